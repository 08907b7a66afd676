/*
 * Follows one AR session from StartGame to EndGame on the scripted engine, and then a second one.
 * Time moves only when the rig steps frames: the cameras switch after half a second, the fade
 * takes one second more, and then the panel opens. The match callback waits for the start button,
 * so the callback count separates preparing from playing. ArSession's call log is shared by the
 * whole process, so a test clears it before comparing the calls of a later phase.
 */
using Client.Effects;
using Client.Foundation;
using Engine;
using Platform.ArEngine;

namespace Stadium.Tests.Ar;

/// <summary>The whole AR session on the scripted engine: connect, switch cameras with the fade, place, play, end, start again.</summary>
[Collection(ArCollection.Name)]
public sealed class ARSessionFlowTests : IDisposable
{
    /// <summary>
    /// Holds for both starts: EndGame removes the session object, so the next start has a new
    /// controller that asks for the installation with true again. The per-frame Update and
    /// StepTasks are filtered out by SessionCalls.
    /// </summary>
    static readonly string[] ConnectCalls =
    [
        "RequestInstall(true)", "SelectEngine(Maker)", "Create", "Configure", "Resume", "SetCameraTextureNameAuto", "SetDisplayGeometry(1280,720)",
    ];

    readonly ArRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void StartingHidesTheStadiumAndConnectsTheEngineInOrder()
    {
        _rig.Start();
        _rig.Step(2);

        Assert.False(_rig.NormalStadium.activeSelf);
        Assert.Equal(ARSessionType.HUAWEI, ArRig.Center.SessionType);
        Assert.Equal(ConnectCalls, ArRig.SessionCalls());
        Assert.Contains("Session Started!", _rig.Engine.Log.MessagesAt(LogLevel.Info));
        Assert.Equal(SleepTimeout.NeverSleep, Screen.sleepTimeout);
        Assert.True(Shader.IsKeywordEnabled("AR_MODE_ON"));
        Assert.Equal(ArSessionState.Running, ArSession.State);
        // The session already runs, but the match still waits for the start button.
        Assert.Equal(0, _rig.Callbacks);
        // The engine is stepped every frame: its tasks, then the session.
        Assert.Equal(["StepTasks", "Update"], ArSession.Calls.TakeLast(2));
    }

    [Fact]
    public void HalfASecondLaterTheARCameraTakesOverBehindAFade()
    {
        _rig.Start();
        // 0.45 s is 27 frames, short of the half second at frame 30; the 6 frames of the next run
        // reach frame 33 and pass it.
        _rig.Run(0.45f);
        Assert.True(_rig.Scene.MainCamera.enabled);
        Assert.False(ArRig.ARCamera!.sceneObject.activeSelf);

        _rig.Run(0.1f);
        Assert.False(_rig.Scene.MainCamera.enabled);
        Assert.True(ArRig.ARCamera!.isActiveAndEnabled);
        Assert.Same(ArRig.ARCamera, _rig.Scene.Controller.GameplayCam);
        Assert.Same(ArRig.ARCamera, Camera.main);
        Assert.NotNull(ArRig.ARCamera.GetComponent<ARScreenBlit>());
    }

    [Fact]
    public void TheFadeDropsTheCapturedPictureThenRaisesTheLiveOneAndLeavesAfterOneSecond()
    {
        _rig.Start();
        ARScreenBlit? blit = null;
        // Steps until the fade material exists, so that the frames counted below start with the
        // fade. The limit of 60 frames keeps a fade that fails to come from hanging the test.
        for (int i = 0; i < 60 && (blit == null || blit.TransitionMaterial == null); i++)
        {
            _rig.Step();
            blit = ArRig.ARCamera?.GetComponent<ARScreenBlit>();
        }
        Material material = blit!.TransitionMaterial!;
        Assert.Equal((1f, 0f), (material.GetFloat("_Alpha1"), material.GetFloat("_Alpha2")));
        Assert.Equal(Color.white, material.GetColor("_Color"));
        Assert.NotNull(material.GetTexture("_BackgroundTex"));

        var samples = new List<(float t, float a1, float a2, bool present)>();
        // 63 frames are 1.05 s, so the end of the one-second fade and the removal of the component
        // both fall inside the samples.
        for (int frame = 1; frame <= 63; frame++)
        {
            _rig.Step();
            samples.Add((frame * ArRig.Frame, material.GetFloat("_Alpha1"), material.GetFloat("_Alpha2"), blit.IsAlive()));
        }
        // Float times do not land exactly on 0.25 or 0.75, so the sample is found by nearness;
        // 0.001 is far less than a frame (0.0167), so no neighbour can match.
        float At(float t, Func<(float t, float a1, float a2, bool present), float> pick) => pick(samples.First(s => MathF.Abs(s.t - t) < 0.001f));

        // Circular out: a quarter of the way through its half it has fallen to 1 - sin 60°.
        Assert.Equal(1f - MathF.Sqrt(0.75f), At(0.25f, s => s.a1), 2);
        Assert.Equal(0f, At(0.25f, s => s.a2));
        // The sample at 0.5 s, frame 30, is left out on both sides: this check starts at frame 31
        // and the next one ends at frame 29.
        Assert.All(samples.Where(s => s.t > 0.51f), s => Assert.Equal(0f, s.a1));
        Assert.All(samples.Where(s => s.t < 0.49f), s => Assert.Equal(0f, s.a2));
        // Circular in: halfway through its half it has risen to 1 - sin 60°.
        Assert.Equal(1f - MathF.Sqrt(0.75f), At(0.75f, s => s.a2), 2);
        Assert.All(samples.Where(s => s.t > 1.01f), s => Assert.Equal(1f, s.a2));
        Assert.All(samples.Where(s => s.t < 0.99f), s => Assert.True(s.present));
        // Frames 60 and 61 are left unchecked, which gives the removal a frame or so after the
        // fade; from frame 62 (1.033 s) the component must be gone.
        Assert.All(samples.Where(s => s.t > 1.03f), s => Assert.False(s.present));
    }

    [Fact]
    public void AfterTheFadeTheStadiumWaitsAboveAndThePanelAsksForASurface()
    {
        _rig.StartToPanel();

        Assert.Equal(new Vector3(0f, 10000f, 0f), _rig.ARStadium.localPosition);
        Assert.Equal(Vector3.one * 0.1f, _rig.ARStadium.localScale);
        // The players are not parked with the stadium; they take its position and scale only when
        // it is placed.
        Assert.Equal(Vector3.zero, _rig.Players.localPosition);
        Assert.Equal(LanguageService.Instance.GetStringByKey("UIARMode/DetectPlaneTips", "?"), ArRig.InstructionText);
        // An empty entry in the language data would satisfy the comparison above, so the text is
        // checked on its own as well.
        Assert.NotEqual("", ArRig.InstructionText);
        Assert.False(ArRig.Shown("GoButton"));
    }

    [Fact]
    public void TheFirstTimeTheTutorialWalksPlacementAndBothSwipesThenStoresItsEnd()
    {
        // This rig stores no tutorial setting, so the whole tutorial runs.
        _rig.StartToPanel();
        _rig.Run(7f);
        _rig.Step();
        LanguageService texts = LanguageService.Instance;
        Assert.Equal(texts.GetStringByKey("UIARMode/AllocateTips", "?"), ArRig.InstructionText);
        Assert.True(ArRig.Shown("Aim"));

        ArRig.Press("AllocateButton");
        // No frame is stepped between the press and these checks, so the press itself must place
        // the stadium, move the players and set the shader matrix.
        Assert.True(ArRig.Center.InputManager!.HitSuccessOnce);
        Assert.True(Vector3.Distance(ArDevice.PlaneCentre, _rig.ARStadium.position) < 1e-4f, $"placed at {_rig.ARStadium.position}");
        // The players hang under the match controller and the stadium under StadiumSceneRoot; it
        // is their local values that have to agree.
        Assert.Equal(_rig.ARStadium.localPosition, _rig.Players.localPosition);
        Assert.Equal(_rig.ARStadium.localScale, _rig.Players.localScale);
        Matrix4x4 stadium = Matrix4x4.TRS(_rig.ARStadium.position, _rig.ARStadium.rotation, _rig.ARStadium.localScale);
        Assert.Equal(stadium, Shader.GetGlobalMatrix("_StadiumTRS"));

        _rig.Step();
        Assert.False(ArRig.Shown("Aim"));
        Assert.Equal(texts.GetStringByKey("UIARMode/VerticalSwipeTips", "?"), ArRig.InstructionText);
        Assert.True(ArRig.Shown("Illustration/Vertical"));

        // Swipe steps three frames: down, move and release. 30 pixels along y alone count as the
        // vertical swipe.
        _rig.Swipe(new Vector2(200f, 200f), new Vector2(0f, 30f));
        _rig.Step();
        Assert.False(ArRig.Shown("Illustration/Vertical"));
        Assert.True(ArRig.Shown("Illustration/Horizontal"));
        Assert.Equal(texts.GetStringByKey("UIARMode/HorizontalSwipeTips", "?"), ArRig.InstructionText);
        // The end is stored only after the second swipe, so a tutorial broken off here would run
        // again next time.
        Assert.False(PlayerPrefs.HasKey("ARTutorial"));

        _rig.Swipe(new Vector2(200f, 200f), new Vector2(30f, 0f));
        _rig.Step();
        Assert.Equal(1, PlayerPrefs.GetInt("ARTutorial"));
        Assert.True(ArRig.Shown("GoButton"));
        Assert.False(ArRig.Shown("TextInstruction"));
        Assert.False(ArRig.Shown("Illustration/Horizontal"));

        Assert.Equal(0, _rig.Callbacks);
        ArRig.Press("GoButton");
        // The callback runs inside the click; the panel's object is only looked for after another
        // frame.
        Assert.Equal(1, _rig.Callbacks);
        _rig.Step();
        Assert.Null(SceneObject.Find("ARSessionPanel"));
    }

    [Fact]
    public void EndGameClosesTheSessionAndASecondStartRunsAgain()
    {
        _rig.StartToPanel();
        // Press invokes the click handler whether or not the button is shown, so the seven seconds
        // of the surface text need not be waited out.
        ArRig.Press("AllocateButton");
        ArRig.Press("GoButton");
        // Drops the connecting calls, so that only the closing ones are compared.
        ArSession.Reset();

        ArRig.Center.EndGame();
        _rig.Step();
        Assert.Equal(["Pause", "Stop"], ArRig.SessionCalls());
        Assert.Equal(SleepTimeout.SystemSetting, Screen.sleepTimeout);
        Assert.False(Shader.IsKeywordEnabled("AR_MODE_ON"));
        Assert.True(_rig.Scene.MainCamera.enabled);
        Assert.True(_rig.NormalStadium.activeSelf);
        Assert.Equal(Vector3.zero, _rig.Players.localPosition);
        Assert.Equal(new Vector3(0f, 10000f, 0f), _rig.ARStadium.localPosition);
        Assert.Null(SceneObject.Find("ARHuawei"));

        ArSession.Reset();
        _rig.StartToPanel();
        Assert.Equal(ConnectCalls, ArRig.SessionCalls());
        Assert.False(_rig.NormalStadium.activeSelf);
        // A flag kept from the first session would report a placement before this one has any.
        Assert.False(ArRig.Center.InputManager!.HitSuccessOnce);
        ArRig.Press("AllocateButton");
        ArRig.Press("GoButton");
        Assert.Equal(2, _rig.Callbacks);
    }
}
