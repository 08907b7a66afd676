/*
 * Draws the four tab icons and compares their shapes as ink masks, one bool per pixel, to show
 * that they differ from each other and which of them change when mirrored. Ink makes a mask,
 * Mirrored flips it left to right and Differing counts the pixels where two masks disagree. Colour
 * is checked apart from shape by MaxInk, and the last test looks for the same icons in the shell's
 * built template.
 */
using Client.Content.CustomerService;
using Engine;
using Engine.UI;

namespace App.Tests;

/// <summary>The shell's tab icons: drawn, each its own, and the two an Arabic bar turns lopsided enough to show it.</summary>
[Collection(AppStateCollection.Name)]
public class CscTabIconTests : IDisposable
{
    readonly Sprite[] _icons;

    public CscTabIconTests()
    {
        EngineHost.CreateHeadless();
        _icons = Enumerable.Range(0, 4).Select(ServiceTabIcons.Make).ToArray();
    }

    public void Dispose() => EngineHost.ResetProcessState();

    static bool[] Ink(Sprite icon)
    {
        var ink = new bool[ServiceTabIcons.Size * ServiceTabIcons.Size];
        // Pixels are read from the texture's own origin, and more than half opaque counts as ink,
        // which settles soft edges one way or the other.
        for (int y = 0; y < ServiceTabIcons.Size; y++)
            for (int x = 0; x < ServiceTabIcons.Size; x++)
                ink[y * ServiceTabIcons.Size + x] = icon.texture.GetPixel(x, y).a > 0.5f;
        return ink;
    }

    /// <summary>
    /// Keeps the row and reverses the column: at size 44, index 45 (row 1, column 1) reads index 86
    /// (row 1, column 42).
    /// </summary>
    static bool[] Mirrored(bool[] ink) => Enumerable.Range(0, ink.Length)
        .Select(i => ink[i / ServiceTabIcons.Size * ServiceTabIcons.Size + ServiceTabIcons.Size - 1 - i % ServiceTabIcons.Size]).ToArray();

    static int Differing(bool[] a, bool[] b) => a.Zip(b).Count(p => p.First != p.Second);

    [Fact]
    public void EachTabHasItsOwnWhiteIconAtTheBarsSize()
    {
        bool[][] inks = _icons.Select(Ink).ToArray();
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal((44f, 44f), (_icons[i].rect.width, _icons[i].rect.height));
            // Ink must cover between 387 and 1452 of the 1936 pixels, so neither a blank nor a
            // filled square passes.
            Assert.InRange(inks[i].Count(p => p), 44 * 44 / 5, 44 * 44 * 3 / 4);
            for (int j = 0; j < i; j++) Assert.True(Differing(inks[i], inks[j]) > 200, $"icons {i} and {j} look alike");
        }
        Assert.All(_icons, icon => Assert.Equal((255, 255, 255), MaxInk(icon)));
    }

    /// <summary>
    /// The highest value of each channel over the fully opaque pixels; black if there are none,
    /// which fails the comparison with white.
    /// </summary>
    static (int, int, int) MaxInk(Sprite icon)
    {
        int r = 0, g = 0, b = 0;
        for (int y = 0; y < ServiceTabIcons.Size; y++)
            for (int x = 0; x < ServiceTabIcons.Size; x++)
            {
                Color32 c = icon.texture.GetPixel(x, y);
                if (c.a < 255) continue;
                (r, g, b) = (Math.Max(r, c.r), Math.Max(g, c.g), Math.Max(b, c.b));
            }
        return (r, g, b);
    }

    [Fact]
    public void TheFirstTwoIconsChangeWhenMirroredAndTheOthersAreSymmetric()
    {
        bool[][] inks = _icons.Select(Ink).ToArray();
        // A mismatched left and right pair counts twice, once from each side, so over 100 means
        // more than 50 such pairs, and the limit of 20 below allows ten.
        Assert.True(Differing(inks[0], Mirrored(inks[0])) > 100, "the bubble's tail sits on one side");
        Assert.True(Differing(inks[1], Mirrored(inks[1])) > 100, "the list's bullets sit on one side");
        Assert.InRange(Differing(inks[2], Mirrored(inks[2])), 0, 20);
        Assert.InRange(Differing(inks[3], Mirrored(inks[3])), 0, 20);
    }

    [Fact]
    public void TheShellsBarCarriesTheIconsAtTheirNativeSize()
    {
        ObjectTemplate template = CentreServiceCenterTemplate.Build(landscape: true);
        for (int n = 1; n <= 4; n++)
        {
            Image icon = template.root.transform.Find($"Root/Item{n}/Icon")!.sceneObject.GetComponent<Image>()!;
            // Items are numbered from 1 but Names from 0, so Item1 must carry Names[0].
            Assert.Equal(ServiceTabIcons.Names[n - 1], icon.sprite!.name);
            Assert.Equal(new Vector2(44f, 44f), ((RectTransform)icon.transform).sizeDelta);
        }
    }
}
