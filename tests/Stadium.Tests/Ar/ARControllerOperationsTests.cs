/*
 * Drives an AR controller through ArRig, which advances simulated frames, so async work and
 * routines move on when a test steps or runs the rig. The net and switch-back tests first bring
 * the rig to its placement panel. The permission tests instead build a session object on its own
 * and script the platform's answers through ArSession. Some settings are static and outlive a
 * test, so they are put back afterwards.
 */
using Client.Effects;
using Client.Resources;
using Client.Services;
using Engine;
using Platform.ArEngine;
using Platform.Tweening;

namespace Stadium.Tests.Ar;

/// <summary>The controller's operations outside the main flow: ball nets, the switch back, the camera permission.</summary>
[Collection(ArCollection.Name)]
public sealed class ARControllerOperationsTests : IDisposable
{
    readonly ArRig _rig = new();

    public void Dispose()
    {
        // One test points this static path at a prefab that cannot be made; without the reset
        // later tests would ask for that one too.
        ARControllerBase.NET_PREFAB_PATH = "Gameplay/Stadium/Prefabs/ball_net_prefab";
        _rig.Dispose();
    }

    [Fact]
    public void TheBallNetsHangUnderTheStadiumUntilItMoves()
    {
        _rig.StartToPanel();
        // The task is started without waiting for it; the two steps that follow give it the frames
        // to make both nets.
        ArRig.Controller!.CreateBallNets().Coroutine();
        _rig.Step(2);

        Transform left = _rig.ARStadium.Find("LeftBallNet")!, right = _rig.ARStadium.Find("RightBallNet")!;
        Assert.Equal(new Vector3(0f, 2.411f, 12.694f), left.localPosition);
        Assert.Equal(new Vector3(0f, 2.411f, -12.694f), right.localPosition);

        // Pressing the button places the stadium, and that move takes both nets away within a
        // frame.
        ArRig.Press("AllocateButton");
        _rig.Step();
        Assert.Null(_rig.ARStadium.Find("LeftBallNet"));
        Assert.Null(_rig.ARStadium.Find("RightBallNet"));
    }

    [Fact]
    public void WhenTheFirstNetCannotBeMadeTheSecondIsNotTried()
    {
        _rig.StartToPanel();
        int asked = 0;
        ARControllerBase.NET_PREFAB_PATH = "Gameplay/Stadium/Prefabs/empty_net";
        CodeAddressableContent.Shared.Register(ARControllerBase.NET_PREFAB_PATH, () =>
        {
            // Both nets use this path, so a second attempt would raise the count to 2. The three
            // steps leave time for it to show.
            asked++;
            return null;
        });
        ArRig.Controller!.CreateBallNets().Coroutine();
        _rig.Step(3);
        Assert.Null(_rig.ARStadium.Find("LeftBallNet"));
        Assert.Null(_rig.ARStadium.Find("RightBallNet"));
        Assert.Equal(1, asked);
    }

    [Fact]
    public void SwitchingBackFadesToTheNormalCameraOverOneAndAHalfSeconds()
    {
        _rig.StartToPanel();
        ArRig.Press("AllocateButton");
        ARControllerBase controller = ArRig.Controller!;
        Camera arCamera = ArRig.ARCamera!;
        // The routine runs at once up to its first yield, so the camera switch below is checked
        // before any frame has passed.
        controller.StartRoutine(controller.SwitchToNormalCamera());

        Assert.Equal(Vector3.zero, controller.transform.localScale);
        Assert.False(arCamera.enabled);
        Assert.False(arCamera.sceneObject.activeSelf);
        Assert.True(_rig.Scene.MainCamera.enabled);
        Assert.Same(_rig.Scene.MainCamera, _rig.Scene.Controller.GameplayCam);
        ARScreenBlit blit = _rig.Scene.MainCamera.GetComponent<ARScreenBlit>()!;
        _rig.Step(2);
        Assert.Equal((EaseType.CircIn, EaseType.CircOut), blit.StoredEases);

        // The two steps and 1.4 seconds stay just short of the 1.5 second fade; 0.2 more passes
        // its end. The stadium goes to its parking height of 10000 when the fade is over, so it
        // does not vanish while still visible.
        _rig.Run(1.4f);
        Assert.True(blit.IsAlive());
        Assert.NotEqual(new Vector3(0f, 10000f, 0f), _rig.ARStadium.localPosition);
        _rig.Run(0.2f);
        Assert.False(blit.IsAlive());
        Assert.Equal(new Vector3(0f, 10000f, 0f), _rig.ARStadium.localPosition);
    }

    [Fact]
    public void AGrantedCameraPermissionStartsTheSessionAtOnce()
    {
        var controller = SessionWithoutStart();
        controller.RequestCameraPermission();
        Assert.Contains("Permission Already Granted", _rig.Engine.Log.MessagesAt(LogLevel.Info));
        // No frame is stepped here: with the permission in place the session starts inside the
        // request itself.
        Assert.Equal(ArSessionState.Running, ArSession.State);
        Assert.True(Shader.IsKeywordEnabled("AR_MODE_ON"));
    }

    [Fact]
    public void AMissingPermissionIsAskedForAndTheSessionStartsWhenItIsGranted()
    {
        var controller = SessionWithoutStart();
        ArSession.Script.cameraPermissionGranted = false;
        controller.RequestCameraPermission();
        // The request returns before there is an answer, so the session is still at None; the
        // answer arrives with the next step.
        Assert.Equal(ArSessionState.None, ArSession.State);
        Assert.Contains("RequestPermissions(android.permission.CAMERA)", ArSession.Calls);

        _rig.Step();
        Assert.Contains("Permission Granted", _rig.Engine.Log.MessagesAt(LogLevel.Info));
        Assert.Equal(ArSessionState.Running, ArSession.State);
    }

    [Fact]
    public void ARejectedPermissionIsAnErrorAndNoSessionStarts()
    {
        var controller = SessionWithoutStart();
        ArSession.Script.cameraPermissionGranted = false;
        ArSession.Script.grantPermissionRequests = false;
        controller.RequestCameraPermission();
        _rig.Step();
        Assert.Contains(_rig.Engine.Log.MessagesAt(LogLevel.Error), m => m.Contains("connection failed because a needed permission was rejected."));
        Assert.Equal(ArSessionState.None, ArSession.State);
    }

    /// <summary>
    /// The comparison is case-sensitive and does not trim, so "True" and " true" count as a
    /// refusal, just like an empty answer.
    /// </summary>
    public static TheoryData<string, bool> PermissionAnswers => new()
    {
        { "true", true },
        { "True", false },
        { "false", false },
        { "", false },
        { " true", false },
    };

    [Theory]
    [MemberData(nameof(PermissionAnswers))]
    public void OnlyExactlyTrueFromTheNativeSideGrantsTheCamera(string answer, bool granted)
    {
        // Both members are static, so they are saved here and restored in the finally block even
        // when the assertion fails.
        int os = Client.Sdk.VornSDKBaseFunction.OS;
        var transport = Client.Sdk.VornSDKBaseFunction.UnityVORNSDKCallNativeBase;
        try
        {
            Client.Sdk.VornSDKBaseFunction.OS = 2;
            // The stub ignores its arguments and wraps the case's text in the JSON the permission
            // check reads.
            Client.Sdk.VornSDKBaseFunction.UnityVORNSDKCallNativeBase = (_, _) => "{\"CameraJurisdiction\":\"" + answer + "\"}";
            Assert.Equal(granted, ArRig.Center.IsCameraPermissionGranted());
        }
        finally
        {
            Client.Sdk.VornSDKBaseFunction.OS = os;
            Client.Sdk.VornSDKBaseFunction.UnityVORNSDKCallNativeBase = transport;
        }
    }

    // A session object whose controller has not been started: the permission path starts it itself.
    ARControllerHuawei SessionWithoutStart()
    {
        SceneObject session = VornResources.InstantiateSync(ArRig.Center.SessionTemplatePath(ARSessionType.HUAWEI)!);
        _rig.Step();
        // The reset follows the step, so the session starts from None and the assertions see what
        // the test itself causes. Tests set their Script values after calling this method.
        ArSession.Reset();
        return session.GetComponent<ARControllerHuawei>()!;
    }
}
