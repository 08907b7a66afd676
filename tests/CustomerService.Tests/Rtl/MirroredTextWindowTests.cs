using System.Text.RegularExpressions;
using Client.CustomerService;
using Client.Sdk;
using CustomerService.Tests.Shell;
using Engine;
using Engine.Raylib;
using Engine.UI;
using TestSupport;

namespace CustomerService.Tests.Rtl;

/// <summary>
/// Drawn in a window: Arabic lines in a centre text on a mirrored page, beside ICU's visual lines in a
/// plain engine text. Each line's ink must land where ICU's does, give or take a glyph's bearing.
/// </summary>
[Collection(ShellCollection.Name)]
public sealed class MirroredTextWindowTests
{
    const int Width = 900, Height = 420, Column = 440, Row = 46, LineHeight = 40;

    static readonly string[] Lines =
    [
        "مرحبا بالعالم",
        "شكرا لك يا صديقي",
        "abc مرحبا",
        "مرحبا 2024",
        "(مرحبا)",
        "الساعة 10:30",
        "<color=#FF0000>سلام</color> عليكم",
        "پول چای گل کتاب",
    ];

    [WindowFact]
    public void Arabic_lines_on_a_mirrored_page_show_what_icu_orders()
    {
        var pixels = new Color32[Width * Height];
        VornSDKLanguageInfo before = VornSDKLanguageService.Instance.VornSdkLanguage;
        EngineHost host = EngineHost.CreateHeadless();
        host.FrameEnded += () => { if (Time.frameCount == 3) RenderPipeline.backend.ReadPixels(null, 0, 0, Width, Height, pixels); };
        try
        {
            new RaylibWindowHost(new WindowOptions { width = Width, height = Height, frames = 3, resizable = false, fixedFrameStep = true }).Run(host, Build);
        }
        finally
        {
            VornSDKLanguageService.Instance.VornSdkLanguage = before;
        }

        for (int r = 0; r < Lines.Length; r++)
        {
            List<(int x, int y)> icu = Ink(pixels, 0, r), ours = Ink(pixels, Column, r);
            Assert.True(icu.Count > 50, $"ICU's line {r} drew nothing");
            double oursOnIcu = Covered(ours, icu), icuOnOurs = Covered(icu, ours);
            Assert.True(oursOnIcu >= 0.97 && icuOnOurs >= 0.97, $"line {r}: {oursOnIcu:F3} of ours on ICU's ink, {icuOnOurs:F3} of ICU's on ours");
        }
    }

    static void Build()
    {
        VornSDKLanguageService.Instance.VornSdkLanguage = new VornSDKLanguageInfo("AR");
        var eye = new SceneObject("Camera").AddComponent<Camera>();
        eye.clearFlags = CameraClearFlags.SolidColor;
        eye.backgroundColor = Color.black;
        var root = new SceneObject("Canvas");
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().renderMode = RenderMode.ScreenSpaceOverlay;
        var page = new SceneObject("Page");
        RectTransform pageRect = page.AddComponent<RectTransform>();
        pageRect.SetParent(root.transform, false);
        pageRect.anchorMin = pageRect.anchorMax = new Vector2(0f, 1f);
        pageRect.pivot = new Vector2(0.5f, 0.5f);
        pageRect.sizeDelta = new Vector2(Column, Height);
        pageRect.anchoredPosition = new Vector2(Column + Column / 2f, -Height / 2f);
        pageRect.localScale = new Vector3(-1f, 1f, 1f);
        for (int r = 0; r < Lines.Length; r++)
        {
            Line<Text>(root.transform, Column / 2f, r).text = IcuVisualOrder.Of(Regex.Replace(Lines[r], "</?color[^>]*>", ""));
            // The page's centre is the column's: the mirrored text sits at the same height, centred.
            Line<PlatformText>(pageRect, 0f, r, Height / 2f).text = Lines[r];
        }
    }

    static T Line<T>(Transform parent, float x, int row, float yOrigin = 0f) where T : Text, new()
    {
        var obj = new SceneObject("Line");
        RectTransform rect = obj.AddComponent<RectTransform>();
        rect.SetParent(parent, false);
        if (yOrigin == 0f) rect.anchorMin = rect.anchorMax = new Vector2(0f, 1f);
        rect.sizeDelta = new Vector2(Column - 20f, LineHeight);
        rect.anchoredPosition = new Vector2(x, yOrigin - 10f - Row * row - LineHeight / 2f);
        T text = obj.AddComponent<T>();
        text.fontSize = 26;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = Color.white;
        return text;
    }

    // The lit pixels of one line's band in one column, as (x within the column, y from the band's top).
    static List<(int x, int y)> Ink(Color32[] pixels, int left, int row)
    {
        var ink = new List<(int, int)>();
        int top = 10 + Row * row;
        for (int y = top; y < top + LineHeight; y++)
            for (int x = left; x < left + Column; x++)
            {
                Color32 p = pixels[(Height - 1 - y) * Width + x];
                if (Math.Max(p.r, Math.Max(p.g, p.b)) > 110) ink.Add((x - left, y - top));
            }
        return ink;
    }

    // The share of a's ink that has ink of b within a glyph bearing to either side on its row.
    static double Covered(List<(int x, int y)> a, List<(int x, int y)> b)
    {
        if (a.Count == 0) return 0;
        var lit = new HashSet<(int, int)>(b);
        int near = 0;
        foreach ((int x, int y) in a)
            for (int dx = -3; dx <= 3; dx++)
                if (lit.Contains((x + dx, y))) { near++; break; }
        return near / (double)a.Count;
    }
}
