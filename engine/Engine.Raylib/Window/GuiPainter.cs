/*
 * Paint turns the GUI's recorded commands into two vertex lists, one for button boxes and one for
 * glyphs, then draws both in a single backend pass. The lists and the text generator are reused
 * between calls, so Paint must not run concurrently on one instance. Without a default font the
 * boxes are still drawn and the text is skipped.
 */
using System.Runtime.InteropServices;
using Engine.UI;

namespace Engine.Raylib;

/// <summary>
/// Draws the immediate-mode GUI's labels and buttons after the GUI pass, over everything: a button is a
/// grey box with its text centred, a label is its text from the top-left corner. GUI rectangles run from
/// the top-left corner, so they are flipped into screen space here.
/// </summary>
internal sealed class GuiPainter
{
    static readonly Color32 ButtonColor = new(70, 70, 80, 220);

    readonly IRenderBackend _backend;
    readonly TextGenerator _generator = new();
    readonly List<BatchVertex> _boxes = new();
    readonly List<BatchVertex> _glyphs = new();

    public GuiPainter(IRenderBackend backend) { _backend = backend; }

    public void Paint()
    {
        IReadOnlyList<GUIDrawCommand> commands = GUI.drawCommands;
        Font? font = FontLibrary.defaultFont;
        if (commands.Count == 0) return;
        int w = Screen.width, h = Screen.height;
        _boxes.Clear();
        _glyphs.Clear();
        foreach (GUIDrawCommand c in commands)
        {
            // With a screen height of 600, a rectangle at y 10 and 30 high gets y 560 and spans
            // 560 to 590.
            var r = new Rect(c.rect.x, h - c.rect.y - c.rect.height, c.rect.width, c.rect.height);
            if (c.kind == GUIDrawKind.Button) AddBox(r);
            if (font != null) AddText(font, c, r);
        }
        // The projection makes one unit equal one pixel, and clearing nothing keeps the picture
        // underneath.
        var pass = new CameraPass
        {
            viewport = new Rect(0f, 0f, w, h),
            clearFlags = CameraClearFlags.Nothing,
            worldToCamera = Matrix4x4.identity,
            projection = Matrix4x4.Ortho(0f, w, 0f, h, -1000f, 1000f),
        };
        _backend.BeginPass(pass);
        Material material = Graphic.defaultGraphicMaterial;
        // Boxes and glyphs use different textures, hence two draws. Boxes go first so text lands
        // on top, which also means a later button's box never covers an earlier command's text.
        if (_boxes.Count > 0) _backend.DrawQuads(CollectionsMarshal.AsSpan(_boxes), Graphic.whiteTexture, material, QuadBatchState.plain);
        if (_glyphs.Count > 0 && font != null) _backend.DrawQuads(CollectionsMarshal.AsSpan(_glyphs), font.texture, material, QuadBatchState.plain);
        _backend.EndPass();
    }

    void AddBox(Rect r)
    {
        // Every corner samples the centre of the white texture, so the vertex colour alone decides
        // the result.
        var uv = new Vector2(0.5f, 0.5f);
        _boxes.Add(new BatchVertex(new Vector3(r.xMin, r.yMin, 0f), ButtonColor, uv));
        _boxes.Add(new BatchVertex(new Vector3(r.xMin, r.yMax, 0f), ButtonColor, uv));
        _boxes.Add(new BatchVertex(new Vector3(r.xMax, r.yMax, 0f), ButtonColor, uv));
        _boxes.Add(new BatchVertex(new Vector3(r.xMax, r.yMin, 0f), ButtonColor, uv));
    }

    void AddText(Font font, GUIDrawCommand c, Rect r)
    {
        TextGenerationSettings settings = TextGenerationSettings.Default(font) with
        {
            fontSize = c.fontSize > 0 ? c.fontSize : GUI.DefaultFontSize,
            color = c.textColor,
            richText = false,
            textAnchor = c.kind == GUIDrawKind.Button ? TextAnchor.MiddleCenter : TextAnchor.UpperLeft,
            generationExtents = r.size,
            pivot = Vector2.zero,
            horizontalOverflow = HorizontalWrapMode.Overflow,
            verticalOverflow = VerticalWrapMode.Overflow,
        };
        _generator.Populate(c.text, settings);
        // The zero pivot puts generated positions relative to the rectangle's lower-left corner,
        // so adding r.x and r.y moves them into the screen.
        foreach (UIVertex v in _generator.verts)
            _glyphs.Add(new BatchVertex(new Vector3(v.position.x + r.x, v.position.y + r.y, 0f), v.color, new Vector2(v.uv0.x, v.uv0.y)));
    }
}
