/*
 * Exercises the popup controller, which stacks windows on up to four levels, each with a mask, and
 * closes them from the top. The constructor registers a small window, builds a controller from its
 * template and counts the popup event in _events. Open puts a window on the next level, ClosePopup
 * or a tap on a mask removes the top one and runs its callback. Tests read the current level, its
 * order and the level objects to see that the stack, camera and screen lock stay consistent.
 */
using Client.Boot;
using Client.Content.Widgets;
using Client.Foundation;
using Client.Resources;
using Client.Services;
using Client.UI;
using Engine;
using Engine.UI;

namespace UI.Tests;

[Collection(UIEngineCollection.Name)]
public sealed class PopupControllerTests : WidgetFixture
{
    const string Window = "Tests/PopupWindow";
    readonly PopupController _popups;
    int _events;

    public PopupControllerTests()
    {
        ObjectTemplate window = ObjectTemplate.Create("Window", root =>
        {
            root.AddComponent<RectTransform>().sizeDelta = new Vector2(200f, 100f);
            root.AddComponent<Image>();
        });
        ResourceRegistry.Register(Window, window);
        CodeAddressableContent.Shared.Register(Window, () => window);
        _popups = EngineObject.Instantiate(PopupRootTemplate.Build()).GetComponent<PopupController>()!;
        // The dispatcher is shared, so popups of a second controller built inside a test are
        // counted here too.
        EventDispatcher.AddEventListener(Client.Foundation.Events.PLAYERBREAKTHROUGH_POPUPEFFECT, () => _events++);
        Step();
    }

    SceneObject Open(PopupController.CallBack? callback = null, float alpha = 0.85f) => _popups.Popup(Window, callback, true, alpha);

    Transform LevelObject(int level) => _popups.transform.Find("Level" + level)!;

    [Fact]
    public void WithNothingOpenClosingDoesNothing()
    {
        _popups.ClosePopup();
        Assert.Equal(Level.None, _popups.currentLevel);
        Assert.Equal(0, _popups.CurrentLevelOrder);
        Assert.Equal(0, _events);
    }

    /// <summary>
    /// The mask is child 0 of its level, so sibling index 1 draws the window above it. The first
    /// window stays active beneath the second, and each opening raises the event once.
    /// </summary>
    [Fact]
    public void EachPopupTakesTheNextLevelAboveItsMaskInTheMaskColour()
    {
        SceneObject first = Open(alpha: 0.5f);
        SceneObject second = Open();
        Assert.Equal(Level.Level2, _popups.currentLevel);
        Assert.Equal(200, _popups.CurrentLevelOrder);
        Assert.Same(LevelObject(1), first.transform.parent);
        Assert.Same(LevelObject(2), second.transform.parent);
        Assert.Equal(1, second.transform.GetSiblingIndex());
        Assert.Equal(Vector3.zero, second.transform.localPosition);
        Color mask = LevelObject(1).Find("Mask1")!.sceneObject.GetComponent<Image>()!.color;
        Assert.Equal((0f, 4f / 255f, 30f / 255f, 0.5f), (mask.r, mask.g, mask.b, mask.a), new ColorTolerance());
        Assert.True(first.activeInHierarchy && second.activeInHierarchy);
        Assert.Equal(2, _events);
    }

    /// <summary>
    /// Colours may be rounded to bytes on the way; 0.002 is about half of 1/255, enough for that
    /// rounding and too little to miss a whole step.
    /// </summary>
    sealed class ColorTolerance : IEqualityComparer<(float, float, float, float)>
    {
        public bool Equals((float, float, float, float) a, (float, float, float, float) b)
            => MathF.Abs(a.Item1 - b.Item1) < 0.002f && MathF.Abs(a.Item2 - b.Item2) < 0.002f && MathF.Abs(a.Item3 - b.Item3) < 0.002f && MathF.Abs(a.Item4 - b.Item4) < 0.002f;
        /// <summary>
        /// Values within the tolerance must not differ by hash, so all share one and Equals
        /// decides.
        /// </summary>
        public int GetHashCode((float, float, float, float) obj) => 0;
    }

    /// <summary>
    /// Each placed popup holds one lock, four in all. The fifth finds no free level: the caller
    /// still gets the object, but without a parent, and level, locks and event count stay as they
    /// were.
    /// </summary>
    [Fact]
    public void AFifthPopupIsReturnedUnplacedWithAWarningAndNoLockOrEvent()
    {
        var lockObj = new SceneObject("ScreenLock");
        lockObj.AddComponent<GraphicRaycaster>();
        ScreenLock screenLock = lockObj.AddComponent<ScreenLock>();
        for (int i = 0; i < 4; i++) Open();
        Assert.Equal(4, screenLock.LockCount);

        SceneObject fifth = Open();

        Assert.Null(fifth.transform.parent);
        Assert.Equal(Level.Level4, _popups.currentLevel);
        Assert.Equal(4, screenLock.LockCount);
        Assert.Equal(4, _events);
        Assert.Contains(Engine.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("Popup refused"));
    }

    [Fact]
    public void ATapOnAMaskClosesTheTopPopupOnly()
    {
        Open();
        Open();
        // The point lies near the corner, outside the 200 by 100 window, so the tap lands on a
        // mask.
        Click(new Vector2(20f, 20f));
        Assert.Equal(Level.Level1, _popups.currentLevel);
        Assert.True(LevelObject(1).sceneObject.activeSelf);
        Assert.False(LevelObject(2).sceneObject.activeSelf);
        // The level is hidden at once, but the window leaves the hierarchy a frame later; the
        // child that remains is the mask.
        Step();
        Assert.Equal(1, LevelObject(2).childCount);
    }

    /// <summary>
    /// The callback opens a new popup while the first is closing. It lands on level 1 again, so the
    /// old level and callback must be released before the callback runs, or the new ones would be
    /// overwritten or lost.
    /// </summary>
    [Fact]
    public void APopupOpenedByACloseCallbackKeepsItsOwnCallback()
    {
        int firstCalls = 0, secondCalls = 0;
        Open(() =>
        {
            firstCalls++;
            Open(() => secondCalls++);
        });
        _popups.ClosePopup();
        Assert.Equal(Level.Level1, _popups.currentLevel);
        _popups.ClosePopup();
        Assert.Equal((1, 1), (firstCalls, secondCalls));
        Assert.Equal(Level.None, _popups.currentLevel);
    }

    [Fact]
    public void AThrowingCallbackStillRestoresTheSceneAndFiresTheEvent()
    {
        var camObj = new SceneObject("UICamera");
        Camera uiCamera = camObj.AddComponent<Camera>();
        // A second controller is built because the one from the constructor started before this
        // camera existed.
        PopupController popups = EngineObject.Instantiate(PopupRootTemplate.Build()).GetComponent<PopupController>()!;
        Step();
        // Sets up by hand the state behind an open popup: the camera off and a still image shown
        // in its place.
        uiCamera.enabled = false;
        RawImage background = popups.transform.Find("BgRenderImage")!.sceneObject.GetComponent<RawImage>()!;
        background.sceneObject.SetActive(true);
        background.texture = new Texture2D(2, 2);
        popups.Popup(Window, () => throw new InvalidOperationException("callback broke"));
        // Taken after the opening, which raises the event itself, so the increase of one belongs
        // to the close.
        int before = _events;

        Assert.Throws<InvalidOperationException>(() => popups.ClosePopup());

        Assert.Equal(Level.None, popups.currentLevel);
        Assert.True(uiCamera.enabled);
        Assert.False(background.sceneObject.activeSelf);
        Assert.Null(background.texture);
        Assert.Equal(before + 1, _events);
        // Opening and closing once more without a callback would throw again if the broken one
        // were still stored.
        popups.Popup(Window);
        popups.ClosePopup();
    }

    /// <summary>
    /// The camera comes back with the last popup; while a lower one is still open it has to stay
    /// off.
    /// </summary>
    [Fact]
    public void ClosingALowerPopupLeavesTheLiveSceneAlone()
    {
        var camObj = new SceneObject("UICamera");
        Camera uiCamera = camObj.AddComponent<Camera>();
        PopupController popups = EngineObject.Instantiate(PopupRootTemplate.Build()).GetComponent<PopupController>()!;
        Step();
        uiCamera.enabled = false;
        popups.Popup(Window);
        popups.Popup(Window);
        popups.ClosePopup();
        Assert.False(uiCamera.enabled);
        popups.ClosePopup();
        Assert.True(uiCamera.enabled);
    }

    [Fact]
    public void AnAsyncPopupShowsTheWindowAndAnswersItsComponent()
    {
        GTask<Image?> task = _popups.PopupAsync<Image>(Window);
        StepUntilDone(task);
        Assert.Equal(TaskState.Succeed, task.Status);
        Assert.NotNull(task.Result.result);
        Assert.Equal(Level.Level1, _popups.currentLevel);
    }

    /// <summary>
    /// The popup opened beforehand shows that a failed load takes no level and raises no event: the
    /// level stays at 1 and the single event is from that opening.
    /// </summary>
    [Fact]
    public void AnAsyncPopupWithNothingToLoadFailsAndLeavesTheStack()
    {
        Open();
        GTask<Image?> task = _popups.PopupAsync<Image>("Tests/NoSuchWindow");
        Engine.StepUntil(() => task.IsCompleted, "load", Frame);
        Assert.NotEqual(TaskState.Succeed, task.Status);
        Assert.Equal(Level.Level1, _popups.currentLevel);
        Assert.Equal(1, _events);
    }

    /// <summary>
    /// The synchronous call throws to its caller, and the level is still None, so the window has to
    /// be loaded before a level is taken.
    /// </summary>
    [Fact]
    public void ABadPathFailsBeforeTheStackChanges()
    {
        Assert.ThrowsAny<Exception>(() => _popups.Popup("Tests/NoSuchWindow"));
        Assert.Equal(Level.None, _popups.currentLevel);
    }
}
