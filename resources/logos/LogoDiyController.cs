using Engine;
using Platform.VectorShapes;

namespace Client.Resources;

/// <summary>
/// The root of a logo widget: up to three colourable parts, the children "root/0", "root/1" and
/// "root/2", each drawn by the vector shapes beneath it. A widget whose parts are all white gets a
/// grey hairline outline so that it stands out. Main thread only.
/// </summary>
public sealed class LogoDiyController : Behaviour
{
    public static int MAX_COLOR_LIST_COUNT = 3;

    static readonly Color OutlineColor = new(0.5f, 0.5f, 0.5f, 1f);

    readonly Transform?[] _colorList = new Transform?[3];
    readonly Color[] _colors = { Color.white, Color.white, Color.white };
    readonly List<VectorShape> _shapes = new();

    /// <summary>The part colours last set.</summary>
    public IReadOnlyList<Color> colors => _colors;

    /// <summary>The part node of part <paramref name="index"/>, or none.</summary>
    public Transform? GetPart(int index) => index >= 0 && index < MAX_COLOR_LIST_COUNT ? _colorList[index] : null;

    /// <summary>Fills every shape of the part (the node included) with <paramref name="color"/>; nothing for a part outside 0 to 2 or an absent part.</summary>
    public void SetLogoColor(int colorType, Color color)
    {
        if (colorType < 0 || colorType >= MAX_COLOR_LIST_COUNT || _colorList[colorType] == null) return;
        foreach (VectorShape shape in ShapesUnder(_colorList[colorType]!.sceneObject))
        {
            shape.fillColor = color;
            shape.Regenerate();
        }
        _colors[colorType] = color;
    }

    /// <summary>Outlines every shape with a grey hairline when all three part colours are white; otherwise changes nothing.</summary>
    public void CheckIsShowOutLine()
    {
        foreach (Color c in _colors)
            if (c != Color.white) return;
        foreach (VectorShape shape in ShapesUnder(sceneObject))
        {
            shape.outlineMode = OutlineMode.ClosedLoop;
            shape.outlineColor = OutlineColor;
            shape.outlineWidth = 0f;
            shape.Regenerate();
        }
    }

    public void HideOutline()
    {
        foreach (VectorShape shape in ShapesUnder(sceneObject))
        {
            shape.outlineMode = OutlineMode.None;
            shape.Regenerate();
        }
    }

    protected override void Awake()
    {
        for (int i = 0; i < MAX_COLOR_LIST_COUNT; i++)
        {
            _colorList[i] = transform.Find("root/" + i);
            _colors[i] = Color.white;
        }
    }

    List<VectorShape> ShapesUnder(SceneObject node)
    {
        _shapes.Clear();
        node.GetComponentsInChildren(true, _shapes);
        return _shapes;
    }
}
