/*
 * Checks the Util methods that set alpha, paint a subtree, scale its colours and restore them from
 * a remembered list. The constructor builds one tree for all tests, with a reachable chain of
 * three graphics, an inactive branch and an image outside the panel. Tests compare the reachable
 * colours with computed values and use Unreached to show that the rest did not change. The fixture
 * must be created before the nodes, and its disposal resets the engine state.
 */
using Client.Foundation;
using Engine;
using Engine.UI;

namespace Foundation.Tests;

[Collection(UiBoundProcessWideCollection.Name)]
public sealed class UiBoundColourTests : IDisposable
{
    private static readonly Color Paint = new(0.1f, 0.2f, 0.3f, 0.4f);

    private readonly UiBoundFixture _ui = new();
    private readonly SceneObject _panel;
    private readonly Image _background;
    private readonly Text _title;
    private readonly Image _icon;
    private readonly Image _hiddenIcon;
    private readonly Text _underHidden;
    private readonly Image _outside;

    /// <summary>Panel (image) > Title (text) > Icon (image); Panel > Hidden (inactive, image) > Caption (text); and an image beside the panel.</summary>
    public UiBoundColourTests()
    {
        _panel = _ui.Node("Panel");
        _background = _panel.AddComponent<Image>();
        SceneObject title = _ui.Node("Title", _panel.transform);
        _title = title.AddComponent<Text>();
        _icon = _ui.Node("Icon", title.transform).AddComponent<Image>();
        SceneObject hidden = _ui.Node("Hidden", _panel.transform);
        _hiddenIcon = hidden.AddComponent<Image>();
        _underHidden = _ui.Node("Caption", hidden.transform).AddComponent<Text>();
        // Caption's own flag stays on; it is out of reach only because its parent is inactive.
        hidden.SetActive(false);
        _outside = _ui.Node("Outside").AddComponent<Image>();
        // The three colours differ from one another, so a restore in the wrong order would be
        // noticed.
        _background.color = new Color(1f, 0.5f, 0.25f, 1f);
        _title.color = new Color(0.5f, 0.5f, 0.5f, 0.5f);
        _icon.color = new Color(0.2f, 0.4f, 0.8f, 1f);
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Reads the colours afresh on each access, so a test stores one result before the call and
    /// compares it with a second one after.
    /// </summary>
    private Color[] Unreached => new[] { _hiddenIcon.color, _underHidden.color, _outside.color };

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0f)]
    [InlineData(1f)]
    public void SetAlphaKeepsTheImagesRedGreenAndBlue(float alpha)
    {
        Util.SetAlpha(_background, alpha);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, alpha), _background.color);
    }

    [Fact]
    public void SetColorsPaintsTheObjectAndItsActiveDescendantsOnly()
    {
        Color[] unreached = Unreached;
        Util.SetColors(_panel, Paint);
        Assert.Equal(new[] { Paint, Paint, Paint }, new[] { _background.color, _title.color, _icon.color });
        Assert.Equal(unreached, Unreached);
    }

    [Fact]
    public void IntensityScalesEveryChannelAndTheRememberedColoursRestoreTheSubtree()
    {
        Color[] before = { _background.color, _title.color, _icon.color };
        Color[] unreached = Unreached;

        // Returns the colours from before the change, in the order panel, title, icon, which is
        // also the order SetColors uses to put them back.
        List<Color>? remembered = Util.SetColorsInstensity(_panel, 0.5f);

        Assert.Equal(before, remembered);
        Assert.Equal(new Color(0.5f, 0.25f, 0.125f, 0.5f), _background.color);
        // Alpha is scaled along with the colour channels: 0.5 x 0.5 = 0.25 in all four.
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f, 0.25f), _title.color);
        Assert.Equal(new Color(0.1f, 0.2f, 0.4f, 0.5f), _icon.color);
        Assert.Equal(unreached, Unreached);

        Util.SetColors(_panel, remembered);
        Assert.Equal(before, new[] { _background.color, _title.color, _icon.color });
    }

    [Fact]
    public void RestoringGoesAsFarAsBothListsReach()
    {
        // Two colours for three graphics: the first two are painted and the icon keeps its own.
        Util.SetColors(_panel, new List<Color> { Paint, Paint });
        Assert.Equal(new[] { Paint, Paint }, new[] { _background.color, _title.color });
        Assert.Equal(new Color(0.2f, 0.4f, 0.8f, 1f), _icon.color);

        // Three colours for one graphic: the first is used and the surplus is ignored.
        Util.SetColors(_ui.Node("Solo").AddComponent<Image>().sceneObject, new List<Color> { Color.red, Color.green, Color.blue });
        Assert.Equal(Color.red, UIUtil.GetComponent<Image>(_ui.canvas.sceneObject, "Solo")!.color);
    }

    [Fact]
    public void SubtreesWithoutActiveGraphicsAndAbsentArgumentsChangeNothing()
    {
        Color[] painted = { _background.color, _title.color, _icon.color };
        SceneObject hidden = UIUtil.GetGameObject(_panel, "Hidden")!;
        Color[] unreached = Unreached;

        Assert.Null(Util.SetColorsInstensity(_ui.Node("Empty"), 0.5f));
        // An inactive starting node yields null as well, although graphics exist on it and below
        // it.
        Assert.Null(Util.SetColorsInstensity(hidden, 0.5f));
        Assert.Null(Util.SetColorsInstensity(null, 0.5f));
        Util.SetColors(hidden, Paint);
        Util.SetColors(null, Paint);
        // The cast selects the list overload, since a bare null would not name a colour list.
        Util.SetColors(_panel, (List<Color>?)null);
        Util.SetAlpha(null, 0.5f);

        Assert.Equal(painted, new[] { _background.color, _title.color, _icon.color });
        Assert.Equal(unreached, Unreached);
    }
}
