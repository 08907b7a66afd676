/*
 * Checks the points where widgets extend or observe the UI: overridden click handlers, event
 * triggers, custom raycasters and text that fills its own mesh, along with smaller queries on
 * input, fonts, materials and 2D triggers. Small nested subclasses and logging components record
 * what reaches them. The tests attach these to objects on a UIFixture canvas, send mouse input or
 * call the engine directly, and then compare the recorded calls.
 */
using Engine.UI;

namespace Engine.GraphicsTests.UI;

/// <summary>What widgets built on the UI rely on: open controls, every mouse button, per-frame selection
/// updates, replaceable event-trigger handlers, link markup, glyph corners and the pointer's pressure.</summary>
[Collection(EngineStateCollection.Name)]
public class WidgetBaseTests
{
    readonly UIFixture _ui = new();

    /// <summary>
    /// Counts the click and then passes it on, so onClick still runs; leaving out the base call
    /// would silence the listeners.
    /// </summary>
    sealed class CountingButton : Button
    {
        public int clicks;
        public override void OnPointerClick(PointerEventData eventData) { clicks++; base.OnPointerClick(eventData); }
    }

    /// <summary>
    /// The empty override swallows the click, so the base toggle never gets to flip.
    /// </summary>
    sealed class VetoToggle : Toggle
    {
        public override void OnPointerClick(PointerEventData eventData) { }
    }

    /// <summary>
    /// Logs pointer events with the name of the button, in order of arrival. Being selected adds no
    /// entry of its own, but the updates that follow do, so selection shows up in the list as
    /// "update".
    /// </summary>
    sealed class ButtonLog : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IUpdateSelectedHandler, ISelectHandler
    {
        public readonly List<string> events = new();
        public void OnPointerDown(PointerEventData e) => events.Add("down " + e.button);
        public void OnPointerUp(PointerEventData e) => events.Add("up " + e.button);
        public void OnPointerClick(PointerEventData e) => events.Add("click " + e.button);
        public void OnSelect(BaseEventData e) { }
        public void OnUpdateSelected(BaseEventData e) => events.Add("update");
    }

    /// <summary>
    /// Does not call the base handler, which is what would run the entries in the trigger's list.
    /// </summary>
    sealed class ClickOnlyTrigger : EventTrigger
    {
        public int clicks;
        public override void OnPointerClick(PointerEventData eventData) => clicks++;
    }

    /// <summary>
    /// Same three frames as the fixture's Click, but for any mouse button: 0 is left, 1 right and 2
    /// middle.
    /// </summary>
    void Press(int button, Vector2 at)
    {
        Input.State.SetMousePosition(at);
        _ui.host.Step(1f / 60f);
        Input.State.SetMouseButton(button, true);
        _ui.host.Step(1f / 60f);
        Input.State.SetMouseButton(button, false);
        _ui.host.Step(1f / 60f);
    }

    [Fact]
    public void ControlsCanBeSubclassedAndTheirClickReplaced()
    {
        Canvas canvas = _ui.Canvas("Root");
        Image image = UIFixture.Box("Button", canvas.transform, Vector2.zero, new Vector2(100f, 100f));
        CountingButton button = image.sceneObject.AddComponent<CountingButton>();
        int invoked = 0;
        button.onClick.AddListener(() => invoked++);
        Image toggleImage = UIFixture.Box("Toggle", canvas.transform, new Vector2(200f, 0f), new Vector2(100f, 100f));
        VetoToggle toggle = toggleImage.sceneObject.AddComponent<VetoToggle>();

        _ui.Click(new Vector2(400f, 300f));
        _ui.Click(new Vector2(600f, 300f));

        // The counting button was clicked once and its listener still ran once, while the toggle
        // kept its initial off state.
        Assert.Equal((1, 1), (button.clicks, invoked));
        Assert.False(toggle.isOn);
    }

    [Theory]
    [InlineData(1, "Right")]
    [InlineData(2, "Middle")]
    public void OtherMouseButtonsPressReleaseAndClickButLeaveButtonsAlone(int mouseButton, string name)
    {
        Canvas canvas = _ui.Canvas("Root");
        Image image = UIFixture.Box("Target", canvas.transform, Vector2.zero, new Vector2(100f, 100f));
        ButtonLog log = image.sceneObject.AddComponent<ButtonLog>();
        Image other = UIFixture.Box("Button", canvas.transform, new Vector2(200f, 0f), new Vector2(100f, 100f));
        Button button = other.sceneObject.AddComponent<Button>();
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);

        Press(mouseButton, new Vector2(400f, 300f));
        Press(mouseButton, new Vector2(600f, 300f));

        // The whole list is compared, so it also shows that these presses did not select the
        // object: a selected object would have added "update" entries.
        Assert.Equal(new[] { "down " + name, "up " + name, "click " + name }, log.events);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void TheSelectedObjectHearsAnUpdateEveryFrame()
    {
        Canvas canvas = _ui.Canvas("Root");
        Image image = UIFixture.Box("Target", canvas.transform, Vector2.zero, new Vector2(100f, 100f));
        ButtonLog log = image.sceneObject.AddComponent<ButtonLog>();
        // Selected from code, so no pointer events are involved and three frames must give exactly
        // three updates.
        _ui.eventSystem.SetSelectedGameObject(image.sceneObject);
        _ui.host.StepFrames(3);
        Assert.Equal(3, log.events.Count(e => e == "update"));
    }

    [Fact]
    public void EventTriggerRunsItsEntriesUnlessASubclassReplacesTheHandler()
    {
        Canvas canvas = _ui.Canvas("Root");
        Image plain = UIFixture.Box("Plain", canvas.transform, Vector2.zero, new Vector2(100f, 100f));
        EventTrigger trigger = plain.sceneObject.AddComponent<EventTrigger>();
        var entry = new EventTrigger.Entry { eventID = EventTriggerType.PointerClick };
        int entryRuns = 0;
        entry.callback.AddListener(_ => entryRuns++);
        trigger.triggers.Add(entry);
        Image replaced = UIFixture.Box("Replaced", canvas.transform, new Vector2(200f, 0f), new Vector2(100f, 100f));
        ClickOnlyTrigger own = replaced.sceneObject.AddComponent<ClickOnlyTrigger>();
        // Both triggers hold the very same entry, so its counter would reach 2 if the subclass
        // still ran its list.
        own.triggers.Add(entry);

        _ui.Click(new Vector2(400f, 300f));
        _ui.Click(new Vector2(600f, 300f));

        Assert.Equal((1, 1), (entryRuns, own.clicks));
    }

    [Fact]
    public void LinkMarkupDrawsNothingAndGlyphsKeepFourUvCorners()
    {
        Canvas canvas = _ui.Canvas("Root");
        var obj = new SceneObject("Text");
        obj.AddComponent<RectTransform>().SetParent(canvas.transform, false);
        ((RectTransform)obj.transform).sizeDelta = new Vector2(400f, 100f);
        Text text = obj.AddComponent<Text>();
        text.text = "go<a href=shop>here</a>now";
        text.UpdateGeometry();
        // Only "go", "here" and "now" are drawn: nine letters of four vertices each make 36, and
        // the tags add none.
        Assert.Equal(36, text.builtMesh.currentVertCount);

        Assert.True(text.font!.GetCharacterInfo('*', out CharacterInfo info, 14));
        // The two remaining corners must combine the x of one known corner with the y of the
        // other, meaning that the glyph lies upright in the font texture.
        Assert.Equal(new Vector2(info.uvTopRight.x, info.uvBottomLeft.y), info.uvBottomRight);
        Assert.Equal(new Vector2(info.uvBottomLeft.x, info.uvTopRight.y), info.uvTopLeft);
    }

    [Fact]
    public void MaterialChangesReachRegisteredListenersOnly()
    {
        Canvas canvas = _ui.Canvas("Root");
        Image image = UIFixture.Box("Image", canvas.transform, Vector2.zero, new Vector2(10f, 10f));
        int calls = 0;
        void Listener() => calls++;
        // Each use of the local function makes a delegate with the same target and method. Such
        // delegates compare equal, so the one passed for removal matches the one registered here.
        image.RegisterDirtyMaterialCallback(Listener);
        // Assigning a different material is the one change counted; the explicit SetMaterialDirty
        // comes after the removal and must not be heard.
        image.material = new Material(Shader.Find(Shader.UIName));
        image.UnregisterDirtyMaterialCallback(Listener);
        image.SetMaterialDirty();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void TheEmulatedTouchCarriesTheInjectedPressureAndDevice()
    {
        Input.State.TouchPressureSupported = true;
        Input.State.TouchPressure = 7f;
        Input.State.DeviceType = DeviceType.Handheld;
        // Holding the left button is what makes touch 0 exist, so it has to be down before the
        // touch is read.
        Input.State.SetMouseButton(0, true);
        Assert.True(Input.touchPressureSupported);
        Assert.Equal(DeviceType.Handheld, Input.deviceType);
        Assert.Equal(7f, Input.GetTouch(0).pressure);
        // Input.State is static, so the values are put back for the tests that run later.
        Input.State.SetMouseButton(0, false);
        Input.State.TouchPressureSupported = false;
        Input.State.DeviceType = DeviceType.Desktop;
        Input.State.TouchPressure = 1f;
    }

    [Fact]
    public void TheDisplayQueryCannotTellAndTheRegistryListsDrawnGraphics()
    {
        // The answer is the zero vector even for a point on the screen, so callers must not take
        // it for a position.
        Assert.Equal(Vector3.zero, Display.RelativeMouseAt(new Vector3(10f, 10f, 0f)));
        Canvas canvas = _ui.Canvas("Root");
        Image a = UIFixture.Box("A", canvas.transform, Vector2.zero, new Vector2(10f, 10f));
        Image b = UIFixture.Box("B", canvas.transform, Vector2.zero, new Vector2(10f, 10f));
        // The graphics are expected in the order they were added, and the canvas is new, so
        // nothing else can be listed.
        Assert.Equal(new Graphic[] { a, b }, GraphicRegistry.GetGraphicsForCanvas(canvas));
    }

    /// <summary>
    /// Clipping by a mask needs both the rectangle and the switch that turns it on, so the particle
    /// shader has to declare both properties.
    /// </summary>
    [Fact]
    public void ParticlesHaveAShaderThatClips()
    {
        Shader shader = Shader.Find(Shader.ParticleName);
        var material = new Material(shader);
        Assert.True(material.HasProperty("_ClipRect"));
        Assert.True(material.HasProperty("_UseClipRect"));
    }

    /// <summary>
    /// The two methods are private and belong to no interface or base override, so the engine finds
    /// them by name; renaming one would stop the notices without a compile error.
    /// </summary>
    sealed class TriggerLog : Behaviour
    {
        public Collider2D? entered, exited;
        void OnTriggerEnter2D(Collider2D other) => entered = other;
        void OnTriggerExit2D(Collider2D other) => exited = other;
    }

    [Fact]
    public void TwoDTriggerNoticesReachTheObjectsComponents()
    {
        var area = new SceneObject("Area");
        BoxCollider2D box = area.AddComponent<BoxCollider2D>();
        TriggerLog log = area.AddComponent<TriggerLog>();
        BoxCollider2D other = new SceneObject("Other").AddComponent<BoxCollider2D>();
        // The notices are raised by hand, without a physics step, so this tests only their
        // delivery from the collider to the other components on its object.
        box.NotifyTriggerEnter2D(other);
        box.NotifyTriggerExit2D(other);
        Assert.Same(other, log.entered);
        Assert.Same(other, log.exited);
    }

    /// <summary>
    /// The same point is tried with the setting off and on: 10.3 stays as it is on an ordinary
    /// canvas and becomes 10 on a pixel-perfect one.
    /// </summary>
    [Theory]
    [InlineData(false, 10.3f, 10.3f)]
    [InlineData(true, 10.3f, 10f)]
    public void PointsSnapToPixelsOnlyOnPixelPerfectCanvases(bool pixelPerfect, float x, float snapped)
    {
        Canvas canvas = _ui.Canvas("Root");
        canvas.pixelPerfect = pixelPerfect;
        Image image = UIFixture.Box("Image", canvas.transform, Vector2.zero, new Vector2(10f, 10f));
        Assert.Equal(new Vector2(snapped, snapped), image.PixelAdjustPoint(new Vector2(x, x)));
    }

    [Fact]
    public void TextsCanFillFromAnotherStringAndMuteTheFontNotice()
    {
        Canvas canvas = _ui.Canvas("Root");
        var obj = new SceneObject("Text");
        obj.AddComponent<RectTransform>().SetParent(canvas.transform, false);
        ((RectTransform)obj.transform).sizeDelta = new Vector2(400f, 100f);
        RewritingText text = obj.AddComponent<RewritingText>();
        text.text = "abc";
        text.UpdateGeometry();
        // Eight vertices are the two letters of "xy"; drawing the assigned "abc" would give
        // twelve. The text property still returns what was set.
        Assert.Equal(8, text.builtMesh.currentVertCount);
        Assert.Equal("abc", text.text);
        Assert.Equal(1f, text.pixelsPerUnit);
    }

    sealed class RewritingText : Text
    {
        protected override void OnPopulateMesh(VertexHelper vh)
        {
            // The flag is on only while the mesh is filled, so a rebuild of the font texture
            // caused by this very fill does not call back into the component; it is cleared again
            // for later rebuilds.
            disableFontTextureRebuiltCallback = true;
            PopulateMesh(vh, "xy");
            disableFontTextureRebuiltCallback = false;
        }
    }

    /// <summary>
    /// Reports its target as hit wherever the pointer is, and nothing while the target is null. The
    /// base raycast is not called, so graphics on the canvas are not considered.
    /// </summary>
    sealed class FixedRaycaster : GraphicRaycaster
    {
        public SceneObject? target;
        public override Camera? eventCamera => null;
        public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
        {
            if (target != null) resultAppendList.Add(new RaycastResult { gameObject = target, module = this, depth = 1, displayIndex = 0, sortingLayer = 3 });
        }
    }

    [Fact]
    public void TheEventSystemAsksRaycasterSubclassesForTheirHits()
    {
        var obj = new SceneObject("Custom");
        obj.AddComponent<RectTransform>();
        // Added by hand because the fixture's Canvas method would also attach an ordinary
        // raycaster.
        obj.AddComponent<Canvas>();
        FixedRaycaster raycaster = obj.AddComponent<FixedRaycaster>();
        raycaster.target = new SceneObject("Target");
        ButtonLog log = raycaster.target.AddComponent<ButtonLog>();
        Assert.True(raycaster.ignoreReversedGraphics);
        Assert.Equal(GraphicRaycaster.BlockingObjects.None, raycaster.blockingObjects);
        // The target has no graphic and no place on the canvas, so the click can reach it only
        // through the custom raycaster's result.
        _ui.Click(new Vector2(10f, 10f));
        Assert.Contains("click Left", log.events);
    }
}
