/*
 * Tests the loading panel, the input lock and the top message bar through their static instances,
 * with time moved only by stepping frames of a sixtieth of a second. The constructor registers the
 * templates, creates the three overlays and lets half a second pass; each test then calls an
 * overlay, waits and reads its state or its scene objects. Loading shows and locks are counted, so
 * much of the code checks that counts, delays and timers do not disturb one another.
 */
using Client.Content;
using Client.Services;
using Engine;
using Engine.UI;

namespace Boot.Tests;

/// <summary>The three overlays from their built-in templates, on the engine clock of a headless host.</summary>
[Collection(BootStateCollection.Name)]
public sealed class OverlayTests : IDisposable
{
    const float Frame = 1f / 60f;

    readonly BootFixture _boot = new();

    public OverlayTests()
    {
        // The height sets the bar's positions: the top edge is at 600 / 2 = 300 from the middle,
        // and (400, 300) is the middle of the screen for the click test.
        Screen.SetSize(800, 600);
        RenderPipeline.Attach(_boot.Engine.Host, new NullRenderBackend());
        ResourceRegistry.RegisterFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
        BuiltInContent.Register();
        LoadingController.Initialize();
        ScreenLock.Initialize();
        TopMessageBarController.Initialize();
        // The last hide time starts at 0: the first fifth of a second of a run counts as just hidden.
        Wait(0.5f);
    }

    public void Dispose() => _boot.Dispose();

    static LoadingController Loading => LoadingController.Instance!;
    static ScreenLock Lock => ScreenLock.Instance!;
    static TopMessageBarController Bar => TopMessageBarController.Instance!;

    static Transform LoadingPanel => Loading.transform.Find("Panel")!;
    static Image PanelImage => LoadingPanel.GetComponent<Image>()!;
    static Image Figure => LoadingPanel.Find("Image")!.GetComponent<Image>()!;
    static Text Label => LoadingPanel.Find("Text")!.GetComponent<Text>()!;

    /// <summary>
    /// Steps whole frames: 0.5 gives 30 and Frame gives 1. Rounding keeps a quotient just under a
    /// whole number from losing a frame.
    /// </summary>
    void Wait(float seconds)
    {
        int frames = (int)Math.Round(seconds / Frame);
        _boot.Engine.StepFrames(frames, Frame);
    }

    [Fact]
    public void InitializeMakesEachOverlayOnceAndLoadsTheFigureFrames()
    {
        // The constructor has already initialized all three, so these are second calls and must
        // not create duplicates.
        LoadingController.Initialize();
        ScreenLock.Initialize();
        TopMessageBarController.Initialize();
        Wait(Frame);
        Assert.Single(SceneObject.FindObjectsOfType<LoadingController>(true));
        Assert.Single(SceneObject.FindObjectsOfType<ScreenLock>(true));
        Assert.Single(SceneObject.FindObjectsOfType<TopMessageBarController>(true));
        Assert.False(Loading.IsShowing());
        Assert.False(Lock.IsLocked);
        Assert.False(Bar.IsShowing);
    }

    [Fact]
    public void AHideInsideTheDelayNeverShowsThePanel()
    {
        Loading.Show(0.6f, "");
        // 18 frames of a delay of 36: the wait counts as showing although its panel is not yet
        // visible.
        Wait(0.3f);
        Assert.True(Loading.IsShowing());
        Assert.False(Loading.IsPanelShowing());
        Loading.Hide();
        Assert.False(Loading.IsShowing());
        // A panel that never appeared leaves no hide time, so the next show is not taken for a
        // quick reshow.
        Assert.Equal(0f, Loading.hideTime);
        Wait(1f);
        Assert.False(Loading.IsShowing());
        Assert.False(Loading.IsPanelShowing());
    }

    [Fact]
    public void AfterItsDelayThePanelFadesInWithTheLabelAndTheFigureSteps()
    {
        Loading.Show(0.6f, "login");
        // One frame past the delay the panel is there, but its fade has only begun; 0.7 seconds
        // later it has reached its full alpha of 0.4.
        Wait(0.6f + Frame);
        Assert.True(Loading.IsPanelShowing());
        Assert.Equal("Loading...", Label.text);
        Assert.True(PanelImage.color.a < 0.1f);
        Wait(0.7f);
        Assert.Equal(0.4f, PanelImage.color.a, 3);
        Assert.NotNull(Figure.sprite);
        Sprite first = Figure.sprite!;
        Wait(0.1f);
        Assert.NotSame(first, Figure.sprite);
        Assert.Equal("login", Loading.LoadingCmd);
    }

    [Fact]
    public void ShowsAreCounted()
    {
        Loading.Show(0f, "");
        Loading.Show(0f, "");
        Loading.Hide();
        Assert.True(Loading.IsShowing());
        Loading.Hide();
        Assert.False(Loading.IsShowing());
        // One hide more than there were shows must leave the count at 0, or the next show would be
        // swallowed.
        Loading.Hide();
        Assert.Equal(0, Loading.ShowCount);
    }

    [Fact]
    public void AQuickReshowDimsAtOnceWithoutFadeOrNewText()
    {
        Loading.Show(0f, "");
        Wait(0.5f);
        Loading.Hide();
        float hidden = Time.time;
        Assert.Equal(hidden, Loading.hideTime);
        // A marker text: a normal show would overwrite it with "Loading...".
        Label.text = "kept";

        Wait(0.1f);
        // Only 0.1 seconds after the hide, within the fifth of a second that counts as just
        // hidden, the 0.6 delay is skipped.
        Loading.Show(0.6f, "");
        Assert.True(Loading.IsPanelShowing());
        Assert.Equal(0.4f, PanelImage.color.a, 3);
        Wait(1f);
        Assert.Equal("kept", Label.text);
    }

    [Fact]
    public void ASlowReshowWaitsForItsDelayAgain()
    {
        Loading.Show(0f, "");
        Wait(0.5f);
        Loading.Hide();
        // Half a second is past the quick-reshow limit, so the delay applies again.
        Wait(0.5f);
        Loading.Show(0.6f, "");
        Assert.False(Loading.IsPanelShowing());
    }

    /// <summary>
    /// Progress is clamped to 0 to 1 before it becomes a percentage: 1.7 shows 100% and -0.2 shows
    /// 0%. The first call comes after one frame and is ignored; after 3 more seconds enough figure
    /// steps have passed.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "Loading...50%")]
    [InlineData(0.37f, "Loading...37%")]
    [InlineData(1f, "Loading...100%")]
    [InlineData(1.7f, "Loading...100%")]
    [InlineData(-0.2f, "Loading...0%")]
    public void ProgressShowsOnlyAfterSixtyFigureSteps(float progress, string expected)
    {
        Loading.Show(0f, "");
        Wait(Frame);
        Loading.SetProgress(progress);
        Assert.Equal("Loading...", Label.text);
        Wait(3f);
        Loading.SetProgress(progress);
        Assert.Equal(expected, Label.text);
    }

    [Fact]
    public void ResetHidesAtOnceWhateverTheCount()
    {
        Loading.Show(0f, "");
        Loading.Show(0f, "");
        Wait(0.2f);
        Loading.Reset();
        Assert.False(Loading.IsShowing());
        Assert.Equal(0, Loading.ShowCount);
    }

    [Fact]
    public void ForceHideKeepsTheHideTimeAndCancelsThePendingEffect()
    {
        Loading.Show(0f, "");
        Wait(0.5f);
        Loading.ForceHide();
        Assert.False(Loading.IsShowing());
        // Unlike Hide, ForceHide records no time even though the panel was visible, so the next
        // show waits for its delay.
        Assert.Equal(0f, Loading.hideTime);
        Loading.Show(0.3f, "");
        Loading.ForceHide();
        // Waits past the 0.3 delay, when an effect that was not cancelled would bring the panel
        // back.
        Wait(0.5f);
        Assert.False(Loading.IsShowing());
    }

    [Fact]
    public void AnInputBlockingWaitIsInvisibleAndItsHideBringsTheTextBack()
    {
        // The panel is active with alpha 0 and its label switched off; Hide must restore the
        // label, or later waits would have no text.
        Loading.ShowPanelAlpha();
        Assert.True(Loading.IsPanelShowing());
        Assert.Equal(0f, PanelImage.color.a);
        Assert.False(Label.sceneObject.activeSelf);
        Assert.Equal(1, Loading.ShowCount);
        Loading.Hide();
        Assert.True(Label.sceneObject.activeSelf);
        Assert.False(Loading.IsShowing());
    }

    [Fact]
    public void ATimedLockIsReleasedByAnUnlockAndItsTimerLeavesTheCountAtZero()
    {
        Lock.LockUI(2f);
        Assert.True(Lock.IsLocked);
        Lock.UnlockUI();
        Assert.False(Lock.IsLocked);
        // The timer's moment has passed after the manual unlock; a second decrement would make the
        // count -1 and cancel out the next lock.
        Wait(2.1f);
        Assert.Equal(0, Lock.LockCount);
    }

    [Fact]
    public void LocksAreCountedAndUnlockAllDropsThemWithTheirTimers()
    {
        Lock.LockUI(0f);
        Lock.LockUI(0f);
        Lock.UnlockUI();
        Assert.True(Lock.IsLocked);
        Lock.LockUI(1f);
        Lock.UnlockAll();
        Assert.False(Lock.IsLocked);
        // This lock is taken while the dropped one-second timer would still be running. If
        // UnlockAll left that timer alive, it would release this lock within the 1.2 seconds.
        Lock.LockUI(0f);
        Wait(1.2f);
        Assert.True(Lock.IsLocked);
    }

    [Fact]
    public void AClickUnderAHeldLockReachesNoButton()
    {
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvasObject = new SceneObject("Screen");
        canvasObject.AddComponent<RectTransform>();
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<GraphicRaycaster>();
        var buttonObject = new SceneObject("Button");
        RectTransform rect = buttonObject.AddComponent<RectTransform>();
        rect.SetParent(canvasObject.transform, false);
        rect.sizeDelta = new Vector2(200f, 100f);
        buttonObject.AddComponent<Image>();
        int clicks = 0;
        buttonObject.AddComponent<Button>().onClick.AddListener(() => clicks++);

        // A click without a lock shows first that the button can be reached, so an unchanged count
        // under the lock is due to the lock.
        Click(new Vector2(400f, 300f));
        Assert.Equal(1, clicks);

        Lock.LockUI(0f);
        Click(new Vector2(400f, 300f));
        Assert.Equal(1, clicks);

        Lock.UnlockUI();
        Click(new Vector2(400f, 300f));
        Assert.Equal(2, clicks);
    }

    /// <summary>
    /// Move, press and release each get a frame of their own, because input is read once a frame
    /// and a press released within the same frame would go unseen.
    /// </summary>
    void Click(Vector2 at)
    {
        Input.State.SetMousePosition(at);
        Wait(Frame);
        Input.State.SetMouseButton(0, true);
        Wait(Frame);
        Input.State.SetMouseButton(0, false);
        Wait(Frame);
    }

    static float BarY => Bar.transform.Find("Panel")!.localPosition.y;

    [Fact]
    public void AMessageSlidesInFromAboveTheTopEdgeAndOutAfterItsTime()
    {
        Bar.ShowMessage("A", TopMessageBarController.IconType.Alert, 1f);
        Assert.True(Bar.IsShowing);
        Assert.Equal("A", Bar.CurrentText);
        // The bar starts at 340, which is 40 above the top edge, and has come to rest at the edge,
        // 300, after 0.4 seconds.
        Assert.Equal(340f, BarY, 1);
        Wait(0.4f);
        Assert.Equal(300f, BarY, 1);
        Wait(1f);
        Assert.False(Bar.IsShowing);
        Assert.Equal("", Bar.CurrentText);
    }

    [Fact]
    public void ANewMessageReplacesTheCurrentOneAndCountsItsOwnTime()
    {
        Bar.ShowMessage("A", TopMessageBarController.IconType.Alert, 1f);
        Wait(0.5f);
        Bar.ShowMessage("B", TopMessageBarController.IconType.Error, 1f);
        Assert.Equal(340f, BarY, 1);
        // A began 1.1 seconds ago and its one second is over, but B is only 0.6 seconds old; A's
        // timer must not close B.
        Wait(0.6f);
        Assert.True(Bar.IsShowing);
        Assert.Equal("B", Bar.CurrentText);
        Wait(0.8f);
        Assert.False(Bar.IsShowing);
    }

    [Fact]
    public void AMessageOfAMillionSecondsStaysUntilTheNext()
    {
        Bar.ShowMessage("A", TopMessageBarController.IconType.None, 1e6f);
        // 1800 frames show that a huge duration neither overflows nor ends early.
        Wait(30f);
        Assert.Equal("A", Bar.CurrentText);
        // Takes a language key and shows the text found for it, with a time of its own that
        // replaces the million seconds.
        Bar.ShowMessageLanguage("UILogin/LabelLoading", TopMessageBarController.IconType.Check, 0.5f);
        Assert.Equal("Loading...", Bar.CurrentText);
        Wait(1f);
        Assert.False(Bar.IsShowing);
    }
}
