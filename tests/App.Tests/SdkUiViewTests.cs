/*
 * Exercises the sample SDK panels in two ways: by stepping a headless host and invoking button
 * clicks, and by running a real window for 60 frames and reading its screenshot back. Both tests
 * register resources and built-in content before building the view. The module can still be null
 * when Build returns, so the first test polls for it and the second relies on its frame count.
 * Each test gets its own persistent data folder, and Dispose undoes the process-wide state.
 */
using Client.App;
using Client.Content;
using Client.Content.Sdk;
using Engine;
using Engine.Raylib;
using Engine.UI;

namespace App.Tests;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because these tests
/// change static application paths and host state.
/// </summary>
[Collection(AppStateCollection.Name)]
public sealed class SdkUiViewTests : IDisposable
{
    const int Width = 960, Height = 540;
    /// <summary>
    /// xUnit makes a new instance for each test, so the GUID gives each test a separate folder.
    /// </summary>
    readonly string _data = Path.Combine(Path.GetTempPath(), "sdk-ui-view-" + Guid.NewGuid().ToString("N"));

    public SdkUiViewTests() => Application.SetPersistentDataPath(_data);

    /// <summary>
    /// Host state is reset before the paths are cleared and the folder goes. The folder may not
    /// exist if nothing was written to it.
    /// </summary>
    public void Dispose()
    {
        EngineHost.ResetProcessState();
        Application.SetPersistentDataPath(null);
        Application.SetStreamingAssetsPath(null);
        if (Directory.Exists(_data)) Directory.Delete(_data, true);
    }

    static void Register()
    {
        ResourceRegistry.RegisterFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
        BuiltInContent.Register();
    }

    /// <summary>
    /// The last panel counts as the top one, so the result changes after a push or a pop and must
    /// be fetched again.
    /// </summary>
    static SdkSampleView TopView(SdkSampleModule module) => ((SdkSamplePanel)module.Panels[^1]).View!;

    [Fact]
    public void TheSampleModuleOpensByNameAndItsButtonsPushTheSecondPanelAndGoBack()
    {
        EngineHost host = EngineHost.CreateHeadless();
        Register();
        SdkUiView.Parts parts = SdkUiView.Build();
        // Allows up to 5000 steps, about 83 simulated seconds. The one-millisecond sleep gives
        // work on other threads real time to finish, which stepping alone would not.
        for (int i = 0; i < 5000 && parts.module == null; i++)
        {
            host.Step(1f / 60f);
            Thread.Sleep(1);
        }
        SdkSampleModule module = parts.module ?? throw new TimeoutException("the module never opened");
        SdkSampleView main = TopView(module);
        Assert.Equal(("SdkSample", "Service opens 00:30 on Saturday", "Customer service"), (module.ModuleName, main.Title!.text, main.Label!.text));

        // No frame is stepped before the count is checked, so the push has to complete inside the
        // click handler.
        main.Button!.onClick.Invoke();
        SdkSampleView second = TopView(module);
        Assert.Equal(2, module.Panels.Count);
        Assert.Equal(("Second page", "12 x10k coins"), (second.Title!.text, second.Label!.text));
        // The covered panel is deactivated rather than destroyed, which is why the same view can
        // be active again after going back.
        Assert.False(main.sceneObject.activeSelf);

        // Going back is given 30 frames, half a second, before the second view must be destroyed.
        second.Button!.onClick.Invoke();
        host.StepFrames(30, 1f / 60f);
        Assert.Single(module.Panels);
        Assert.False(second.IsAlive());
        Assert.True(main.sceneObject.activeSelf);
    }

    /// <summary>
    /// Bounds are truncated to whole pixels and the maximum edges are excluded. A position outside
    /// the frame reads the nearest edge pixel, so it still adds to the count.
    /// </summary>
    static int Count(Color32[] pixels, Rect r, Func<Color, bool> test)
    {
        int n = 0;
        for (int y = (int)r.yMin; y < (int)r.yMax; y++)
            for (int x = (int)r.xMin; x < (int)r.xMax; x++)
                if (test(pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)])) n++;
        return n;
    }

    /// <summary>
    /// Takes corner 0 as the minimum and corner 2 as the opposite maximum, and uses world units
    /// directly as screenshot pixels.
    /// </summary>
    static Rect ScreenRect(Graphic g)
    {
        var corners = new Vector3[4];
        g.rectTransform.GetWorldCorners(corners);
        return Rect.MinMaxRect(corners[0].x, corners[0].y, corners[2].x, corners[2].y);
    }

    /// <summary>
    /// A tolerance of 0.06 is about 15 steps of an 8-bit channel; alpha is not compared.
    /// </summary>
    static bool Near(Color a, Color b) => Math.Abs(a.r - b.r) < 0.06f && Math.Abs(a.g - b.g) < 0.06f && Math.Abs(a.b - b.b) < 0.06f;

    [WindowFact]
    public void TheWindowShowsTheBundleLoadedPanelWithItsTitleAndLabels()
    {
        EngineHost host = EngineHost.CreateHeadless();
        string path = Path.Combine(Path.GetTempPath(), $"sdk-ui-{Guid.NewGuid():N}.png");
        SdkUiView.Parts? parts = null;
        try
        {
            new RaylibWindowHost(new WindowOptions { width = Width, height = Height, frames = 60, screenshotPath = path, resizable = false, fixedFrameStep = true })
                .Run(host, () =>
                {
                    Register();
                    parts = SdkUiView.Build();
                });
            Assert.True(ImageCodec.TryDecode(File.ReadAllBytes(path), out int w, out int h, out Color32[] pixels));
            Assert.Equal((Width, Height), (w, h));
            SdkSampleModule module = parts!.module ?? throw new InvalidOperationException("the module did not open within 60 frames");
            SdkSampleView view = TopView(module);

            Rect panel = ScreenRect(view.transform.Find("Panel")!.sceneObject.GetComponent<Image>()!);
            Assert.Equal((640f, 400f), (panel.width, panel.height));
            int panelColoured = Count(pixels, panel, c => Near(c, SdkSampleBundles.MainPanelColor));
            // The panel covers 640 x 400 = 256,000 pixels, so more than 153,600 must have its
            // colour; the rest leaves room for text and controls.
            Assert.True(panelColoured > panel.width * panel.height * 0.6f, $"only {panelColoured} pixels of the panel's colour in {panel}");
            // The strip ends 10 pixels short of the panel's left edge, so blended edge pixels
            // cannot fail the check.
            Assert.Equal(0, Count(pixels, new Rect(panel.xMin - 40f, panel.yMin, 30f, panel.height), c => Near(c, SdkSampleBundles.MainPanelColor)));

            foreach (Text text in new[] { view.Title!, view.Label!, view.Button!.transform.Find("Caption")!.sceneObject.GetComponent<Text>()! })
            {
                Rect r = ScreenRect(text);
                int bright = Count(pixels, r, c => c.r > 0.8f && c.g > 0.8f && c.b > 0.8f);
                Assert.True(bright > 40, $"no glyphs drawn for '{text.text}' in {r}");
            }
        }
        finally
        {
            File.Delete(path);
        }
    }
}
