/*
 * Checks small UI helpers: the slanted scrollbar, particle scaling by screen aspect, the two
 * components that hand a mask rectangle to materials, the click-outside detector and rich text
 * measuring. Each group has a builder (Bar, Particles, Area, Label) that sets up the hierarchy the
 * component expects, after which the test steps frames and reads the result. Writes to a material
 * are detected through the version number of its values, which shows even a write that changes
 * nothing visible. Screen size and mouse input are global state that the tests set directly.
 */
using Client.Effects;
using Engine;
using Engine.UI;

namespace Stadium.Tests.UiEffects;

[Collection(UiEffectsCollection.Name)]
public sealed class MaskAndHelperTests : UiFixture
{
    static readonly int ClipRectId = Shader.PropertyToID("_ClipRect");
    static readonly int UseClipRectId = Shader.PropertyToID("_UseClipRect");

    /// <summary>
    /// The particle scaling test changes the global screen size, so it is set back here for the
    /// tests that follow.
    /// </summary>
    public override void Dispose()
    {
        Screen.SetSize(1280, 720);
        base.Dispose();
    }

    /// <summary>
    /// The child "Handle" is created before the scrollbar component is added, so the component can
    /// find it. The handle's width is the factor that turns a value into an x position.
    /// </summary>
    SlantedScrollbar Bar(float handleWidth = 50f)
    {
        var bar = new SceneObject("Bar");
        bar.AddComponent<RectTransform>().SetParent(Canvas.transform, false);
        var handle = new SceneObject("Handle");
        RectTransform rect = handle.AddComponent<RectTransform>();
        rect.SetParent(bar.transform, false);
        rect.sizeDelta = new Vector2(handleWidth, 10f);
        return bar.AddComponent<SlantedScrollbar>();
    }

    /// <summary>
    /// The handle's x is the value clamped to 0..1 times the width of 50: 0.6 gives 30, and 1.5 is
    /// cut to 1 and gives 50. The last two rows set the same clamped value twice.
    /// </summary>
    public static TheoryData<float[], float, float> Values => new()
    {
        // values set in turn, value kept, handle x
        { new[] { 0.6f }, 0.6f, 30f },
        { new[] { -0.5f }, 0f, 0f },
        { new[] { 1.5f }, 1f, 50f },
        { new[] { 1f, 1.5f }, 1f, 50f },
        { new[] { 0.2f, 0.2f }, 0.2f, 10f },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void TheHandleStandsAtTheClampedValueTimesItsWidth(float[] values, float kept, float x)
    {
        SlantedScrollbar bar = Bar();
        // The starting value -1 lies outside 0..1, so the first assignment, even of 0, differs
        // from it and positions the handle.
        Assert.Equal(-1f, bar.Value);
        foreach (float value in values) bar.Value = value;
        Assert.Equal(kept, bar.Value);
        Assert.Equal(x, bar.handle!.anchoredPosition.x, 4);
        Assert.Equal(0f, bar.handle.anchoredPosition.y);
    }

    [Fact]
    public void SettingTheSameValueAgainMovesNothing()
    {
        SlantedScrollbar bar = Bar();
        bar.Value = 1f;
        // Moves the handle by hand, so that any repositioning by the next assignment would be
        // visible. 1.5 clamps to 1, the value already kept, and counts as no change.
        bar.handle!.anchoredPosition = new Vector2(7f, 0f);
        bar.Value = 1.5f;
        Assert.False(bar.TryGetNewX(1f, out float posX));
        Assert.Equal(0f, posX);
        Assert.Equal(new Vector2(7f, 0f), bar.handle.anchoredPosition);
    }

    [Fact]
    public void ARisingTweenGrowsFromWhereTheHandleIsAndAFallingOneFromZero()
    {
        SlantedScrollbar bar = Bar(100f);
        bar.Value = 0.2f;
        bar.SetValueWithTween(0.8f);
        // One short frame must leave the handle just beyond its old place at 20 (0.2 x 100). A
        // tween beginning at zero could still be below that.
        Step(1, 0.05f);
        float x = bar.handle!.anchoredPosition.x;
        Assert.InRange(x, 20.1f, 80f);
        Step(10, 0.05f);
        Assert.Equal(new Vector2(80f, 0f), bar.handle.anchoredPosition);

        bar.SetValueWithTween(0.5f);
        // A falling value drops the handle to zero in the call itself, before any frame, and then
        // grows to 50.
        Assert.Equal(Vector2.zero, bar.handle.anchoredPosition);
        Step(10, 0.05f);
        Assert.Equal(new Vector2(50f, 0f), bar.handle.anchoredPosition);
    }

    /// <summary>
    /// The factor is width / height divided by 1334 / 750, about 1.7787. For 1500 x 750 that is 2 /
    /// 1.7787 = 1.1244, and for a square screen 1 / 1.7787 = 0.5622.
    /// </summary>
    [Theory]
    [InlineData(1334, 750, 1f)]
    [InlineData(1500, 750, 1.1244377f)]
    [InlineData(750, 750, 0.5622189f)]
    public void ParticlesScaleOnceByTheScreensAspectOverThatOf1334By750(int width, int height, float factor)
    {
        Screen.SetSize(width, height);
        var root = new SceneObject("Effects");
        // The root wakes only once its tree is complete. The particle child is inactive itself, so
        // the test also shows that inactive children are scaled.
        root.SetActive(false);
        var hidden = new SceneObject("Hidden");
        hidden.transform.SetParent(root.transform, false);
        hidden.AddComponent<ParticleSystem>();
        hidden.transform.localScale = new Vector3(2f, 2f, 2f);
        hidden.SetActive(false);
        root.AddComponent<UIParticleScale>();
        root.SetActive(true);
        Step();
        Assert.Equal(2f * factor, hidden.transform.localScale.x, 4);
        // Changing the screen afterwards must not scale again; the factor belongs to the size at
        // start.
        Screen.SetSize(1334, 750);
        Step(3);
        Assert.Equal(2f * factor, hidden.transform.localScale.z, 4);
    }

    (ParticleMaskController controller, Material material, RectTransform area) Particles(bool masked)
    {
        // Builds a 100 x 60 scroll area with a particle effect inside. The mask is optional,
        // because the controller looks for a masking ancestor to take its rectangle from.
        var area = new SceneObject("Scroll");
        RectTransform areaRect = area.AddComponent<RectTransform>();
        areaRect.SetParent(Canvas.transform, false);
        areaRect.sizeDelta = new Vector2(100f, 60f);
        if (masked) area.AddComponent<RectMask2D>();
        var effect = new SceneObject("Effect");
        effect.AddComponent<RectTransform>().SetParent(area.transform, false);
        effect.AddComponent<ParticleSystem>();
        var material = new Material(Shader.Register("Test/Particle", Array.Empty<ShaderProperty>()));
        // Both properties are given values up front, so the material has them and a later change
        // can be told from these zeros.
        material.SetFloat(UseClipRectId, 0f);
        material.SetVector(ClipRectId, Vector4.zero);
        effect.AddComponent<ParticleSystemRenderer>().sharedMaterial = material;
        ParticleMaskController controller = effect.AddComponent<ParticleMaskController>();
        // Returns the renderer's own material, not the shared one created above, since that is
        // where the clip values are read.
        return (controller, effect.GetComponent<ParticleSystemRenderer>()!.material!, areaRect);
    }

    [Fact]
    public void WithoutAMaskingAncestorTheParticlesAreNeverTold()
    {
        (_, Material material, _) = Particles(masked: false);
        // The version rises with a write, so an unchanged number after 30 frames proves that
        // nothing was written.
        int version = material.values.version;
        Step(30);
        Assert.Equal(version, material.values.version);
    }

    [Fact]
    public void TheParticlesLearnAScrolledMaskAreaWithinTenFramesAndNothingWhileItStands()
    {
        (ParticleMaskController controller, Material material, RectTransform area) = Particles(masked: true);
        // The area is checked at intervals, so ten frames are needed to be sure that one check has
        // happened.
        Step(10);
        Vector4 first = material.GetVector(ClipRectId);
        Assert.Equal(1f, material.GetFloat(UseClipRectId));
        Assert.Equal(first, controller.clipRect);
        // The vector holds the lower left corner in x and y and the upper right in z and w, so z -
        // x is the area's width of 100.
        Assert.Equal(100f, first.z - first.x, 3);
        int version = material.values.version;
        Step(20);
        Assert.Equal(version, material.values.version);

        area.anchoredPosition = new Vector2(0f, 40f);
        Step(10);
        // Moving the area up by 40 raises its lower edge by the same amount.
        Assert.Equal(first.y + 40f, material.GetVector(ClipRectId).y, 3);
    }

    [Fact]
    public void TheMeshMaskHandsItsRectangleToItsMeshesEveryTenthFrame()
    {
        var area = new SceneObject("Mask");
        RectTransform rect = area.AddComponent<RectTransform>();
        rect.SetParent(Canvas.transform, false);
        rect.sizeDelta = new Vector2(80f, 40f);
        var mesh = new SceneObject("Model");
        mesh.transform.SetParent(area.transform, false);
        var shared = new Material(Shader.Register("Test/Clip", Array.Empty<ShaderProperty>()));
        shared.SetVector(ClipRectId, Vector4.zero);
        MeshRenderer renderer = mesh.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = shared;
        area.AddComponent<MeshMaskHelper>();
        Step(10);
        Material own = renderer.GetSharedMaterialAt(0)!;
        // The helper gives the renderer a material of its own, so the rectangle does not spread to
        // other users of the shared one.
        Assert.NotSame(shared, own);
        Vector4 clip = own.GetVector(ClipRectId);
        Assert.Equal((80f, 40f), (clip.z - clip.x, clip.w - clip.y));
        // A material without the switch does not get one.
        Assert.False(own.values.Has(UseClipRectId));
        // Records the frame number of each write. Thirty consecutive frames contain three
        // multiples of ten, and the rectangle is written at each of them although the area stands
        // still.
        var writes = new List<int>();
        for (int i = 0; i < 30; i++)
        {
            int version = own.values.version;
            Step();
            if (own.values.version != version) writes.Add(Time.frameCount);
        }
        Assert.Equal(3, writes.Count);
        Assert.All(writes, frame => Assert.Equal(0, frame % 10));
    }

    /// <summary>
    /// The orthographic half height of 360 centred on (640, 360) makes one world unit one pixel on
    /// a 1280 x 720 screen, so mouse positions compare directly with the popup. It covers x 540 to
    /// 740 and y 310 to 410.
    /// </summary>
    ClickScreenIgnoreSelfArea Area(bool withCamera)
    {
        if (withCamera)
        {
            var cameraObject = new SceneObject("UICamera");
            cameraObject.transform.position = new Vector3(640f, 360f, -10f);
            Camera camera = cameraObject.AddComponent<Camera>();
            camera.orthographic = true;
            camera.orthographicSize = 360f;
        }
        var obj = new SceneObject("Popup");
        RectTransform rect = obj.AddComponent<RectTransform>();
        rect.position = new Vector3(640f, 360f, 0f);
        rect.sizeDelta = new Vector2(200f, 100f);
        return obj.AddComponent<ClickScreenIgnoreSelfArea>();
    }

    /// <summary>Presses at <paramref name="from"/>, drags by <paramref name="path"/> one frame each, releases; how many reports came at which frame.</summary>
    List<int> Press(ClickScreenIgnoreSelfArea area, Vector2 from, params Vector2[] path)
    {
        var reports = new List<int>();
        int frame = 0;
        area.AddCallback(() => reports.Add(frame));
        // Gives the component a frame to start before the button goes down.
        Step();
        Input.State.SetMousePosition(from);
        Input.State.SetMouseButton(0, true);
        Step();
        foreach (Vector2 step in path)
        {
            frame++;
            // Offsets count from the press point, not from the previous frame, so a path lists
            // total distances.
            Input.State.SetMousePosition(from + step);
            Step();
        }
        Input.State.SetMouseButton(0, false);
        Step();
        return reports;
    }

    /// <summary>
    /// A press outside reports at frame 0. A drag reports once when it gets beyond 25 pixels: 25 is
    /// silent, 26 reports at frame 3, and 60 adds nothing. The last two rows sit one pixel inside
    /// and outside the popup's edge.
    /// </summary>
    public static TheoryData<Vector2, Vector2[], int[]> Presses => new()
    {
        // pressed at, drag offsets by frame, frames that reported
        { new Vector2(640f, 360f), Array.Empty<Vector2>(), Array.Empty<int>() },
        { new Vector2(640f, 360f), new[] { new Vector2(20f, 0f), new Vector2(25f, 0f), new Vector2(26f, 0f), new Vector2(60f, 0f) }, new[] { 3 } },
        { new Vector2(100f, 100f), Array.Empty<Vector2>(), new[] { 0 } },
        { new Vector2(100f, 100f), new[] { new Vector2(0f, 30f) }, new[] { 0, 1 } },
        { new Vector2(739f, 409f), Array.Empty<Vector2>(), Array.Empty<int>() },
        { new Vector2(741f, 360f), Array.Empty<Vector2>(), new[] { 0 } },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void APressOutsideAndALongDragEachReportOnce(Vector2 at, Vector2[] drag, int[] frames)
    {
        ClickScreenIgnoreSelfArea area = Area(withCamera: true);
        Assert.Equal(frames, Press(area, at, drag));
    }

    [Fact]
    public void WithoutAUICameraNothingIsEverReported()
    {
        ClickScreenIgnoreSelfArea area = Area(withCamera: false);
        // With a camera, this press outside the popup and its long drag would both report.
        Assert.Empty(Press(area, new Vector2(5f, 5f), new Vector2(100f, 100f)));
    }

    /// <summary>
    /// Rich text must be on, because the measuring tests count on tags being read as markup and not
    /// as glyphs.
    /// </summary>
    static Text Label(string text)
    {
        var obj = new SceneObject("Label");
        obj.AddComponent<RectTransform>().sizeDelta = new Vector2(400f, 100f);
        Text label = obj.AddComponent<Text>();
        label.font = FontLibrary.defaultFont;
        label.fontSize = 20;
        label.supportRichText = true;
        label.text = text;
        return label;
    }

    /// <summary>
    /// The measure leaves out the last glyph, so a single letter leaves nothing, with or without
    /// tags around it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("A")]
    [InlineData("<b>A</b>")]
    [InlineData("   ")]
    public void ATextOfOneGlyphOrNoneMeasuresAsNothing(string text)
    {
        Text label = Label(text);
        Assert.Equal(new Rect(0f, 0f, 0f, 0f), UIAndTextHelpTools.GetRichTextRect(label.cachedTextGenerator, label.GetGenerationSettings(new Vector2(400f, 100f)), text, 1f));
        Assert.Equal(Vector2.zero, UIAndTextHelpTools.GetRichTextSize(label, text));
    }

    [Fact]
    public void ATextMeasuresAllGlyphsButTheLastScaledByPixelsPerUnit()
    {
        Text label = Label("ABC");
        TextGenerationSettings settings = label.GetGenerationSettings(new Vector2(400f, 100f));
        Rect rect(string text, float pixelsPerUnit) => UIAndTextHelpTools.GetRichTextRect(label.cachedTextGenerator, settings, text, pixelsPerUnit);
        Rect two = rect("AB", 1f), three = rect("ABC", 1f);
        Assert.True(two.width > 0f && two.height > 0f);
        // "AB" measures only A while "ABC" measures A and B, so the longer text must come out
        // wider.
        Assert.True(three.width > two.width);
        // Markup yields no quads, and the units divide every coordinate.
        Rect halved = rect("<color=red>AB</color>C", 2f);
        Assert.Equal(three.width / 2f, halved.width, 3);
        Assert.Equal(three.x / 2f, halved.x, 3);
    }
}
