using Engine;
using Platform.ArEngine;

namespace Client.Effects;

/// <summary>
/// The session controller for the phone maker's AR engine: checks that the engine's service is
/// installed, connects a world-tracking session, keeps the screen awake while it runs, and steps the
/// engine every frame for as long as the component lives.
/// </summary>
public sealed class ARControllerHuawei : ARControllerBase
{
    public const string SessionStartedMessage = "Session Started!";
    public const string PermissionRejectedMessage = "connection failed because a needed permission was rejected.";

    /// <summary>The engine's world-tracking configuration, set on the session template.</summary>
    public ArWorldTrackingConfig? WorldTrackingConfig;

    public bool installRequested;
    public bool installed;

    /// <summary>Starts the session when the engine's service is there; otherwise the match begins at once, in the normal stadium.</summary>
    public override void InitSession()
    {
        if (!CheckDependencies())
        {
            ARCenter.Instance.ShowNormalStadium();
            ARCenter.Instance.RunCallback();
            return;
        }
        StartSession();
    }

    /// <summary>Closes the session and gives the screen its system sleep setting again.</summary>
    public override void EndSession()
    {
        Screen.sleepTimeout = SleepTimeout.SystemSetting;
        ArSession.Pause();
        ArSession.Stop();
        base.EndSession();
    }

    /// <summary>
    /// Starts the session once the camera may be used: at once when the permission is already granted,
    /// otherwise after the engine's permission request is granted. A rejected request is an error.
    /// </summary>
    public void RequestCameraPermission()
    {
        if (ArPermissions.IsGranted(ArPermissions.Camera))
        {
            Log.Info("Permission Already Granted");
            StartSession();
            return;
        }
        ArPermissions.Request([ArPermissions.Camera], result =>
        {
            if (!result.AllGranted) throw new InvalidOperationException(PermissionRejectedMessage);
            Log.Info("Permission Granted");
            StartSession();
        });
    }

    protected override void Update()
    {
        ArSession.StepTasks();
        ArSession.Update();
    }

    void StartSession()
    {
        Screen.sleepTimeout = SleepTimeout.NeverSleep;
        Connect();
        base.InitSession();
    }

    // Passes when the service is there; asks for its installation otherwise.
    bool CheckDependencies()
    {
        if (installed) return true;
        try
        {
            switch (ArSession.RequestInstall(!installRequested))
            {
                case ArInstallStatus.Installed:
                    installed = true;
                    return true;
                default:
                    installRequested = true;
                    installed = false;
                    return false;
            }
        }
        catch (ArInstallDeclinedException declined)
        {
            Log.Info(declined.Message);
            return false;
        }
    }

    void Connect()
    {
        ArSession.SelectEngine(ArEngineType.Maker);
        ArSession.Create();
        ArSession.Configure(WorldTrackingConfig);
        ArSession.Resume();
        ArSession.SetCameraTextureNameAuto();
        ArSession.SetDisplayGeometry(Screen.width, Screen.height);
        Log.Info(SessionStartedMessage);
    }
}
