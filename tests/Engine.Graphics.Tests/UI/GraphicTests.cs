/*
 * Checks the meshes that Image and Text build, along with native sizing, mesh effects and the
 * copying of settings. Most tests set up one centred graphic, call UpdateGeometry directly instead
 * of updating the whole canvas, and then read builtMesh. The mesh reflects the properties as they
 * were at that call, so they are set before it and the call is repeated after a change. Positions
 * are local to the graphic, so a 100 x 60 image runs from (-50, -30) to (50, 30).
 */
using Engine.UI;

namespace Engine.GraphicsTests.UI;

[Collection(EngineStateCollection.Name)]
public class GraphicTests
{
    readonly UIFixture _ui = new();

    /// <summary>
    /// The sprite covers the whole 32 x 16 texture, with unequal sides so that swapped axes show up
    /// in the expected numbers. At a multiplier of 1, one texel is one canvas unit.
    /// </summary>
    static Sprite FrameSprite(Vector4 border) => Sprite.Create(new Texture2D(32, 16), new Rect(0f, 0f, 32f, 16f), new Vector2(0.5f, 0.5f), 100f, 0, SpriteMeshType.FullRect, border);

    Image MakeImage(Vector2 size)
    {
        Canvas canvas = _ui.Canvas("Root");
        Image image = UIFixture.Box("Image", canvas.transform, Vector2.zero, size);
        return image;
    }

    /// <summary>
    /// Quads share no vertices, so each adds four. Sliced gives 3 x 3 = 9 quads or 36 vertices, and
    /// without its centre 8 quads or 32; Tiled gives 2 x 2 = 4 quads or 16.
    /// </summary>
    [Theory]
    [InlineData(Image.Type.Simple, true, 4)]
    [InlineData(Image.Type.Sliced, true, 36)]
    [InlineData(Image.Type.Sliced, false, 32)]
    [InlineData(Image.Type.Tiled, true, 16)]
    public void ImageTypesBuildTheirQuads(Image.Type type, bool fillCenter, int vertices)
    {
        Image image = MakeImage(new Vector2(100f, 60f));
        image.sprite = FrameSprite(new Vector4(4f, 4f, 4f, 4f));
        image.type = type;
        image.fillCenter = fillCenter;
        // At half density a 32 x 16 sprite tiles as 64 x 32 units: a 100 x 60 rectangle takes 2 x 2, the last ones cut.
        image.pixelsPerUnitMultiplier = type == Image.Type.Tiled ? 0.5f : 1f;
        image.UpdateGeometry();
        Assert.Equal(vertices, image.builtMesh.currentVertCount);
    }

    [Fact]
    public void SlicedBordersKeepTheirSizeAndTextureCorners()
    {
        Image image = MakeImage(new Vector2(100f, 60f));
        image.sprite = FrameSprite(new Vector4(4f, 4f, 4f, 4f));
        image.type = Image.Type.Sliced;
        image.UpdateGeometry();
        List<UIVertex> v = image.builtMesh.vertices;
        // The first quad is the lower-left corner: 4 x 4 units, texture (0, 0) to (4/32, 4/16).
        Assert.Equal(new Vector3(-50f, -30f, 0f), v[0].position);
        // Index 2 is the corner diagonally opposite index 0: -50 + 4 = -46 and -30 + 4 = -26. The
        // border keeps its 4 units although the image is about three times as wide as the sprite.
        Assert.Equal(new Vector3(-46f, -26f, 0f), v[2].position);
        Assert.Equal(new Vector4(0.125f, 0.25f, 0f, 0f), v[2].uv0);
    }

    /// <summary>
    /// A quarter of 100 units is 25. Origin 0 fills from the left, -50 to -25, and origin 1 from
    /// the right, 25 to 50. No sprite is needed for a filled image.
    /// </summary>
    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0, 0.25f, -50f, -25f)]
    [InlineData(Image.FillMethod.Horizontal, 1, 0.25f, 25f, 50f)]
    public void HorizontalFillShowsPartOfTheRectangle(Image.FillMethod method, int origin, float amount, float minX, float maxX)
    {
        Image image = MakeImage(new Vector2(100f, 60f));
        image.type = Image.Type.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;
        image.UpdateGeometry();
        // The bounds start inverted so that the first vertex sets both; an empty mesh would leave
        // them so and fail the comparison.
        float lo = float.MaxValue, hi = float.MinValue;
        foreach (UIVertex v in image.builtMesh.vertices) { lo = MathF.Min(lo, v.position.x); hi = MathF.Max(hi, v.position.x); }
        Assert.Equal((minX, maxX), (lo, hi));
    }

    /// <summary>
    /// Despite its name, expectTriangles is only a switch: 0 demands an empty index list, and any
    /// other value leads to the area check.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(1f, 1)]
    public void RadialFillCoversTheSweptShare(float amount, int expectTriangles)
    {
        Image image = MakeImage(new Vector2(100f, 100f));
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Radial360;
        image.fillAmount = amount;
        image.UpdateGeometry();
        List<UIVertex> v = image.builtMesh.vertices;
        List<int> idx = image.builtMesh.indices;
        if (expectTriangles == 0) { Assert.Empty(idx); return; }
        float area = 0f;
        for (int i = 0; i < idx.Count; i += 3)
        {
            Vector3 a = v[idx[i]].position, b = v[idx[i + 1]].position, c = v[idx[i + 2]].position;
            // Half the cross product of two edges is the triangle's area, and the absolute value
            // makes winding irrelevant. Overlapping triangles would count twice and break the
            // upper bound.
            area += MathF.Abs((b.x - a.x) * (c.y - a.y) - (c.x - a.x) * (b.y - a.y)) * 0.5f;
        }
        // The full square is 100 x 100 = 10000, so an amount of 0.5 must cover between 0.47 and
        // 0.51 of it.
        Assert.InRange(area / 10000f, amount - 0.03f, amount + 0.01f);
    }

    [Fact]
    public void NativeSizeComesFromTheSprite()
    {
        Image image = MakeImage(new Vector2(10f, 10f));
        image.sprite = FrameSprite(Vector4.zero);
        image.SetNativeSize();
        Assert.Equal(new Vector2(32f, 16f), image.rectTransform.rect.size);
    }

    /// <summary>
    /// Moves each vertex 5 units to the right. PopulateUIVertex fills the local v, so the change
    /// reaches the mesh only through SetUIVertex.
    /// </summary>
    sealed class Shift : BaseMeshEffect
    {
        public override void ModifyMesh(VertexHelper vh)
        {
            var v = new UIVertex();
            for (int i = 0; i < vh.currentVertCount; i++)
            {
                vh.PopulateUIVertex(ref v, i);
                v.position += new Vector3(5f, 0f, 0f);
                vh.SetUIVertex(v, i);
            }
        }
    }

    /// <summary>
    /// A 10-wide image starts at x = -5, and the effect brings that to 0. Getting -5 again after
    /// disabling it shows that each build starts from fresh vertices and shifts do not pile up.
    /// </summary>
    [Fact]
    public void MeshEffectsRewriteTheMeshWhileEnabled()
    {
        Image image = MakeImage(new Vector2(10f, 10f));
        Shift shift = image.sceneObject.AddComponent<Shift>();
        image.UpdateGeometry();
        Assert.Equal(0f, image.builtMesh.vertices[0].position.x);
        shift.enabled = false;
        image.UpdateGeometry();
        Assert.Equal(-5f, image.builtMesh.vertices[0].position.x);
    }

    [Fact]
    public void TextGraphicsHaveFourVerticesPerVisibleGlyph()
    {
        Canvas canvas = _ui.Canvas("Root");
        Text text = UIFixture.Rect("Text", canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(400f, 60f)).sceneObject.AddComponent<Text>();
        text.text = "<b>Hi</b> there";
        text.UpdateGeometry();
        // "Hi" and "there" make seven glyphs; the tags and the space add no vertices.
        Assert.Equal(7 * 4, text.builtMesh.currentVertCount);
        Assert.Same(text.font!.texture, text.mainTexture);
    }

    [Fact]
    public void CopiesKeepLayoutAndGraphicSettings()
    {
        Canvas canvas = _ui.Canvas("Root");
        Image image = UIFixture.Box("Image", canvas.transform, new Vector2(30f, 40f), new Vector2(50f, 60f));
        image.color = Color.red;
        image.type = Image.Type.Filled;
        // The pivot is changed after the box was placed, and the copy must still show the anchored
        // position and size given at creation.
        image.rectTransform.pivot = new Vector2(0f, 1f);
        Image copy = EngineObject.Instantiate(image.sceneObject, canvas.transform).GetComponent<Image>()!;
        Assert.Equal(Color.red, copy.color);
        Assert.Equal(Image.Type.Filled, copy.type);
        Assert.Equal(new Vector2(0f, 1f), copy.rectTransform.pivot);
        Assert.Equal(new Vector2(30f, 40f), copy.rectTransform.anchoredPosition);
        Assert.Equal(new Vector2(50f, 60f), copy.rectTransform.sizeDelta);
    }
}
