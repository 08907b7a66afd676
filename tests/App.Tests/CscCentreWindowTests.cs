using Client.App;
using Client.Content;
using Client.CustomerService;
using Engine;
using Engine.Raylib;
using Engine.UI;
using VornAccount;

namespace App.Tests;

/// <summary>The centre's view in a real window, read back by pixels in the shell's own rectangles.</summary>
[Collection(AppStateCollection.Name)]
public class CscCentreWindowTests
{
    const int Width = 1280, Height = 720;
    static readonly Color Blue = new(33f / 255f, 182f / 255f, 246f / 255f, 1f);

    sealed record Run(Color32[] Pixels, Rect Bar, Rect[] Items, bool[] ItemsShown);

    static Run Render(CscCentreView.Options options)
    {
        EngineHost host = EngineHost.CreateHeadless();
        string path = Path.Combine(Path.GetTempPath(), $"csc-centre-{Guid.NewGuid():N}.png");
        IDisposable? server = null;
        try
        {
            new RaylibWindowHost(new WindowOptions { width = Width, height = Height, frames = 150, screenshotPath = path, resizable = false, fixedFrameStep = true })
                .Run(host, () =>
                {
                    ResourceRegistry.RegisterFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
                    BuiltInContent.Register();
                    CustomerServiceCentre.Install();
                    server = CscCentreView.Build(options);
                });
            Assert.True(ImageCodec.TryDecode(File.ReadAllBytes(path), out int w, out int h, out Color32[] pixels));
            Assert.Equal((Width, Height), (w, h));
            VornSdkServiceView shell = VornPopupManager.Instance!.GetComponentsInChildren<VornSdkServiceView>(true).Single();
            Transform[] items = Enumerable.Range(1, 4).Select(n => shell.transform.Find("Root/Item" + n)!).ToArray();
            return new Run(pixels, ScreenRect(shell.RootBar!.transform), items.Select(ScreenRect).ToArray(), items.Select(t => t.sceneObject.activeSelf).ToArray());
        }
        finally
        {
            server?.Dispose();
            File.Delete(path);
        }
    }

    static Rect ScreenRect(Transform t)
    {
        var corners = new Vector3[4];
        ((RectTransform)t).GetWorldCorners(corners);
        float xMin = MathF.Min(corners[0].x, corners[2].x), xMax = MathF.Max(corners[0].x, corners[2].x);
        float yMin = MathF.Min(corners[0].y, corners[2].y), yMax = MathF.Max(corners[0].y, corners[2].y);
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }

    static float Share(Color32[] pixels, Rect r, Func<Color, bool> test)
    {
        int n = 0, all = 0;
        for (int y = Math.Max(0, (int)r.yMin); y < Math.Min(Height, (int)r.yMax); y++)
            for (int x = Math.Max(0, (int)r.xMin); x < Math.Min(Width, (int)r.xMax); x++, all++)
                if (test(pixels[y * Width + x])) n++;
        return all == 0 ? 0f : (float)n / all;
    }

    static bool Near(Color a, Color b) => MathF.Abs(a.r - b.r) < 0.06f && MathF.Abs(a.g - b.g) < 0.06f && MathF.Abs(a.b - b.b) < 0.06f;

    static bool White(Color c) => c.r > 0.9f && c.g > 0.9f && c.b > 0.9f;

    [Fact]
    public void TheVipsCentreShowsTheBlueBarWithFourTabsEachDrawn()
    {
        Run run = Render(new CscCentreView.Options("EN", false, false, null));
        Assert.True(VornCSCDataManager.Instance.isVIP);
        Assert.Equal(new[] { true, true, true, true }, run.ItemsShown);
        Assert.True(run.Bar.xMax <= 201f, "the landscape bar runs down the left side");
        // The three unselected tabs show the bar's own blue around their icon and title.
        foreach (Rect item in run.Items.Skip(1)) Assert.InRange(Share(run.Pixels, item, c => Near(c, Blue)), 0.6f, 1f);
        foreach (Rect item in run.Items) Assert.InRange(Share(run.Pixels, item, White), 0.05f, 0.5f);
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
        Assert.InRange(Share(run.Pixels, run.Items[1], White), 0.05f, 0.5f);
    }
}
