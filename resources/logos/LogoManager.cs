using System.Globalization;
using System.Xml;
using Client.Foundation;
using Engine;

namespace Client.Resources;

/// <summary>
/// Answers colour questions for logo bars from the colour list "Logos/fontColors" (an XML element
/// "colors" whose children each hold one RRGGBB text). The last one created is the instance.
/// </summary>
public sealed class LogoManager : Behaviour
{
    public const string ColorsPath = "Logos/fontColors";

    /// <summary>The size of a logo bar.</summary>
    public static Vector2 BAR_SIZE = new(105, 105);

    static LogoManager? _instance;

    XmlDocument? _xmlDoc;
    readonly List<string> _colorList = new();

    static LogoManager() => EngineHost.ProcessReset += () => _instance = null;

    public static LogoManager? Instance => _instance.IsAlive() ? _instance : null;

    /// <summary>The colour texts read so far, in document order.</summary>
    public IReadOnlyList<string> colorList => _colorList;

    /// <summary>Appends the colours of the resource to the list; a missing resource or "colors" element is an error.</summary>
    public void LoadColorXml()
    {
        TextAsset text = VornResources.LoadTextAsset(ColorsPath) ?? throw new InvalidOperationException("Missing colour list " + ColorsPath);
        _xmlDoc = new XmlDocument();
        _xmlDoc.LoadXml(text.text);
        XmlNode colors = _xmlDoc.SelectSingleNode("colors") ?? _xmlDoc.SelectSingleNode("//colors") ?? throw new InvalidOperationException("No \"colors\" element in " + ColorsPath);
        foreach (XmlNode child in colors.ChildNodes) _colorList.Add(child.InnerText);
        Log.Info("LogoManager colours: " + _colorList.Count);
    }

    /// <summary>The colour of entry <paramref name="index"/>; an index outside the list is an error.</summary>
    public Color GetColor(int index) => ToRGBA(_colorList[index]);

    /// <summary>
    /// The colour of an RRGGBB text, each byte times 0.00392 (so FF gives 0.9996), opaque. Fewer than
    /// six characters or characters that are not hexadecimal digits are an error.
    /// </summary>
    public static Color ToRGBA(string rgb)
    {
        if (rgb == null || rgb.Length < 6) throw new FormatException("Colour text needs six hexadecimal digits: " + rgb);
        float r = Byte(rgb, 0), g = Byte(rgb, 2), b = Byte(rgb, 4);
        return new Color(r * 0.00392f, g * 0.00392f, b * 0.00392f, 1f);
    }

    /// <summary>The bar colour of a logo: the same green for every logo.</summary>
    public Color GetLogoBarColorByLogoId(string? logoId) => Util.HexToColor("008248FF");

    protected override void Awake() => _instance = this;

    static int Byte(string text, int start) => int.Parse(text.AsSpan(start, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
}
