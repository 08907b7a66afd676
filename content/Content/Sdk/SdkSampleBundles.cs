using System.Security.Cryptography;
using System.Text;
using Client.Sdk;
using Engine;
using Engine.Content;
using Engine.UI;

namespace Client.Content.Sdk;

/// <summary>
/// The SDK's sample bundles in our bundle format, with their manifest "res.json" and version list
/// "md5s.json": a kept bundle with a badge sprite, and a bundle of two panel templates that depends
/// on it. The same version gives the same bytes.
/// </summary>
public static class SdkSampleBundles
{
    public const string CommonKey = "assets_resources_common";
    public const string PanelsKey = "assets_resources_ui_sdksample";
    // Files are named by their keys, so that the packed manifest names every file it lists.
    public const string CommonFile = CommonKey;
    public const string PanelsFile = PanelsKey;
    /// <summary>Resource paths of the two panel templates, as the framework asks for them.</summary>
    public const string MainPanelPath = "UI/SdkSample/MainPanel";
    public const string SecondPanelPath = "UI/SdkSample/SecondPanel";
    public const string BadgeAsset = "assets/resources/common/badge.png";

    public static readonly Color MainPanelColor = new(0.12f, 0.42f, 0.78f, 1f);
    public static readonly Color SecondPanelColor = new(0.80f, 0.36f, 0.12f, 1f);
    public static readonly Color BadgeColor = new(0.95f, 0.80f, 0.10f, 1f);
    public static readonly Vector2 PanelSize = new(640f, 400f);
    public static readonly Vector2 TitlePosition = new(0f, 130f);
    public static readonly Vector2 LabelPosition = new(0f, 40f);
    public static readonly Vector2 ButtonPosition = new(0f, -120f);
    public static readonly Vector2 ButtonSize = new(220f, 64f);
    public static readonly Vector2 BadgePosition = new(-260f, -150f);

    /// <summary>The bundle files by name, in manifest order.</summary>
    public static IReadOnlyList<(string Name, byte[] Bytes)> BuildFiles()
    {
        var badge = MakeBadge();
        byte[] common = new BundleWriter("sdk/common").AddSprite(BadgeAsset, badge).ToBytes();
        var main = Panel("SdkSampleMain", MainPanelColor, "NextButton", badge);
        var second = Panel("SdkSampleSecond", SecondPanelColor, "BackButton", null);
        byte[] panels = new BundleWriter("sdk/ui_sdksample")
            .AddDependency("sdk/common")
            .AddExternal(badge, "sdk/common", BadgeAsset)
            .AddTemplate("assets/resources/ui/sdksample/mainpanel.prefab", main)
            .AddTemplate("assets/resources/ui/sdksample/secondpanel.prefab", second)
            .ToBytes();
        EngineObject.DestroyImmediate(main);
        EngineObject.DestroyImmediate(second);
        return new[] { (CommonFile, common), (PanelsFile, panels) };
    }

    /// <summary>The manifest: the badge bundle kept loaded, the panels on demand and depending on it.</summary>
    public static string Manifest() =>
        "{\n" +
        $"  \"{CommonKey}\": {{ \"Name\": \"{CommonFile}\", \"Cache\": true, \"Usings\": [] }},\n" +
        $"  \"{PanelsKey}\": {{ \"Name\": \"{PanelsFile}\", \"Cache\": false, \"Usings\": [\"{CommonKey}\"] }}\n" +
        "}\n";

    /// <summary>The version list of the files: "MD5|size" by name.</summary>
    public static string VersionList(long version, IEnumerable<(string Name, byte[] Bytes)> files)
    {
        var text = new StringBuilder();
        text.Append("{\n  \"version\": ").Append(version).Append(",\n  \"md5\": {");
        bool first = true;
        foreach (var (name, bytes) in files)
        {
            text.Append(first ? "\n" : ",\n").Append("    \"").Append(name).Append("\": \"")
                .Append(Convert.ToHexString(MD5.HashData(bytes))).Append('|').Append(bytes.Length).Append('"');
            first = false;
        }
        return text.Append("\n  }\n}\n").ToString();
    }

    /// <summary>The bundle files, "res.json" and "md5s.json" in one folder (the bundle manager's and the local layout).</summary>
    public static void WriteFlat(string folder, long version)
    {
        var files = BuildFiles();
        Directory.CreateDirectory(folder);
        foreach (var (name, bytes) in files) File.WriteAllBytes(Path.Combine(folder, name), bytes);
        File.WriteAllText(Path.Combine(folder, VornSDKAssetBundleUtility.assetsFile), Manifest());
        File.WriteAllText(Path.Combine(folder, VornSDKAssetBundleUtility.md5sFile), VersionList(version, files));
    }

    /// <summary>The packed layout below a platform folder: the two lists, and the files in "Resources".</summary>
    public static void WritePacked(string platformFolder, long version)
    {
        var files = BuildFiles();
        string resources = Path.Combine(platformFolder, VornSDKAssetBundleUtility.fileFolderName);
        Directory.CreateDirectory(resources);
        foreach (var (name, bytes) in files) File.WriteAllBytes(Path.Combine(resources, name), bytes);
        File.WriteAllText(Path.Combine(platformFolder, VornSDKAssetBundleUtility.assetsFile), Manifest());
        File.WriteAllText(Path.Combine(platformFolder, VornSDKAssetBundleUtility.md5sFile), VersionList(version, files));
    }

    static Sprite MakeBadge()
    {
        var texture = new Texture2D(8, 8) { name = "badge" };
        var pixels = new Color[64];
        Array.Fill(pixels, BadgeColor);
        texture.SetPixels(pixels);
        texture.Apply();
        return Sprite.Create(texture, new Rect(0f, 0f, 8f, 8f), new Vector2(0.5f, 0.5f));
    }

    // A full-screen canvas with a coloured panel, a title, a label and a button; the view fills the texts.
    static ObjectTemplate Panel(string name, Color color, string buttonName, Sprite? badge) => ObjectTemplate.Create(name, root =>
    {
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        Image panel = Box(root.transform, "Panel", Vector2.zero, PanelSize, color);
        Label(panel.transform, "Title", TitlePosition, 36);
        Label(panel.transform, "Label", LabelPosition, 26);
        Image button = Box(panel.transform, buttonName, ButtonPosition, ButtonSize, new Color(0.1f, 0.1f, 0.12f, 1f));
        button.sceneObject.AddComponent<Button>();
        Label(button.transform, "Caption", Vector2.zero, 26);
        if (badge != null) Box(panel.transform, "Badge", BadgePosition, new Vector2(64f, 64f), Color.white).sprite = badge;
    });

    static Image Box(Transform parent, string name, Vector2 position, Vector2 size, Color color)
    {
        var obj = new SceneObject(name, typeof(RectTransform));
        obj.transform.SetParent(parent, false);
        var rt = (RectTransform)obj.transform;
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        var image = obj.AddComponent<Image>();
        image.color = color;
        return image;
    }

    static void Label(Transform parent, string name, Vector2 position, int size)
    {
        var obj = new SceneObject(name, typeof(RectTransform));
        obj.transform.SetParent(parent, false);
        var rt = (RectTransform)obj.transform;
        rt.sizeDelta = new Vector2(600f, 50f);
        rt.anchoredPosition = position;
        var text = obj.AddComponent<Text>();
        text.fontSize = size;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = Color.white;
    }
}
