/*
 * Opens the customer service centre in a real window and measures how much of each shell rectangle
 * has a given colour. Render takes the picture through CscWindowShot, then reads the bar's and the
 * tabs' rectangles from the shell that is still in memory. One test covers a VIP in English, the
 * other a guest in Arabic.
 */
using Client.App;
using Client.CustomerService;
using Engine;
using VornAccount;

namespace App.Tests;

/// <summary>The centre's view in a real window, read back by pixels in the shell's own rectangles.</summary>
[Collection(AppStateCollection.Name)]
public class CscCentreWindowTests
{
    const int Width = CscWindowShot.Width;
    static readonly Color Blue = new(33f / 255f, 182f / 255f, 246f / 255f, 1f);

    sealed record Run(Color32[] Pixels, Rect Bar, Rect[] Items, bool[] ItemsShown);

    static Run Render(CscCentreView.Options options)
    {
        // The picture is asked for only from frame 150 on, which leaves time for the login and the
        // layout.
        Color32[] pixels = CscWindowShot.Shoot(options, () => Time.frameCount >= 150);
        VornSdkServiceView shell = CscWindowShot.Find<VornSdkServiceView>()!;
        // The tabs keep the order Item1 to Item4, so index 0 in the checks is the first tab, the
        // selected one.
        Transform[] items = Enumerable.Range(1, 4).Select(n => shell.transform.Find("Root/Item" + n)!).ToArray();
        return new Run(pixels, CscWindowShot.ScreenRect(shell.RootBar!.transform), items.Select(CscWindowShot.ScreenRect).ToArray(), items.Select(t => t.sceneObject.activeSelf).ToArray());
    }

    /// <summary>
    /// The lambda converts each stored pixel to a Color with channels from 0 to 1, which the tests
    /// here expect.
    /// </summary>
    static float Share(Color32[] pixels, Rect r, Func<Color, bool> test) => CscWindowShot.Share(pixels, r, c => test(c));

    static bool Near(Color a, Color b) => MathF.Abs(a.r - b.r) < 0.06f && MathF.Abs(a.g - b.g) < 0.06f && MathF.Abs(a.b - b.b) < 0.06f;

    static bool White(Color c) => c.r > 0.9f && c.g > 0.9f && c.b > 0.9f;

    [Fact]
    public void TheVipsCentreShowsTheBlueBarWithFourTabsEachDrawn()
    {
        Run run = Render(new CscCentreView.Options("EN", false, false, null));
        Assert.True(VornCSCDataManager.Instance.isVIP);
        Assert.Equal(new[] { true, true, true, true }, run.ItemsShown);
        // One pixel of slack is allowed over a bar width of 200.
        Assert.True(run.Bar.xMax <= 201f, "the landscape bar runs down the left side");
        // The three unselected tabs show the bar's own blue around their white icon and title.
        foreach (Rect item in run.Items.Skip(1)) Assert.InRange(Share(run.Pixels, item, c => Near(c, Blue)), 0.6f, 1f);
        // The lower bound proves that an icon and title are drawn; the upper one rules out a tab
        // filled with white.
        foreach (Rect item in run.Items) Assert.InRange(Share(run.Pixels, item, White), 0.02f, 0.5f);
        // The selected tab is shaded.
        Assert.InRange(Share(run.Pixels, run.Items[0], c => Near(c, Blue)), 0f, 0.1f);
    }

    [Fact]
    public void AGuestSeesTwoTabsAndArabicMirrorsTheBarToTheRight()
    {
        Run run = Render(new CscCentreView.Options("AR", false, true, null));
        Assert.False(VornCSCDataManager.Instance.hasLogin);
        Assert.Equal(new[] { true, true, false, false }, run.ItemsShown);
        Assert.True(run.Bar.xMin >= Width - 201f, "the mirrored bar runs down the right side");
        Assert.InRange(Share(run.Pixels, run.Bar, c => Near(c, Blue)), 0.6f, 1f);
        Assert.InRange(Share(run.Pixels, run.Items[1], White), 0.02f, 0.5f);
    }
}
