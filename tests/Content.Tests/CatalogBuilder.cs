/*
 * Builds three bundles in memory when constructed and puts them on disk, with a catalogue
 * describing them, when Write() is called. The byte arrays are fixed from then on, so Write() can
 * run again with another prefix and store the same bundles under a new catalogue.
 */
namespace Content.Tests;

/// <summary>
/// Writes a small content set into a folder: bundles "shared" (a material), "ui" (depends on shared:
/// a picture and a template using both) and "scenes" (the scene "Login"), and a catalogue over them.
/// </summary>
public sealed class CatalogBuilder
{
    public CatalogBuilder(string folder)
    {
        Folder = folder;
        Directory.CreateDirectory(folder);
        // This one instance goes into the shared bundle, onto the panel's renderer and into
        // AddExternal; the writer needs the same object to turn the renderer's material into a
        // reference to "shared".
        var red = new Material(Shader.Find(Shader.UnlitName)) { name = "red" };
        red.color = new Color(1, 0, 0, 1);
        Shared = new BundleWriter("shared").AddMaterial("shared/red.mat", red).ToBytes();

        Texture2D picture = Pictures.Gradient(4, 4, "pic");
        ObjectTemplate panel = ObjectTemplate.Create("Panel", root =>
        {
            var renderer = root.AddComponent<MeshRenderer>();
            renderer.sharedMaterial = red;
        });
        Ui = new BundleWriter("ui").AddExternal(red, "shared", "shared/red.mat").AddTexture("ui/pic.png", picture).AddTemplate("ui/panel.prefab", panel).ToBytes();

        var root = new SceneObject("LoginRoot");
        new SceneObject("Button").transform.SetParent(root.transform, false);
        Scenes = new BundleWriter("scenes").AddScene("scenes/login.scene", "Login", new[] { root }).ToBytes();
        // The scene objects are live, so they are destroyed once their bytes exist; destroying the
        // root takes the button with it.
        EngineObject.DestroyImmediate(root);
    }

    public string Folder { get; }
    public byte[] Shared { get; }
    public byte[] Ui { get; }
    public byte[] Scenes { get; }

    public string CatalogPath => Path.Combine(Folder, "catalog_1_2.json");

    /// <summary>Writes the bundle files under "bundles/" and the catalogue; <paramref name="idPrefix"/> begins each internal id ("" for paths beside the catalogue).</summary>
    public ContentCatalog Write(string idPrefix = "bundles/")
    {
        Directory.CreateDirectory(Path.Combine(Folder, "bundles"));
        var catalog = new ContentCatalog();
        // Dependencies are listed by hand and have to agree with the AddExternal call in the
        // constructor.
        foreach (var (name, bytes, deps) in new[] { ("shared", Shared, Array.Empty<string>()), ("ui", Ui, new[] { "shared" }), ("scenes", Scenes, Array.Empty<string>()) })
        {
            // The file goes into "bundles/" whatever the prefix is; idPrefix changes only the
            // internal id, which by default is "bundles/ui.bundle" for "ui".
            File.WriteAllBytes(Path.Combine(Folder, "bundles", name + ".bundle"), bytes);
            catalog.Bundles.Add(new CatalogBundle
            {
                Name = name,
                PrimaryKey = name + ".bundle",
                InternalId = idPrefix + name + ".bundle",
                Size = bytes.Length,
                Sha256 = ContentCatalog.HashOf(bytes),
                Dependencies = deps.ToList(),
            });
        }
        // Each Asset must equal a name given to a writer in the constructor, while the address is
        // a separate key that callers ask for.
        catalog.Entries.Add(new CatalogEntry { Address = "UI/Panel", Kind = BundleAssetKind.Template, Bundle = "ui", Asset = "ui/panel.prefab" });
        catalog.Entries.Add(new CatalogEntry { Address = "UI/Pic", Kind = BundleAssetKind.Texture, Bundle = "ui", Asset = "ui/pic.png" });
        catalog.Entries.Add(new CatalogEntry { Address = "Shared/Red", Kind = BundleAssetKind.Material, Bundle = "shared", Asset = "shared/red.mat" });
        catalog.Entries.Add(new CatalogEntry { Address = "Login", Kind = BundleAssetKind.Scene, Bundle = "scenes", Asset = "scenes/login.scene" });
        // Saved after the last entry is added; changes a test makes to the returned catalogue do
        // not reach the file unless it is written again.
        catalog.WriteTo(CatalogPath);
        return catalog;
    }
}
