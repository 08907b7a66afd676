/*
 * Checks three components by setting properties directly, with no mouse input or frame steps: a
 * slider's value rules, the number of glyphs a text mesh builds, and the padding of a copied
 * rectangle mask. Each test builds its component on a canvas from UIFixture and reads back the
 * value, listener calls or vertex count.
 */
using Engine.UI;

namespace Engine.GraphicsTests.UI;

[Collection(EngineStateCollection.Name)]
public class SliderAndTextMeshTests
{
    readonly UIFixture _ui = new();

    [Fact]
    public void SliderValueIsClampedRoundedAndReported()
    {
        Canvas canvas = _ui.Canvas("c");
        RectTransform rt = UIFixture.Rect("slider", canvas.transform, Vector2.zero, Vector2.zero, Vector2.zero, new Vector2(100f, 20f));
        var slider = rt.sceneObject.AddComponent<Slider>();
        RectTransform fill = UIFixture.Rect("fill", rt, Vector2.zero, Vector2.one, Vector2.zero, Vector2.zero);
        slider.fillRect = fill;
        var reported = new List<float>();
        slider.onValueChanged.AddListener(reported.Add);
        slider.maxValue = 10f;
        slider.value = 4f;
        // Setting the same value again must not be reported, and 15 is clamped to the maximum of
        // 10 before it is, so only 4 and 10 arrive.
        slider.value = 4f;
        slider.value = 15f;
        Assert.Equal(new[] { 4f, 10f }, reported);
        // The fill shows the value through its right anchor, which equals the normalised value: 10
        // / 10 here, and 3 / 10 after rounding below.
        Assert.Equal(1f, fill.anchorMax.x);
        slider.wholeNumbers = true;
        // Rounded to 3 and reported as the third change; the silent setter that follows moves the
        // value to 1 without adding a fourth.
        slider.value = 2.6f;
        Assert.Equal(3f, slider.value);
        Assert.Equal(0.3f, fill.anchorMax.x, 4);
        slider.SetValueWithoutNotify(1f);
        Assert.Equal(3, reported.Count);
        Assert.Equal(0.1f, slider.normalizedValue, 4);
    }

    [Fact]
    public void TextMeshTextDrawsOnlyItsVisibleGlyphs()
    {
        Canvas canvas = _ui.Canvas("c");
        RectTransform rt = UIFixture.Rect("text", canvas.transform, Vector2.zero, Vector2.zero, new Vector2(200f, 100f), new Vector2(400f, 100f));
        var text = rt.sceneObject.AddComponent<TextMeshText>();
        text.text = "abcdef";
        // The mesh is only read after an explicit rebuild, because no frame is stepped here. Each
        // glyph is a quad of four vertices, so six letters give 24.
        text.UpdateGeometry();
        Assert.Equal(6 * 4, text.builtMesh.currentVertCount);
        text.maxVisibleCharacters = 2;
        text.UpdateGeometry();
        Assert.Equal(2 * 4, text.builtMesh.currentVertCount);
        // Zero must mean that nothing is drawn, not that there is no limit.
        text.maxVisibleCharacters = 0;
        text.UpdateGeometry();
        Assert.Equal(0, text.builtMesh.currentVertCount);
    }

    [Fact]
    public void MaskPaddingIsDataCopiedWithTheMask()
    {
        Canvas canvas = _ui.Canvas("c");
        RectTransform rt = UIFixture.Rect("mask", canvas.transform, Vector2.zero, Vector2.zero, Vector2.zero, new Vector2(50f, 50f));
        var mask = rt.sceneObject.AddComponent<RectMask2D>();
        mask.padding = new Vector4(1f, 2f, 3f, 4f);
        Assert.Equal(new Vector4(1f, 2f, 3f, 4f), EngineObject.Instantiate(rt.sceneObject).GetComponent<RectMask2D>()!.padding);
    }
}
