/*
 * Writes two bundles from live objects, opens them again and compares what comes back with what
 * went in. WriteBundles() is the common source: "shared" holds one material, and "ui" holds a
 * texture with a sprite, a mesh, a material, a text and a template that refers to all of them and
 * to the shared material. The tests then check values, object identity, unloading, name clashes,
 * repeatable output and asynchronous loading. Values set in WriteBundles() are repeated as
 * literals in the assertions, so the two have to be changed together.
 */
namespace Content.Tests;

[Collection(ContentCollection.Name)]
public sealed class BundleRoundTripTests : ContentFixture
{
    /// <summary>
    /// Templates name their components by these registered strings, so both types must be known
    /// before a bundle is written or opened.
    /// </summary>
    public BundleRoundTripTests()
    {
        ContentTypes.Register<ProbeComponent>("Tests.Probe");
        ContentTypes.Register<ProbeTarget>("Tests.Target");
    }

    public override void Dispose()
    {
        ContentTypes.Unregister("Tests.Probe");
        ContentTypes.Unregister("Tests.Target");
        base.Dispose();
    }

    /// <summary>
    /// Fills row by row with sixteen different values from -3 to 4.5; m[1,1] has i = 5 and gets
    /// -0.5. As no two cells are equal, swapped rows and columns would show, and steps of a half
    /// are exact in a float.
    /// </summary>
    static Matrix4x4 SomeMatrix()
    {
        var m = new Matrix4x4();
        for (int i = 0; i < 16; i++) m[i / 4, i % 4] = i * 0.5f - 3f;
        return m;
    }

    /// <summary>"shared" holds a material the "ui" bundle's template refers to across bundles.</summary>
    static (byte[] Shared, byte[] Ui, Material SharedMaterial) WriteBundles()
    {
        var sharedMaterial = new Material(Shader.Find(Shader.UnlitName)) { name = "red" };
        sharedMaterial.color = new Color(1f, 0f, 0f, 1f);
        sharedMaterial.renderQueue = 2450;
        sharedMaterial.EnableKeyword("GLOW");
        sharedMaterial.SetFloat("_Strength", 0.75f);
        sharedMaterial.SetMatrixArray("_Bones", new[] { SomeMatrix(), Matrix4x4.identity });
        byte[] shared = new BundleWriter("shared").AddMaterial("shared/red.mat", sharedMaterial).ToBytes();

        Texture2D texture = Pictures.Gradient(8, 4, "icons");
        // The pivot is given as a fraction of the rect: 0.25 and 0.75 of 4 by 4 pixels. The loaded
        // sprite reports it in pixels, which is why the check in AssetsComeBackWithTheirData
        // expects (1, 3).
        Sprite star = Sprite.Create(texture, new Rect(0, 0, 4, 4), new Vector2(0.25f, 0.75f), 50f, 0, SpriteMeshType.FullRect, new Vector4(1, 1, 0, 0));
        star.name = "star";
        var mesh = new Mesh { name = "quad" };
        mesh.vertices = new[] { new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 1, 0), new Vector3(0, 1, 0) };
        mesh.uv = new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1), new Vector2(0, 1) };
        mesh.triangles = new[] { 0, 1, 2, 0, 2, 3 };
        var ownMaterial = new Material(Shader.Find(Shader.UnlitName)) { name = "own" };
        ownMaterial.mainTexture = texture;
        ownMaterial.mainTextureScale = new Vector2(2, 3);
        var notes = new TextAsset("notes", "hello bundle");

        ObjectTemplate template = ObjectTemplate.Create("Panel", root =>
        {
            root.layer = 5;
            root.tag = "Player";
            root.transform.localPosition = new Vector3(1, 2, 3);
            root.transform.localScale = new Vector3(2, 2, 2);
            var child = new SceneObject("Child");
            child.transform.SetParent(root.transform, false);
            child.transform.localRotation = Quaternion.Euler(0, 90, 0);
            child.SetActive(false);
            var target = child.AddComponent<ProbeTarget>();
            target.tagText = "target";
            target.enabled = false;
            var p = root.AddComponent<ProbeComponent>();
            // Values at or near the ends of each integer type expose a reader that goes through a
            // narrower one. ulong.MaxValue, for example, has no exact double, so parsing it as a
            // floating-point number would change it.
            p.flag = true; p.u8 = 250; p.s8 = -100; p.s16 = -30000; p.u16 = 65000; p.s32 = int.MinValue; p.u32 = uint.MaxValue;
            // The text mixes a non-ASCII letter, quotes, a bracket, a comma and a line break,
            // which would spoil the JSON or the value if escaping or encoding went wrong.
            p.s64 = long.MinValue; p.u64 = ulong.MaxValue; p.f32 = 1.5f; p.f64 = 0.25; p.text = "héllo \"quoted\" [1,\n  2]"; p.mode = ProbeMode.Fast;
            p.v2 = new Vector2(1, 2); p.v3 = new Vector3(1, 2, 3); p.v4 = new Vector4(1, 2, 3, 4); p.rotation = Quaternion.Euler(10, 20, 30);
            p.color = new Color(0.1f, 0.2f, 0.3f, 0.4f); p.color32 = new Color32(1, 2, 3, 4); p.rect = new Rect(1, 2, 3, 4);
            p.bounds = new Bounds(new Vector3(1, 1, 1), new Vector3(2, 4, 6)); p.matrix = SomeMatrix();
            p.record = new ProbeRecord { count = 7, label = "rec", at = new Vector2(5, 6), values = new List<int> { 1, 2, 3 }, inner = new ProbeStruct { weight = 2.5f, mode = ProbeMode.Slow } };
            p.structure = new ProbeStruct { weight = -1f, tint = new Color32(9, 8, 7, 6), mode = ProbeMode.Slow };
            p.ints = new[] { 3, 1, 4, 1, 5 };
            p.names = new List<string> { "a", "b" };
            // The first record leaves its label unset, so the round trip must give back null there
            // and not an empty string.
            p.records = new[] { new ProbeRecord { count = 1 }, new ProbeRecord { count = 2, label = "two" } };
            // Covers references that are easy to lose: a component pointing at itself, a list that
            // holds its own root, and a null in the middle that must keep its place.
            p.child = child; p.childTransform = child.transform; p.peer = p; p.objects = new List<SceneObject?> { child, null, root };
            p.material = ownMaterial; p.sharedMaterial = sharedMaterial; p.texture = texture; p.sprite = star; p.mesh = mesh; p.notes = notes;
            // Three fields with different fates: hidden has to come back as 42, while skipped and
            // callback are set only to prove that they are not stored, and come back as 0 and
            // null.
            p.hidden = 42; p.skipped = 9; p.callback = () => { };
            p.enabled = true;
        });

        // AddExternal tells the writer that sharedMaterial lives in another bundle, so the
        // template stores a cross-bundle reference and "shared" becomes a dependency. The order of
        // the other calls is the order GetAllAssetNames() is expected to return, and the
        // mixed-case picture name is expected back in lower case.
        byte[] ui = new BundleWriter("ui")
            .AddExternal(sharedMaterial, "shared", "shared/red.mat")
            .AddTexture("UI/Icons.png", texture, new[] { star })
            .AddMesh("ui/quad.mesh", mesh)
            .AddMaterial("ui/own.mat", ownMaterial)
            .AddText("ui/notes.txt", notes)
            .AddTemplate("ui/panel.prefab", template)
            .ToBytes();
        return (shared, ui, sharedMaterial);
    }

    [Fact]
    public void TemplateKeepsEveryFieldKindAndItsReferencesAcrossBundles()
    {
        var (sharedBytes, uiBytes, _) = WriteBundles();
        // The dependency is opened first, so that the template's reference to the red material can
        // be resolved when the template is loaded.
        AssetBundle shared = AssetBundle.LoadFromMemory(sharedBytes)!;
        AssetBundle ui = AssetBundle.LoadFromMemory(uiBytes)!;
        Assert.NotNull(shared);
        Assert.NotNull(ui);
        Assert.Equal(new[] { "shared" }, ui.dependencies);
        Assert.Equal(new[] { "ui/icons.png", "ui/quad.mesh", "ui/own.mat", "ui/notes.txt", "ui/panel.prefab" }, ui.GetAllAssetNames());

        ObjectTemplate template = ui.LoadAsset<ObjectTemplate>("ui/panel.prefab")!;
        SceneObject copy = EngineObject.Instantiate(template);
        var p = copy.GetComponent<ProbeComponent>()!;
        SceneObject child = copy.transform.GetChild(0).sceneObject;

        // Strips the suffix and adds it back, so the check accepts the copy's name both as "Panel"
        // and as "Panel(Clone)".
        Assert.Equal(("Panel(Clone)", 5, "Player"), (copy.name.Replace("(Clone)", "") + "(Clone)", copy.layer, copy.tag));
        Assert.Equal(new Vector3(1, 2, 3), copy.transform.localPosition);
        Assert.Equal(new Vector3(2, 2, 2), copy.transform.localScale);
        Assert.False(child.activeSelf);
        // Rotations are compared by the angle between them with a small tolerance, since their
        // components are rounded floats; the positions and scales above must match exactly.
        Assert.True(Quaternion.Angle(Quaternion.Euler(0, 90, 0), child.transform.localRotation) < 0.01f);
        Assert.False(child.GetComponent<ProbeTarget>()!.enabled);
        Assert.Equal("target", child.GetComponent<ProbeTarget>()!.tagText);

        Assert.Equal((true, (byte)250, (sbyte)-100, (short)-30000, (ushort)65000, int.MinValue, uint.MaxValue, long.MinValue, ulong.MaxValue),
            (p.flag, p.u8, p.s8, p.s16, p.u16, p.s32, p.u32, p.s64, p.u64));
        Assert.Equal((1.5f, 0.25, "héllo \"quoted\" [1,\n  2]", ProbeMode.Fast), (p.f32, p.f64, p.text, p.mode));
        Assert.Equal((new Vector2(1, 2), new Vector3(1, 2, 3), new Vector4(1, 2, 3, 4)), (p.v2, p.v3, p.v4));
        Assert.True(Quaternion.Angle(Quaternion.Euler(10, 20, 30), p.rotation) < 0.01f);
        Assert.Equal((new Color(0.1f, 0.2f, 0.3f, 0.4f), new Color32(1, 2, 3, 4), new Rect(1, 2, 3, 4)), (p.color, p.color32, p.rect));
        Assert.Equal((new Vector3(1, 1, 1), new Vector3(2, 4, 6)), (p.bounds.center, p.bounds.size));
        Assert.Equal(SomeMatrix(), p.matrix);
        Assert.Equal((7, "rec", new Vector2(5, 6), 2.5f, ProbeMode.Slow), (p.record!.count, p.record.label, p.record.at, p.record.inner.weight, p.record.inner.mode));
        Assert.Equal(new[] { 1, 2, 3 }, p.record.values);
        Assert.Equal((-1f, new Color32(9, 8, 7, 6), ProbeMode.Slow), (p.structure.weight, p.structure.tint, p.structure.mode));
        Assert.Equal(new[] { 3, 1, 4, 1, 5 }, p.ints);
        Assert.Equal(new[] { "a", "b" }, p.names);
        // Projected to tuples so that the records are compared by content, whatever equality their
        // own type has.
        Assert.Equal(new[] { (1, (string?)null), (2, "two") }, p.records!.Select(r => (r.count, r.label)));
        Assert.Equal(42, p.hidden);
        Assert.Equal(0, p.skipped);
        Assert.Null(p.callback);

        // References inside the tree point at the copy's own objects.
        Assert.Same(child, p.child);
        Assert.Same(child.transform, p.childTransform);
        Assert.Same(p, p.peer);
        Assert.Equal(new[] { child, null, copy }, p.objects);

        // References to assets point at this bundle's objects, and across to the dependency's.
        Assert.Same(ui.LoadAsset<Material>("ui/own.mat"), p.material);
        Assert.Same(shared.LoadAsset<Material>("shared/red.mat"), p.sharedMaterial);
        Assert.Same(ui.LoadAsset<Texture2D>("ui/icons.png"), p.texture);
        // The sprite has no asset name of its own: asking for a Sprite under the picture's name
        // finds the one stored with it.
        Assert.Same(ui.LoadAsset<Sprite>("ui/icons.png"), p.sprite);
        Assert.Same(ui.LoadAsset<Mesh>("ui/quad.mesh"), p.mesh);
        Assert.Equal("hello bundle", p.notes!.text);
        // The material and the template must share one texture object; a second decoded copy would
        // look the same but fail here.
        Assert.Same(p.texture, p.material!.mainTexture);
        Assert.Equal(new Vector2(2, 3), p.material.mainTextureScale);
    }

    [Fact]
    public void AssetsComeBackWithTheirData()
    {
        var (sharedBytes, uiBytes, original) = WriteBundles();
        AssetBundle shared = AssetBundle.LoadFromMemory(sharedBytes)!;
        AssetBundle ui = AssetBundle.LoadFromMemory(uiBytes)!;

        Material red = shared.LoadAsset<Material>("shared/red.mat")!;
        Assert.Equal((original.shader.name, 2450, new Color(1, 0, 0, 1), 0.75f), (red.shader.name, red.renderQueue, red.color, red.GetFloat("_Strength")));
        Assert.True(red.IsKeywordEnabled("GLOW"));
        Assert.Equal(new[] { SomeMatrix(), Matrix4x4.identity }, red.values.GetMatrixArray(Shader.PropertyToID("_Bones")));

        // Assets are looked up here in looser ways as well: by file name alone, as with
        // "icons.png" and "notes.txt", and by path without extension, as with "ui/quad".
        Texture2D icons = ui.LoadAsset<Texture2D>("icons.png")!;
        Assert.Equal((8, 4, "icons"), (icons.width, icons.height, icons.name));
        // Compares with a newly made picture, so this relies on Pictures.Gradient giving the same
        // pixels for the same size.
        Assert.Equal(Pictures.Gradient(8, 4).GetPixels32(), icons.GetPixels32());
        // The main asset comes first and its sprites follow, hence index 1 for the star.
        EngineObject[] withSubs = ui.LoadAssetWithSubAssets("ui/icons.png");
        Assert.Equal(2, withSubs.Length);
        Sprite star = Assert.IsType<Sprite>(withSubs[1]);
        Assert.Equal(("star", new Rect(0, 0, 4, 4), new Vector2(1, 3), 50f, new Vector4(1, 1, 0, 0)), (star.name, star.rect, star.pivot, star.pixelsPerUnit, star.border));

        Mesh quad = ui.LoadAsset<Mesh>("ui/quad")!;
        Assert.Equal(new[] { 0, 1, 2, 0, 2, 3 }, quad.triangles);
        Assert.Equal(4, quad.uv.Length);
        Assert.Equal("hello bundle", ui.LoadAsset<TextAsset>("notes.txt")!.text);
        // Repeated loads must return the same object, whether or not a type is given; references
        // between assets rely on that.
        Assert.Same(ui.LoadAsset("ui/quad.mesh"), ui.LoadAsset<Mesh>("ui/quad.mesh"));

        // The five named assets are counted without sprites, because LoadAllAssets() also returns
        // the star.
        Assert.Equal(5, ui.LoadAllAssets().Count(o => o is not Sprite));
        Assert.Equal(new[] { "star" }, ui.LoadAllAssets<Sprite>().Select(s => s.name));
        // A name that exists but holds another type gives null, just like a name that is absent.
        Assert.Null(ui.LoadAsset<Mesh>("ui/notes.txt"));
        Assert.Null(ui.LoadAsset("ui/absent.png"));
    }

    [Fact]
    public void UnloadWithObjectsDestroysThemAndWithoutKeepsThem()
    {
        var (_, uiBytes, _) = WriteBundles();
        // An unrelated bundle that stays open throughout, to show at the end that unloading "ui"
        // does not touch its neighbours.
        AssetBundle kept = AssetBundle.LoadFromMemory(AssetBundleWriterFixtures.SharedOnly())!;
        AssetBundle ui = AssetBundle.LoadFromMemory(uiBytes)!;
        Mesh mesh = ui.LoadAsset<Mesh>("ui/quad.mesh")!;
        // Closes the bundle but leaves its mesh alive. This also frees the name "ui", without
        // which opening the same bytes again below would be refused.
        ui.Unload(false);
        Assert.True(mesh.IsAlive());
        Assert.DoesNotContain(ui, AssetBundle.GetAllLoadedAssetBundles());

        AssetBundle again = AssetBundle.LoadFromMemory(uiBytes)!;
        Mesh second = again.LoadAsset<Mesh>("ui/quad.mesh")!;
        // The reopened bundle builds its own mesh and does not pick up the one that outlived the
        // first bundle.
        Assert.NotSame(mesh, second);
        again.Unload(true);
        Assert.False(second.IsAlive());
        Assert.False(again.IsAlive());
        Assert.Contains(kept, AssetBundle.GetAllLoadedAssetBundles());
    }

    /// <summary>
    /// The same bytes are valid the first time, so the second null can come only from the name
    /// being open already; the logged message confirms that reason.
    /// </summary>
    [Fact]
    public void ABundleOfAnOpenNameIsRefused()
    {
        var (_, uiBytes, _) = WriteBundles();
        Assert.NotNull(AssetBundle.LoadFromMemory(uiBytes));
        Assert.Null(AssetBundle.LoadFromMemory(uiBytes));
        Assert.Contains(Errors, e => e.Contains("already open"));
    }

    [Fact]
    public void TheWriterGivesTheSameBytesEveryTime()
    {
        // Each call builds new objects, so output that depended on object identity, the clock or
        // an unstable order would differ between the two.
        Assert.Equal(WriteBundles().Ui, WriteBundles().Ui);
    }

    [Fact]
    public async Task AsyncOpensAndLoadsCompleteOnTheMainThread()
    {
        var (sharedBytes, uiBytes, _) = WriteBundles();
        string file = PathIn("bundles/ui.bundle");
        await File.WriteAllBytesAsync(file, uiBytes);
        AssetBundleCreateRequest fromFile = AssetBundle.LoadFromFileAsync(file);
        AssetBundleCreateRequest fromMemory = AssetBundle.LoadFromMemoryAsync(sharedBytes);
        // Both requests are under way before the first step, and "ui" does not have to wait for
        // "shared": opening needs no dependency until something refers to it.
        StepUntil(() => fromFile.isDone && fromMemory.isDone);
        Assert.Equal(("ui", "shared"), (fromFile.assetBundle!.name, fromMemory.assetBundle!.name));

        AssetBundleRequest load = fromFile.assetBundle.LoadAssetAsync<Mesh>("ui/quad.mesh");
        // Nothing has been stepped since the call, so the request must still be pending; finishing
        // inside the call would break callers that expect completion on a later step.
        Assert.False(load.isDone);
        StepUntil(() => load.isDone);
        Assert.IsType<Mesh>(load.asset);
        AssetBundleRequest all = fromFile.assetBundle.LoadAllAssetsAsync(typeof(Sprite));
        StepUntil(() => all.isDone);
        Assert.Single(all.allAssets);
    }
}

/// <summary>
/// Supplies a bundle named "other" with a single text, so it can be open beside "ui" without a name
/// clash and is not one of its dependencies.
/// </summary>
internal static class AssetBundleWriterFixtures
{
    public static byte[] SharedOnly() => new BundleWriter("other").AddText("a/b.txt", "x").ToBytes();
}
