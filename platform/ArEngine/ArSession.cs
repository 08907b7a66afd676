using Engine;

namespace Platform.ArEngine;

/// <summary>
/// The scripted desktop AR engine: the service check, the session's life (create, configure, resume,
/// update, pause, stop), the camera texture and display set-up, the frame's planes and hit tests, and
/// anchors kept as stored poses. Every call is recorded by name in <see cref="Calls"/>; what it answers
/// comes from <see cref="Script"/>. Main thread only; <see cref="Reset"/> starts over (the engine's
/// process reset calls it too).
/// </summary>
public static class ArSession
{
    const int CallLogLimit = 4096;

    static readonly List<string> CallLog = new();
    static readonly List<ArAnchor> Anchors = new();

    static ArSession() => EngineHost.ProcessReset += Reset;

    public static ArScript Script { get; private set; } = new();

    /// <summary>The calls in order, oldest first; a long session keeps only its latest few thousand.</summary>
    public static IReadOnlyList<string> Calls => CallLog;

    public static ArSessionState State { get; private set; }
    public static ArEngineType EngineType { get; private set; }
    public static ArWorldTrackingConfig? Config { get; private set; }

    /// <summary>The texture name of the camera picture: none until the engine chose one.</summary>
    public static string? CameraTextureName { get; private set; }

    public static int DisplayWidth { get; private set; }
    public static int DisplayHeight { get; private set; }

    /// <summary>The frames the session tracked since it was resumed.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>The anchors made and not detached, oldest first.</summary>
    public static IReadOnlyList<ArAnchor> LiveAnchors => Anchors;

    /// <summary>A fresh session, a default script and an empty call log.</summary>
    public static void Reset()
    {
        Script = new ArScript();
        CallLog.Clear();
        Anchors.Clear();
        State = ArSessionState.None;
        EngineType = ArEngineType.None;
        Config = null;
        CameraTextureName = null;
        DisplayWidth = DisplayHeight = 0;
        FrameCount = 0;
        ArPermissions.Reset();
    }

    /// <summary>
    /// Makes sure the AR service is there. <paramref name="userRequestedInstall"/> tells whether the
    /// user asked for the installation. Throws <see cref="ArInstallDeclinedException"/> when the user declined it.
    /// </summary>
    public static ArInstallStatus RequestInstall(bool userRequestedInstall)
    {
        Record("RequestInstall(" + (userRequestedInstall ? "true" : "false") + ")");
        return Script.install switch
        {
            ArInstallAnswer.Installed => ArInstallStatus.Installed,
            ArInstallAnswer.InstallRequested => ArInstallStatus.InstallRequested,
            _ => throw new ArInstallDeclinedException(),
        };
    }

    public static void SelectEngine(ArEngineType engine)
    {
        Record("SelectEngine(" + engine + ")");
        EngineType = engine;
    }

    public static void Create()
    {
        Record("Create");
        State = ArSessionState.Created;
        FrameCount = 0;
    }

    public static void Configure(ArWorldTrackingConfig? config)
    {
        Record("Configure");
        if (State is ArSessionState.None or ArSessionState.Stopped) return;
        Config = config;
        if (State == ArSessionState.Created) State = ArSessionState.Configured;
    }

    /// <summary>Starts or continues tracking; a session never made, or stopped, stays as it is.</summary>
    public static void Resume()
    {
        Record("Resume");
        if (State is ArSessionState.None or ArSessionState.Stopped) return;
        State = ArSessionState.Running;
    }

    public static void Pause()
    {
        Record("Pause");
        if (State == ArSessionState.Running) State = ArSessionState.Paused;
    }

    /// <summary>Ends the session for good: its anchors go with it.</summary>
    public static void Stop()
    {
        Record("Stop");
        if (State == ArSessionState.None) return;
        State = ArSessionState.Stopped;
        Anchors.Clear();
    }

    /// <summary>Lets the engine pick the texture it would draw the camera picture into.</summary>
    public static void SetCameraTextureNameAuto()
    {
        Record("SetCameraTextureNameAuto");
        CameraTextureName = "ArCameraPicture";
    }

    public static void SetDisplayGeometry(int width, int height)
    {
        Record("SetDisplayGeometry(" + width + "," + height + ")");
        DisplayWidth = width;
        DisplayHeight = height;
    }

    /// <summary>Tracks one more frame while the session runs; otherwise nothing.</summary>
    public static void Update()
    {
        Record("Update");
        if (State == ArSessionState.Running) FrameCount++;
    }

    /// <summary>Completes the engine's pending asynchronous work (permission answers).</summary>
    public static void StepTasks()
    {
        Record("StepTasks");
        ArPermissions.Deliver();
    }

    /// <summary>Whether the current frame shows the world: the session runs and has tracked a frame.</summary>
    public static bool IsTracking => State == ArSessionState.Running && FrameCount > 0;

    internal static void Record(string call)
    {
        if (CallLog.Count >= CallLogLimit) CallLog.RemoveRange(0, CallLogLimit / 2);
        CallLog.Add(call);
    }

    internal static ArAnchor Keep(ArAnchor anchor)
    {
        Anchors.Add(anchor);
        return anchor;
    }

    internal static void Forget(ArAnchor anchor) => Anchors.Remove(anchor);
}
