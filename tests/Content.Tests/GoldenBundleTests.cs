/*
 * Holds the documentation's worked example and the bundle code to each other in both directions.
 * FileBlock finds the fenced blocks in the Markdown and DocumentFiles turns them into bytes by
 * entry name. One test zips those bytes and opens the result; the other has WriteExample build the
 * same content through BundleWriter and compares it entry by entry. Both first open the bundle
 * from OpenShared, because the example's frame material lives there. The component type has to be
 * registered under its documented name while a test runs.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Content.Tests;

/// <summary>A badge: the registered component of the documentation's worked example.</summary>
public sealed class ExampleBadge : Behaviour
{
    public string? title;
    public int count;
    public Color tint;
    public Sprite? icon;
    public Material? frame;
    public Transform? label;
}

/// <summary>
/// The worked example of docs/asset-bundles.md: its files, zipped as they are printed, open as the
/// text says; and the writer, given the same content, writes those same files.
/// </summary>
[Collection(ContentCollection.Name)]
public sealed partial class GoldenBundleTests : ContentFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the name is registered before each one and
    /// Dispose takes it back afterwards.
    /// </summary>
    public GoldenBundleTests() => ContentTypes.Register<ExampleBadge>("Example.Badge");

    public override void Dispose()
    {
        ContentTypes.Unregister("Example.Badge");
        base.Dispose();
    }

    /// <summary>
    /// Group 1 is the fence's language word, group 2 the file name and group 3 the body. Singleline
    /// lets the dot cross line breaks, and the lazy match stops at the first closing fence. The
    /// newline must follow the file name directly, so a document with CRLF line ends would give no
    /// matches.
    /// </summary>
    [GeneratedRegex("```(\\w+) file=(\\S+)\\n(.*?)```", RegexOptions.Singleline)]
    private static partial Regex FileBlock();

    /// <summary>The example's files by name, as printed in the document (base64 blocks decoded).</summary>
    static Dictionary<string, byte[]> DocumentFiles()
    {
        string doc = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "docs", "asset-bundles.md"));
        var files = new Dictionary<string, byte[]>();
        // Text blocks keep their exact characters, including the newline before the closing fence,
        // so the printed whitespace counts in the comparison. A second block with the same file
        // name would replace the first.
        foreach (Match m in FileBlock().Matches(doc))
            files[m.Groups[2].Value] = m.Groups[1].Value == "base64" ? Convert.FromBase64String(m.Groups[3].Value.Trim()) : Encoding.UTF8.GetBytes(m.Groups[3].Value);
        return files;
    }

    /// <summary>
    /// The bundle name and the asset name must stay as they are: the example lists "shared" as its
    /// dependency and refers to "shared/frame.mat" in it.
    /// </summary>
    static AssetBundle OpenShared()
    {
        var frame = new Material(Shader.Find(Shader.UnlitName)) { name = "frame" };
        return AssetBundle.LoadFromMemory(new BundleWriter("shared").AddMaterial("shared/frame.mat", frame).ToBytes())!;
    }

    /// <summary>The example's content made in code, as the document describes it.</summary>
    static byte[] WriteExample(Material frame)
    {
        var picture = new Texture2D(4, 2) { name = "badges", filterMode = FilterMode.Point };
        picture.Fill(new Color32(255, 200, 0, 255));
        // This is the one pixel that differs from the fill. Pixels are stored row by row, so (3,
        // 1) in a picture 4 wide is index 1 * 4 + 3 = 7, which the opening test reads.
        picture.SetPixel(3, 1, new Color(0, 0, 1, 1));
        picture.Apply();
        Sprite star = Sprite.Create(picture, new Rect(0, 0, 2, 2), new Vector2(0.5f, 0.5f), 100f);
        star.name = "star";
        ObjectTemplate badge = ObjectTemplate.Create("Badge", root =>
        {
            var label = new SceneObject("Label");
            label.transform.SetParent(root.transform, false);
            label.transform.localPosition = new Vector3(0, -1.5f, 0);
            var b = root.AddComponent<ExampleBadge>();
            b.title = "Rookie";
            b.count = 3;
            b.tint = new Color(1, 0.5f, 0, 1);
            // The three references differ in where they lead: the icon to a sprite of this bundle,
            // the frame to a material of another bundle, the label to a child in the same tree.
            b.icon = star;
            b.frame = frame;
            b.label = label.transform;
        });
        // The order of these calls matters, because the manifest is compared as text and lists the
        // assets in order.
        return new BundleWriter("ui/badges")
            .AddExternal(frame, "shared", "shared/frame.mat")
            .AddTexture("ui/badges/badges.png", picture, new[] { star })
            .AddText("ui/badges/names.txt", "Rookie\nVeteran\n")
            .AddTemplate("ui/badges/badge.prefab", badge)
            .ToBytes();
    }

    [Fact]
    public void TheDocumentsExampleOpensAsDescribed()
    {
        Dictionary<string, byte[]> files = DocumentFiles();
        // The comparison is ordered, so it also fixes the order in which the document prints its
        // files.
        Assert.Equal(new[] { "bundle.json", "assets/ui/badges/badge.prefab", "assets/ui/badges/names.txt", "assets/ui/badges/badges.png" }, files.Keys);
        AssetBundle shared = OpenShared();
        AssetBundle bundle = AssetBundle.LoadFromMemory(RawZip.Make(files.Select(f => (f.Key, f.Value)).ToArray()))!;
        Assert.True(bundle != null, string.Join("\n", Errors));

        Assert.Equal("ui/badges", bundle.name);
        Assert.Equal(new[] { "shared" }, bundle.dependencies);
        Assert.Equal(new[] { "ui/badges/badges.png", "ui/badges/names.txt", "ui/badges/badge.prefab" }, bundle.GetAllAssetNames());
        Assert.Equal("Rookie\nVeteran\n", bundle.LoadAsset<TextAsset>("names.txt")!.text);
        Texture2D picture = bundle.LoadAsset<Texture2D>("ui/badges/badges.png")!;
        Assert.Equal((4, 2, FilterMode.Point), (picture.width, picture.height, picture.filterMode));
        Assert.Equal(new Color32(0, 0, 255, 255), picture.GetPixels32()[7]);
        Sprite star = bundle.LoadAsset<Sprite>("ui/badges/badges.png")!;
        Assert.Equal(("star", new Rect(0, 0, 2, 2)), (star.name, star.rect));

        SceneObject copy = EngineObject.Instantiate(bundle.LoadAsset<ObjectTemplate>("ui/badges/badge.prefab")!);
        var badge = copy.GetComponent<ExampleBadge>()!;
        Assert.Equal(("Rookie", 3, new Color(1, 0.5f, 0, 1)), (badge.title, badge.count, badge.tint));
        // Same checks identity, not equal content: the icon and frame must be the very objects the
        // two bundles hand out, and the label must be the copy's own child rather than the
        // template's.
        Assert.Same(star, badge.icon);
        Assert.Same(shared.LoadAsset<Material>("shared/frame.mat"), badge.frame);
        Assert.Same(copy.transform.GetChild(0), badge.label);
        Assert.Equal(new Vector3(0, -1.5f, 0), badge.label!.localPosition);
    }

    [Fact]
    public void TheWriterWritesTheDocumentsFiles()
    {
        AssetBundle shared = OpenShared();
        byte[] written = WriteExample(shared.LoadAsset<Material>("shared/frame.mat")!);
        using var zip = new ICSharpCode.SharpZipLib.Zip.ZipFile(new MemoryStream(written));
        Dictionary<string, byte[]> files = DocumentFiles();
        foreach (ICSharpCode.SharpZipLib.Zip.ZipEntry entry in zip)
        {
            using var s = zip.GetInputStream(entry);
            using var m = new MemoryStream();
            s.CopyTo(m);
            Assert.True(files.ContainsKey(entry.Name), $"the document lacks {entry.Name}");
            // Both sides are put in the form the document prints, base64 for pictures and text for
            // the rest, so a failure shows the entry ready to compare with its block.
            string shown = entry.Name.EndsWith(".png") ? Convert.ToBase64String(m.ToArray()) : Encoding.UTF8.GetString(m.ToArray());
            string printed = entry.Name.EndsWith(".png") ? Convert.ToBase64String(files[entry.Name]) : Encoding.UTF8.GetString(files[entry.Name]);
            Assert.True(printed == shown, $"{entry.Name} as written:\n{shown}");
        }
    }
}
