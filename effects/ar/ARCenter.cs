using Client.Foundation;
using Client.Resources;
using Client.Sdk;
using Engine;

namespace Client.Effects;

/// <summary>
/// The process-wide AR viewing coordinator, the one entry the game code calls around a match. This
/// build has no AR engine to offer players, so the mode stays off: the support check answers no and the
/// start-up check clears the mode whatever it is told, which leaves <see cref="StartGame"/> running its
/// callback at once. Main thread only.
/// </summary>
public sealed class ARCenter
{
    public const string StadiumSceneRootName = "StadiumSceneRoot";
    public const string NormalStadiumName = "StadiumRoot";
    public const string ARStadiumName = "ARStadiumRoot";

    static ARCenter? _instance;

    readonly Dictionary<ARSessionType, string> _sessionTemplates = new()
    {
        [ARSessionType.IOS] = "AR/Prefab/ARiOS",
        [ARSessionType.HUAWEI] = "AR/Prefab/ARHuawei",
    };

    SceneObject? _session;
    Action? _callback;

    static ARCenter() => EngineHost.ProcessReset += () => _instance = null;

    ARCenter()
    {
        ARMode = false;
    }

    /// <summary>The coordinator, made on first use and kept for the run.</summary>
    public static ARCenter Instance => _instance ??= new ARCenter();

    /// <summary>True while the match is shown in AR viewing; no code of the client turns it on.</summary>
    public bool ARMode { get; private set; }

    /// <summary>The back end of the current session; none until a session object is asked for.</summary>
    public ARSessionType SessionType { get; private set; }

    /// <summary>The session controller of the session object, once made.</summary>
    public ARControllerBase? Controller { get; private set; }

    /// <summary>The input manager of the session object, once made.</summary>
    public ARInputManager? InputManager { get; private set; }

    /// <summary>The resource path of the session template of <paramref name="type"/>, or none.</summary>
    public string? SessionTemplatePath(ARSessionType type) => _sessionTemplates.TryGetValue(type, out string? path) ? path : null;

    /// <summary>Decides the mode at start-up: always off here, both answers ignored.</summary>
    public void RunCheck(bool aRModelOn, bool aRChannel) => ARMode = false;

    /// <summary>Whether the device can run AR viewing: never on this machine.</summary>
    public bool IsARSupported() => false;

    /// <summary>Whether the native side reports the camera permission as granted (exactly "true").</summary>
    public bool IsCameraPermissionGranted()
        => UnityNativeExtension.GetDeviceInfo(VornSDKBaseFunction.VornPhoneInfoType.CameraJurisdiction) == "true";

    /// <summary>
    /// Starts the mode before a match and runs <paramref name="callback"/> once the match may begin. With
    /// the mode off the callback runs at once; otherwise the normal stadium is hidden and the session
    /// object made, and its controller runs the callback when the player presses start. Returns at its first wait.
    /// </summary>
    public async GTask StartGame(Action? callback)
    {
        if (!ARMode)
        {
            callback.NativeExecute();
            return;
        }
        _callback = callback;
        Extend.Hide(NormalStadium());
        // Set before the object exists: its input manager picks its hit tester by this when it is made.
        SessionType = ARSessionType.HUAWEI;
        string path = _sessionTemplates[SessionType];
        SceneObject? session = (await VornResources.InstantiateAsync(path, null, false, false, ResReleaseType.AutoRelease)).result;
        if (!session.IsAlive())
        {
            // Without a session the match still begins, in the normal stadium.
            Log.Error("AR session object could not be made: " + path);
            ShowNormalStadium();
            RunCallback();
            return;
        }
        _session = session;
        InputManager = session!.GetComponent<ARInputManager>();
        if (InputManager.IsAlive()) InputManager!.enabled = true;
        Controller = session.GetComponent<ARControllerBase>();
        if (Controller.IsAlive()) Controller!.InitSession();
    }

    /// <summary>Ends the mode after a match: the session is closed and its object destroyed, and the normal stadium shows again.</summary>
    public void EndGame()
    {
        if (!ARMode) return;
        if (Controller.IsAlive()) Controller!.EndSession();
        if (_session.IsAlive()) EngineObject.Destroy(_session!);
        _session = null;
        ShowNormalStadium();
    }

    /// <summary>Runs the stored start callback, if one is set.</summary>
    public void RunCallback() => _callback.NativeExecute();

    /// <summary>Shows the normal stadium again: after a failed start or the end of a session.</summary>
    internal void ShowNormalStadium() => Extend.Show(NormalStadium());

    /// <summary>Turns the mode on or off; only tests and the development view call this, the support check never does.</summary>
    internal void SetARMode(bool on) => ARMode = on;

    /// <summary>The normal stadium ("StadiumRoot" under "StadiumSceneRoot"), found even while hidden.</summary>
    internal static SceneObject? NormalStadium() => SceneObject.Find(StadiumSceneRootName)?.transform.Find(NormalStadiumName)?.sceneObject;

    /// <summary>The AR stadium root ("ARStadiumRoot" under "StadiumSceneRoot").</summary>
    internal static Transform? ARStadium() => SceneObject.Find(StadiumSceneRootName)?.transform.Find(ARStadiumName);
}
