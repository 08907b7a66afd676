/*
 * Checks the event system's Tap, which delivers a whole press, release and click at a screen
 * position and returns the object it hit, or null. Counters on the targets record which pointer
 * events arrive. One test covers overlapping targets and selection; the other taps one target
 * while the mouse button is held on another, to show that the two pointers keep separate presses.
 */
using Engine.UI;

namespace Engine.GraphicsTests.UI;

/// <summary>A tap handed to the event system at a screen position, beside the mouse's own pointer.</summary>
[Collection(EngineStateCollection.Name)]
public class EventSystemTapTests
{
    readonly UIFixture _ui = new();

    /// <summary>
    /// Separate counts show a click that arrives without its press or release, or one delivered
    /// twice.
    /// </summary>
    sealed class ClickCounter : Behaviour, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
    {
        public int clicks, downs, ups;
        public void OnPointerClick(PointerEventData eventData) => clicks++;
        public void OnPointerDown(PointerEventData eventData) => downs++;
        public void OnPointerUp(PointerEventData eventData) => ups++;
    }

    [Fact]
    public void ATapPressesReleasesAndClicksTheTopMostTargetThereAndSelectsIt()
    {
        Canvas canvas = _ui.Canvas("Root");
        Image below = UIFixture.Box("Below", canvas.transform, Vector2.zero, new Vector2(200f, 200f));
        ClickCounter belowCounter = below.sceneObject.AddComponent<ClickCounter>();
        // With the canvas centre at (400, 300) this covers x 420 to 480 and the one below covers
        // 300 to 500, so a tap at 450 is over both and a tap at 340 only over the lower.
        Image above = UIFixture.Box("Above", canvas.transform, new Vector2(50f, 0f), new Vector2(60f, 60f));
        Button button = above.sceneObject.AddComponent<Button>();
        int clicked = 0;
        button.onClick.AddListener(() => clicked++);
        // Parks the mouse in a corner away from both targets, so that it adds no events of its
        // own.
        Input.State.SetMousePosition(new Vector2(10f, 10f));
        _ui.host.Step(1f / 60f);

        Assert.Same(above.sceneObject, _ui.eventSystem.Tap(new Vector2(450f, 300f)));
        Assert.Equal(1, clicked);
        Assert.Same(above.sceneObject, _ui.eventSystem.currentSelectedGameObject);
        // The covered target must get none of the three events.
        Assert.Equal((0, 0, 0), (belowCounter.downs, belowCounter.ups, belowCounter.clicks));

        Assert.Same(below.sceneObject, _ui.eventSystem.Tap(new Vector2(340f, 300f)));
        Assert.Equal((1, 1, 1), (belowCounter.downs, belowCounter.ups, belowCounter.clicks));
        // The lower target has a counter but no button, so tapping it clears the selection.
        Assert.Null(_ui.eventSystem.currentSelectedGameObject);
        Assert.Equal(1, clicked);
    }

    [Fact]
    public void ATapOnNothingTakesNoPressAndAHeldMousePressStillClicksWhereItWasHeld()
    {
        Canvas canvas = _ui.Canvas("Root");
        Image left = UIFixture.Box("Left", canvas.transform, new Vector2(-200f, 0f), new Vector2(100f, 100f));
        Image right = UIFixture.Box("Right", canvas.transform, new Vector2(200f, 0f), new Vector2(100f, 100f));
        ClickCounter leftCounter = left.sceneObject.AddComponent<ClickCounter>();
        ClickCounter rightCounter = right.sceneObject.AddComponent<ClickCounter>();

        // The targets cover x 150 to 250 and 550 to 650, so the centre of the screen is empty.
        Assert.Null(_ui.eventSystem.Tap(new Vector2(400f, 300f)));

        Input.State.SetMousePosition(new Vector2(200f, 300f));
        _ui.host.Step(1f / 60f);
        Input.State.SetMouseButton(0, true);
        // The press must be handled in a frame of its own, so that it is already held when the tap
        // comes.
        _ui.host.Step(1f / 60f);
        Assert.Same(right.sceneObject, _ui.eventSystem.Tap(new Vector2(600f, 300f)));
        Input.State.SetMouseButton(0, false);
        // The mouse has not moved from the left target, so this release completes its click there.
        _ui.host.Step(1f / 60f);

        // One of each on both sides: the tap neither ended the held press nor was counted twice.
        Assert.Equal((1, 1, 1), (leftCounter.downs, leftCounter.ups, leftCounter.clicks));
        Assert.Equal((1, 1, 1), (rightCounter.downs, rightCounter.ups, rightCounter.clicks));
    }
}
