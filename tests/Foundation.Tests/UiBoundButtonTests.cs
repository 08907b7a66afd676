/*
 * Checks the button helpers: click listeners added with a sound, and the two methods that switch a
 * button's interaction and tint its graphics. UiBoundFixture supplies the canvas, the "Buy" button
 * and real mouse clicks, so clicks travel through the event system instead of being invoked
 * directly. The tint tests first give the graphics a colour that no helper sets, so both changed
 * and untouched ones show up. The fixture resets process-wide engine state when disposed.
 */
using Client.Foundation;
using Engine;
using Engine.UI;

namespace Foundation.Tests;

[Collection(UiBoundProcessWideCollection.Name)]
public sealed class UiBoundButtonTests : IDisposable
{
    /// <summary>
    /// The tint expected on graphics of a button that is switched off.
    /// </summary>
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);
    /// <summary>
    /// Differs from both white and Grey, so a graphic that still has it was not touched.
    /// </summary>
    private static readonly Color Faded = new(0.2f, 0.4f, 0.6f, 0.3f);

    private readonly UiBoundFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private sealed class TemplateReceiver : Behaviour
    {
        public int calls;
        public void OnBuy() => calls++;
    }

    /// <summary>
    /// Names the three ways to add the listener, which must all behave alike; the switch in the
    /// test maps them.
    /// </summary>
    public static TheoryData<string> ListenerForms => new() { "event", "transform path", "object path" };

    [Theory]
    [MemberData(nameof(ListenerForms))]
    public void SoundListenersFireOncePerClickAndGoWithTheCodeListeners(string form)
    {
        Button button = _ui.Button();
        TemplateReceiver receiver = button.sceneObject.AddComponent<TemplateReceiver>();
        // The persistent listener counts clicks on its own and shows that the button still gets
        // them after the code listeners are gone.
        button.onClick.AddPersistentListener(receiver, nameof(TemplateReceiver.OnBuy));
        int clicks = 0;
        Action onClick = () => clicks++;
        switch (form)
        {
            case "event": button.onClick.AddListenerWithSFX(onClick); break;
            case "transform path": UIUtil.AddClickListenerWithSFX(_ui.canvas.transform, "Buy", onClick); break;
            default: UIUtil.AddClickListenerWithSFX(_ui.canvas.sceneObject, "Buy", onClick); break;
        }

        _ui.ClickCentre();
        Assert.Equal(1, clicks);
        _ui.ClickCentre();
        Assert.Equal(2, clicks);

        UIUtil.RemoveAllClickListener(_ui.canvas.sceneObject, "Buy");
        _ui.ClickCentre();
        Assert.Equal(2, clicks);
        // Three clicks in all: two before the removal and one after it.
        Assert.Equal(3, receiver.calls);
    }

    [Fact]
    public void ASoundListenerWithoutAnActionClicksQuietlyAndAMissingEventIsRefused()
    {
        using var log = CapturingLogSink.Attach();
        Button button = _ui.Button();
        // A null action still registers one listener, and a click must run it without logging an
        // error.
        button.onClick.AddListenerWithSFX(null);
        // The throwing actions would reveal a listener attached to some other node by mistake.
        UIUtil.AddClickListenerWithSFX(_ui.canvas.transform, "Missing", () => throw new InvalidOperationException("not reached"));
        UIUtil.AddClickListenerWithSFX((SceneObject?)null, "Buy", () => throw new InvalidOperationException("not reached"));

        _ui.ClickCentre();
        Assert.Equal(1, button.onClick.runtimeListenerCount);
        Assert.Empty(log.MessagesAt(LogLevel.Error));

        // Unlike a missing node, a null event is an error for the caller and raises an argument
        // exception.
        var refused = Assert.ThrowsAny<ArgumentException>(() => ((UIEvent?)null).AddListenerWithSFX(() => { }));
        Assert.Equal("unityEvent = null", refused.Message);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WorkStateSetsInteractionHighlightAndBrightness(bool isWork)
    {
        Button button = _ui.Button();
        SceneObject glim = UIUtil.GetGameObject(button.sceneObject, "Glim")!;
        // The highlight and the interaction flag start opposite to the expected result, so the
        // call has to change them.
        glim.SetActive(!isWork);
        Text label = UIUtil.GetComponent<Text>(button.sceneObject, "Text")!;
        Text other = _ui.Node("Price", button.transform).AddComponent<Text>();
        button.interactable = !isWork;
        label.color = Faded;
        other.color = Faded;
        glim.GetComponent<Image>()!.color = Faded;

        button.SetButtonWorkState(isWork);

        Color expected = isWork ? Color.white : Grey;
        Assert.Equal(isWork, button.interactable);
        Assert.Equal(isWork, glim.activeSelf);
        Assert.Equal(expected, button.GetComponent<Image>()!.color);
        Assert.Equal(expected, label.color);
        // Work state tints only the button's own image and its "Text" label. Another label keeps
        // its colour, and Glim is shown or hidden but not tinted.
        Assert.Equal(Faded, other.color);
        Assert.Equal(Faded, glim.GetComponent<Image>()!.color);
    }

    [Fact]
    public void AButtonOutOfWorkIgnoresClicksUntilItWorksAgain()
    {
        Button button = _ui.Button();
        int clicks = 0;
        button.onClick.AddListenerWithSFX(() => clicks++);

        // The listener stays attached while the button is off; only the click is held back, so no
        // new registration is needed later.
        button.SetButtonWorkState(false);
        _ui.ClickCentre();
        Assert.Equal(0, clicks);

        button.SetButtonWorkState(true);
        _ui.ClickCentre();
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void InteractiveTintsEveryActiveLabelAndImageOfTheButton(bool interactable)
    {
        Button button = _ui.Button();
        // Row has no graphic of its own, so its icon and price are tinted only if the search goes
        // below direct children.
        SceneObject row = _ui.Node("Row", button.transform);
        Image icon = _ui.Node("Icon", row.transform).AddComponent<Image>();
        Text price = _ui.Node("Price", row.transform).AddComponent<Text>();
        SceneObject hidden = _ui.Node("Hidden", button.transform);
        Image hiddenImage = hidden.AddComponent<Image>();
        hidden.SetActive(false);
        Text outside = _ui.Node("Outside").AddComponent<Text>();
        foreach (Graphic graphic in new Graphic[] { icon, price, hiddenImage, outside, button.GetComponent<Image>()! })
            graphic.color = Faded;
        button.interactable = !interactable;

        button.Interactive(interactable);

        Color expected = interactable ? Color.white : Grey;
        Assert.Equal(interactable, button.interactable);
        Assert.Equal(expected, button.GetComponent<Image>()!.color);
        Assert.Equal(expected, UIUtil.GetComponent<Text>(button.sceneObject, "Text")!.color);
        // Glim is tinted here, whereas SetButtonWorkState leaves its colour alone.
        Assert.Equal(expected, UIUtil.GetComponent<Image>(button.sceneObject, "Glim")!.color);
        Assert.Equal(expected, icon.color);
        Assert.Equal(expected, price.color);
        // Graphics on inactive nodes are skipped, as are those outside the button.
        Assert.Equal(Faded, hiddenImage.color);
        Assert.Equal(Faded, outside.color);
    }

    [Fact]
    public void AbsentButtonsAreLeftAlone()
    {
        Button button = _ui.Button();
        EngineObject.DestroyImmediate(button.sceneObject);

        button.SetButtonWorkState(false);
        button.Interactive(false);
        ((Button?)null).SetButtonWorkState(false);
        ((Button?)null).Interactive(false);
        // The flag is still true on the destroyed button, so both calls returned before writing to
        // it.
        Assert.True(button.interactable);
    }
}
