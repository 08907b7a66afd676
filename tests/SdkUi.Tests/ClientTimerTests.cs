/*
 * Covers the client timer, its extension helpers, the blink helper and the invisible raycast
 * target, all in a headless engine whose time moves only when a test steps it. The constructor
 * attaches one timer; most tests register callbacks that append to _events, step a known amount of
 * time and compare the recorded order. Time stamps and countdown ends are in milliseconds, while
 * engine steps and delays are in seconds. Because _events is shared by all callbacks of a test, it
 * proves order as well as occurrence.
 */
using Client.Sdk;
using Engine;
using Engine.UI;

namespace SdkUi.Tests;

[Collection(SdkCollection.Name)]
public sealed class ClientTimerTests : IDisposable
{
    const float Frame = 1f / 30f;
    /// <summary>
    /// Has to exist before the constructor creates the timer's object; field initialisers run
    /// before the constructor body, which gives that order.
    /// </summary>
    readonly HeadlessEngine _engine = new();
    readonly List<string> _events = new();
    readonly VornSDKClientTimer _timer;

    public ClientTimerTests() => _timer = new SceneObject("Timer").AddComponent<VornSDKClientTimer>();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void TheTimerSetsThirtyFramesASecondAndIsTheInstance()
    {
        Assert.Same(_timer, VornSDKClientTimer.Instance);
        Assert.Equal(30, Application.targetFrameRate);
    }

    [Fact]
    public void ALaterSynchronisationIsTakenOnlyWithADelayOfAtMost400Ms()
    {
        // The first synchronisation is taken whatever its delay, and the delay is added: 1,000,000
        // + 500. Later ones with 500 or 401 are ignored, while 400 is just accepted.
        _timer.InitTimeStamp(1_000_000, 500);
        Assert.Equal(1_000_500, _timer.GetCurrentTimeStamp());
        _timer.InitTimeStamp(2_000_000, 500);
        Assert.Equal(1_000_500, _timer.GetCurrentTimeStamp());
        _timer.InitTimeStamp(3_000_000, 400);
        Assert.Equal(3_000_400, _timer.GetCurrentTimeStamp());
        _timer.InitTimeStamp(4_000_000, 401);
        Assert.Equal(3_000_400, _timer.GetCurrentTimeStamp());
    }

    [Fact]
    public void TheClockStepsInWholeSecondsOfRealRunningTime()
    {
        Assert.Equal(0, _timer.GetCurrentTimeStamp());
        _engine.StepFrames(10, 1f);
        Assert.Equal(10_000, _timer.GetCurrentTimeStamp());
        _timer.InitTimeStamp(5_000_000, 30);
        // 0.9 s is no whole second, so the clock stays at 5,000,030. Another 2 s makes 2.9 s, of
        // which two whole seconds count: 5,002,030.
        _engine.Step(0.9f);
        Assert.Equal(5_000_030, _timer.GetCurrentTimeStamp());
        _engine.Step(2f);
        Assert.Equal(5_002_030, _timer.GetCurrentTimeStamp());
    }

    [Fact]
    public void ACountdownEndingNowIsAcceptedAndFinishesNextFrameAfterItsStep()
    {
        long now = _timer.GetCurrentTimeStamp();
        // An end one millisecond in the past is refused with null, so callers have to allow for
        // getting no countdown back. An end equal to now is still accepted.
        Assert.Null(_timer.AddCountDown("past", now - 1, 0f, null, null));
        _timer.AddCountDown("now", now, 0f, left => _events.Add("step " + left), () => _events.Add("finish"));
        _engine.Step(Frame);
        // The last step comes before the finish callback, so a display can show 0 before the end
        // is handled.
        Assert.Equal(new[] { "step 0", "finish" }, _events);
        Assert.Empty(_timer.Timers);
    }

    [Fact]
    public void ACountdownStepsAboutOnceASecondWithTheRemainingTimeThenFinishesAndLeaves()
    {
        _timer.AddCountDown("c", 3000, 1f, left => _events.Add("step " + left), () => _events.Add("finish"));
        // 100 frames of 1/30 s are about 3.3 s, a little more than the 3000 ms to the end, so the
        // finish surely falls inside.
        _engine.StepFrames(100, Frame);
        Assert.Equal(new[] { "step 2000", "step 1000", "step 0", "finish" }, _events);
        Assert.Empty(_timer.Timers);
    }

    [Fact]
    public void CountdownsAreReplacedByNameAndFinishInListOrder()
    {
        _timer.AddCountDown("a", 1000, 10f, null, () => _events.Add("old a"));
        _timer.AddCountDown("b", 1000, 10f, null, () => _events.Add("b"));
        // Reusing the name drops the first "a" without calling its finish and puts the new one
        // behind "b", which is why "b" finishes first although both end at 1000.
        _timer.AddCountDown("a", 1000, 10f, null, () => _events.Add("new a"));
        _timer.AddCountDown("c", 5000, 10f, null, () => _events.Add("c"));
        _timer.RemoveCountDown("c");
        // 45 frames are 1.5 s, past the end at 1000.
        _engine.StepFrames(45, Frame);
        Assert.Equal(new[] { "b", "new a" }, _events);
    }

    [Fact]
    public void DelayedCallsLogErrorsAsWarningsAndCancelOnlyUnderAParent()
    {
        _timer.DelayCall(() => throw new InvalidOperationException("boom"), 0.1f);
        _timer.DelayCall(() => _events.Add("later"), 0.5f);
        // After 0.25 s the call due at 0.1 s has thrown and been logged, without breaking the
        // step, while the one due at 0.5 s is still waiting.
        _engine.StepFrames(5, 0.05f);
        Assert.Contains(_engine.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("boom callback:"));
        // The timer has no parent yet, so this cancels nothing and "later" still runs.
        _timer.CancelDelayCall();
        _engine.StepFrames(10, 0.05f);
        Assert.Equal(new[] { "later" }, _events);

        // With a parent set, the same cancel call does stop the pending delay.
        _timer.transform.SetParent(new SceneObject("Parent").transform);
        _timer.DelayCall(() => _events.Add("cancelled"), 0.1f);
        _timer.CancelDelayCall();
        _engine.StepFrames(10, 0.05f);
        Assert.Equal(new[] { "later" }, _events);
    }

    [Fact]
    public void TheRepeatingInvokersRunApartAndStopWhenCancelled()
    {
        int first = 0, second = 0;
        _timer.AddSocketInvokeRepeating(() => first++, 1);
        _timer.AddSocketInvokeRepeating2(() => second++, 2);
        // 41 frames of 0.1 s are 4.1 s; the extra frame keeps float rounding from hiding the last
        // call. An interval of 1 s gives 4 calls and 2 s gives 2, so the first call waits a full
        // interval.
        _engine.StepFrames(41, 0.1f);
        Assert.Equal((4, 2), (first, second));
        // Stops the first invoker only. At 6.1 s the second has made its third call; Cleanup then
        // stops that one too.
        _timer.CancelInvokeRepeationg();
        _engine.StepFrames(20, 0.1f);
        Assert.Equal((4, 3), (first, second));
        _timer.Cleanup();
        _engine.StepFrames(40, 0.1f);
        Assert.Equal((4, 3), (first, second));
    }

    [Fact]
    public void ExtensionHelpersAreNullSafeAndBoundToTheirComponent()
    {
        Action? none = null;
        Assert.False(none.Execute());
        Assert.True(((Action)(() => _events.Add("run"))).Execute());
        Assert.Equal("def", "abcdef".RemoveLeft("abc"));
        // Only a match at the start is removed, so "abc" further inside the text stays.
        Assert.Equal("xabc", "xabc".RemoveLeft("abc"));
        Assert.Equal("abc", "abc".RemoveLeft(""));

        var active = new SceneObject("on");
        var inactive = new SceneObject("off");
        inactive.SetActive(false);
        active.Show();
        inactive.Hide();
        Assert.Equal((true, false), (active.activeSelf, inactive.activeSelf));
        // The second call returns the component already there and adds no duplicate.
        Assert.Same(active.AddScriptComponent<Image>(), active.AddScriptComponent<Image>());

        var owner = new SceneObject("owner").AddComponent<Image>();
        owner.DelayCall(() => _events.Add("bound"), 0.1f);
        owner.DelayCall<int>(v => throw new InvalidOperationException("typed " + v), 7, 0.1f);
        var gone = new SceneObject("gone").AddComponent<Image>();
        gone.DelayCall(() => _events.Add("dropped"), 0.1f);
        // The call is tied to its component, so destroying the object before 0.1 s drops it
        // silently.
        EngineObject.Destroy(gone.sceneObject);
        _engine.StepFrames(5, 0.05f);
        Assert.Equal(new[] { "run", "bound" }, _events);
        Assert.Contains(_engine.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("typed 7 callback:"));
    }

    [Fact]
    public void BlinkTogglesTwiceCountTimesThenCallsBack()
    {
        var obj = new SceneObject("blink");
        int toggles = 0;
        bool last = obj.activeSelf;
        VornSDKUtil.BlinkGameObject(obj, 0.3f, 3, () => _events.Add("done"));
        // A count of 0 neither toggles the object nor calls back, so it adds nothing to the
        // toggles counted below.
        VornSDKUtil.BlinkGameObject(obj, 1f, 0, () => _events.Add("never"));
        for (int i = 0; i < 30; i++)
        {
            _engine.Step(0.05f);
            // The state is sampled once per 0.05 s step, so two toggles within one step would go
            // unseen. Three blinks of off and on make 6.
            if (obj.activeSelf != last) toggles++;
            last = obj.activeSelf;
        }
        Assert.Equal(6, toggles);
        Assert.Equal(new[] { "done" }, _events);
    }

    [Fact]
    public void ARaycastTargetWithAnEmptyMeshTakesTheClickAndTintsItsImage()
    {
        Screen.SetSize(800, 600);
        var canvas = new SceneObject("Canvas", typeof(RectTransform));
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        new SceneObject("Events").AddComponent<EventSystem>();
        var buttonObject = new SceneObject("Button", typeof(RectTransform));
        buttonObject.transform.SetParent(canvas.transform, false);
        ((RectTransform)buttonObject.transform).sizeDelta = new Vector2(200f, 100f);
        var target = buttonObject.AddComponent<VornSDKEmpty4Raycast>();
        // The icon is not a child of the button, so its tint shows that the target passes the
        // button's colour on to its Image.
        var image = new SceneObject("Icon").AddComponent<Image>();
        target.Image = image;
        var button = buttonObject.AddComponent<Button>();
        button.targetGraphic = target;
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        _engine.Step(Frame);

        target.UpdateGeometry();
        Assert.Equal(0, target.builtMesh.currentVertCount);
        // The button is 200 by 100 around the centre of an 800 by 600 screen, so (400, 300) is its
        // middle. It is hit although the mesh has no vertices to draw.
        Assert.True(target.Raycast(new Vector2(400f, 300f), null));

        Input.State.SetMousePosition(new Vector2(400f, 300f));
        Input.State.SetMouseButton(0, true);
        // Press and release each need a frame of their own, because the mouse state is read once
        // per step; without this one the press would never be seen.
        _engine.Step(Frame);
        Assert.Equal(target.PressendColor, image.color);
        Input.State.SetMouseButton(0, false);
        _engine.Step(Frame);
        Assert.Equal((1, Color.white), (clicks, image.color));
    }
}
