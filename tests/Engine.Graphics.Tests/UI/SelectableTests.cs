/*
 * Checks buttons and toggles through simulated mouse input: which listeners run on a click, what a
 * copied button keeps, what blocks a click, how a press is tinted and how a toggle group holds its
 * choice. Controls are placed as offsets from the screen centre (400, 300), and the tests click at
 * the matching pixel. UIFixture.Click steps the host through move, press and release, so the
 * listeners have already run when it returns.
 */
using Engine.UI;

namespace Engine.Graphics.Tests.UI;

[Collection(EngineStateCollection.Name)]
public class SelectableTests
{
    readonly UIFixture _ui = new();

    /// <summary>
    /// Target for listeners stored as a component and a method name; being a component on the
    /// button's object, it is copied along with that object.
    /// </summary>
    sealed class Receiver : Behaviour
    {
        public int calls;
        public void OnButton() => calls++;
    }

    [Fact]
    public void ButtonClickRunsTemplateAndCodeListeners()
    {
        Canvas canvas = _ui.Canvas("Root");
        Button button = UIFixture.Box("Button", canvas.transform, Vector2.zero, new Vector2(100f, 40f)).sceneObject.AddComponent<Button>();
        Receiver receiver = button.sceneObject.AddComponent<Receiver>();
        button.onClick.AddPersistentListener(receiver, nameof(Receiver.OnButton));
        int codeCalls = 0;
        button.onClick.AddListener(() => codeCalls++);
        _ui.Click(new Vector2(400f, 300f));
        Assert.Equal(1, receiver.calls);
        Assert.Equal(1, codeCalls);

        // Only listeners added from code go away. The stored one still runs on the second click,
        // which is why the receiver reaches 2 while the code count stays at 1.
        button.onClick.RemoveAllListeners();
        _ui.Click(new Vector2(400f, 300f));
        Assert.Equal(2, receiver.calls);
        Assert.Equal(1, codeCalls);
        Assert.Equal(1, button.onClick.GetPersistentEventCount());
    }

    [Fact]
    public void CopiesKeepTemplateListenersPointingIntoTheCopyAndDropCodeListeners()
    {
        Canvas canvas = _ui.Canvas("Root");
        Button original = UIFixture.Box("Button", canvas.transform, new Vector2(-200f, 0f), new Vector2(100f, 40f)).sceneObject.AddComponent<Button>();
        Receiver receiver = original.sceneObject.AddComponent<Receiver>();
        original.onClick.AddPersistentListener(receiver, nameof(Receiver.OnButton));
        int codeCalls = 0;
        original.onClick.AddListener(() => codeCalls++);

        // Instantiating copies the whole object, so the stored target must be mapped from the
        // original receiver to the copied one; otherwise a click on the copy would raise the
        // original's count.
        SceneObject copyObject = EngineObject.Instantiate(original.sceneObject, canvas.transform);
        ((RectTransform)copyObject.transform).anchoredPosition = new Vector2(200f, 0f);
        Button copy = copyObject.GetComponent<Button>()!;
        Receiver copyReceiver = copyObject.GetComponent<Receiver>()!;
        Assert.Same(copyReceiver, copy.onClick.GetPersistentTarget(0));
        Assert.Equal(0, copy.onClick.runtimeListenerCount);

        // The original sits at x 400 - 200 = 200 and the copy was moved to 400 + 200 = 600, so
        // this click can reach only the copy.
        _ui.Click(new Vector2(600f, 300f));
        Assert.Equal(1, copyReceiver.calls);
        Assert.Equal(0, receiver.calls);
        Assert.Equal(0, codeCalls);
    }

    [Fact]
    public void ANonInteractableButtonOrGroupIgnoresClicks()
    {
        Canvas canvas = _ui.Canvas("Root");
        Button button = UIFixture.Box("Button", canvas.transform, Vector2.zero, new Vector2(100f, 40f)).sceneObject.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        button.interactable = false;
        _ui.Click(new Vector2(400f, 300f));
        Assert.Equal(0, clicks);
        // The button's own switch is turned back on first, so that the group on the canvas above
        // it is the only thing left to block the second click.
        button.interactable = true;
        canvas.sceneObject.AddComponent<CanvasGroup>().interactable = false;
        _ui.Click(new Vector2(400f, 300f));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void PressTintsTheTargetGraphic()
    {
        Canvas canvas = _ui.Canvas("Root");
        Image image = UIFixture.Box("Button", canvas.transform, Vector2.zero, new Vector2(100f, 40f));
        Button button = image.sceneObject.AddComponent<Button>();
        // The button has to be seen while held, so the input is set by hand; the fixture's Click
        // would already have released it.
        Input.State.SetMousePosition(new Vector2(400f, 300f));
        Input.State.SetMouseButton(0, true);
        _ui.host.Step(1f / 60f);
        Assert.Equal(button.colors.pressedColor, image.tintColor);
        Input.State.SetMouseButton(0, false);
        _ui.host.Step(1f / 60f);
        // The pointer still rests on the button after the release, so the tint goes to the
        // highlighted colour and not to the normal one.
        Assert.Equal(button.colors.highlightedColor, image.tintColor);
    }

    [Fact]
    public void TogglesFlipAndAGroupKeepsOneOn()
    {
        Canvas canvas = _ui.Canvas("Root");
        ToggleGroup group = canvas.sceneObject.AddComponent<ToggleGroup>();
        Toggle a = UIFixture.Box("A", canvas.transform, new Vector2(-100f, 0f), new Vector2(50f, 50f)).sceneObject.AddComponent<Toggle>();
        Toggle b = UIFixture.Box("B", canvas.transform, new Vector2(100f, 0f), new Vector2(50f, 50f)).sceneObject.AddComponent<Toggle>();
        a.group = group;
        b.group = group;
        var changes = new List<bool>();
        a.onValueChanged.AddListener(changes.Add);
        // Recorded as true. The click on the second toggle then makes the group switch this one
        // off, which is recorded as false.
        a.isOn = true;
        _ui.Click(new Vector2(500f, 300f));
        Assert.True(b.isOn);
        Assert.False(a.isOn);
        // Clicking the toggle that is already on must not leave the group with none on, so it
        // stays on and the first toggle hears nothing new.
        _ui.Click(new Vector2(500f, 300f));
        Assert.True(b.isOn);
        Assert.Equal(new[] { true, false }, changes);
        // The silent setter changes the state without calling listeners, so the count stays at the
        // two earlier changes.
        a.SetIsOnWithoutNotify(true);
        Assert.Equal(2, changes.Count);
    }
}
