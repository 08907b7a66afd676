/*
 * Checks that AssetBundle.LoadFromMemory answers damaged or forbidden bytes with null and a logged
 * error instead of an exception. Good() builds one sound bundle; Cases() sets damaged copies of it
 * beside small hand-made zips, and each row must be refused. Two further tests make 400 random
 * edits each, one on the zipped bytes and one on the entries before zipping, and use up whatever
 * still opens. The type registry and the list of open bundles are shared by the whole process, so
 * each test has to leave both as it found them.
 */
using System.Buffers.Binary;

namespace Content.Tests;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which the checks on the
/// process-wide list of loaded bundles depend on.
/// </summary>
[Collection(ContentCollection.Name)]
public sealed class BadBundleTests : ContentFixture
{
    public BadBundleTests() => ContentTypes.Register<ProbeComponent>("Tests.Probe");

    public override void Dispose()
    {
        // The registry is static and outlives this instance, so the name has to be taken out again
        // here, before the base class tears down.
        ContentTypes.Unregister("Tests.Probe");
        base.Dispose();
    }

    /// <summary>
    /// Registers the probe type itself because xUnit reads Cases() through a static member, with no
    /// instance and so no constructor run. In the facts the constructor has registered it already,
    /// so registering the same pair twice must stay harmless.
    /// </summary>
    static byte[] Good()
    {
        ContentTypes.Register<ProbeComponent>("Tests.Probe");
        ObjectTemplate template = ObjectTemplate.Create("root", root =>
        {
            var p = root.AddComponent<ProbeComponent>();
            p.text = "fine";
            p.ints = new[] { 1, 2 };
            // The root refers to itself, so the template also carries a reference that has to be
            // resolved inside its own tree.
            p.child = root;
        });
        return new BundleWriter("good")
            .AddTexture("t/pic.png", Pictures.Gradient(4, 4))
            .AddText("t/a.txt", "some text to fill the entry, some text to fill the entry")
            .AddTemplate("t/root.prefab", template)
            .ToBytes();
    }

    /// <summary>
    /// Starts from a real 2 by 2 PNG and overwrites only the header's size fields. A PNG has an
    /// 8-byte signature, then a 4-byte length and a 4-byte chunk type, which puts the big-endian
    /// width at 16 and the height at 20. At four bytes a pixel, 100,000 by 100,000 would need 40
    /// GB, so the size must be refused before pixels are allocated.
    /// </summary>
    static byte[] HugePng()
    {
        byte[] png = Pictures.Png(2, 2);
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(16), 100_000);
        BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(20), 100_000);
        return png;
    }

    /// <summary>
    /// Nested(3) gives "[[[]]]": balanced brackets, so the text is valid JSON and depth is what the
    /// reader has to object to.
    /// </summary>
    static string Nested(int depth) => new string('[', depth) + new string(']', depth);

    public static TheoryData<string, byte[]> Cases()
    {
        byte[] good = Good();
        // One bit inside the first entry's deflated data (past its local header, name and extra field).
        byte[] flipped = (byte[])good.Clone();
        // A zip local header has 30 fixed bytes, with the name length at 26 and the extra-field
        // length at 28. With an 11-byte name and no extra field the data would start at 41, and
        // the flipped byte would be 51.
        int dataStart = 30 + BinaryPrimitives.ReadUInt16LittleEndian(good.AsSpan(26)) + BinaryPrimitives.ReadUInt16LittleEndian(good.AsSpan(28));
        // XOR with a non-zero mask always changes the byte, so this row can never equal the good
        // bundle.
        flipped[dataStart + 10] ^= 0x40;
        // Several rows sit just past a limit. The sprite rect starts at 2 and is 4 wide, reaching
        // 6 in a picture of 4; 256 is one more than a byte holds; nine position numbers make three
        // vertices, so index 3 is one too far; sixteen bind-pose numbers make one matrix, so bone
        // 2 has none. A new row needs a label of its own, as the label is what a failure reports.
        var cases = new TheoryData<string, byte[]>
        {
            { "empty", Array.Empty<byte>() },
            { "not a zip", RawZip.Utf8("just some text, not a zip at all") },
            { "truncated", good[..(good.Length / 2)] },
            { "truncated to the last byte", good[..^1] },
            { "bit-flipped", flipped },
            { "zip bomb", RawZip.Make(("bundle.json", RawZip.Utf8("{\"name\":\"b\",\"assets\":[]}")), ("bomb.txt", new byte[8 * 1024 * 1024])) },
            { "no manifest", RawZip.Make(("other.json", RawZip.Utf8("{}"))) },
            { "manifest not JSON", RawZip.Make(("bundle.json", RawZip.Utf8("{\"name\": "))) },
            { "unknown manifest member", RawZip.Make(("bundle.json", RawZip.Utf8("{\"name\":\"b\",\"assets\":[],\"code\":\"x\"}"))) },
            { "unknown kind", RawZip.OneAsset("t/a.dll", "assembly", "a.bin", new byte[] { 1 }) },
            { "entry name with ..", RawZip.OneAsset("t/a.txt", "text", "../a.txt", RawZip.Utf8("x")) },
            { "asset name with ..", RawZip.OneAsset("t/../../a.txt", "text", "a.txt", RawZip.Utf8("x")) },
            { "rooted entry name", RawZip.OneAsset("t/a.txt", "text", "/etc/a.txt", RawZip.Utf8("x")) },
            { "back slash in entry name", RawZip.OneAsset("t/a.txt", "text", "t\\..\\a.txt", RawZip.Utf8("x")) },
            { "upper-case asset name", RawZip.OneAsset("T/A.txt", "text", "a.txt", RawZip.Utf8("x")) },
            { "asset name without extension", RawZip.OneAsset("t/a", "text", "a.txt", RawZip.Utf8("x")) },
            { "missing entry", RawZip.Make(("bundle.json", RawZip.Utf8("{\"name\":\"b\",\"assets\":[{\"name\":\"a.txt\",\"kind\":\"text\",\"entry\":\"gone.txt\"}]}"))) },
            { "huge texture", RawZip.OneAsset("t/a.png", "texture", "a.png", HugePng()) },
            { "texture not a PNG", RawZip.OneAsset("t/a.png", "texture", "a.png", RawZip.Utf8("GIF89a, not a PNG at all")) },
            { "sprite outside its texture", RawZip.OneAsset("t/a.png", "texture", "a.png", Pictures.Png(4, 4), "{\"sprites\":[{\"name\":\"s\",\"rect\":[2,2,4,4]}]}") },
            { "unknown type", RawZip.Template("{\"type\": \"System.Diagnostics.Process\"}") },
            { "wrong field kind", RawZip.Template("{\"type\": \"Tests.Probe\", \"fields\": {\"s32\": \"seven\"}}") },
            { "integer out of range", RawZip.Template("{\"type\": \"Tests.Probe\", \"fields\": {\"u8\": 256}}") },
            { "unknown field", RawZip.Template("{\"type\": \"Tests.Probe\", \"fields\": {\"nope\": 1}}") },
            { "unsupported field", RawZip.Template("{\"type\": \"Tests.Probe\", \"fields\": {\"callback\": null}}") },
            { "non-serialized field", RawZip.Template("{\"type\": \"Tests.Probe\", \"fields\": {\"skipped\": 1}}") },
            { "depth past the cap", RawZip.Template($"{{\"type\": \"Tests.Probe\", \"fields\": {{\"ints\": {Nested(40)}}}}}") },
            { "reference outside the tree", RawZip.Template("{\"type\": \"Tests.Probe\", \"fields\": {\"child\": {\"object\": 5}}}") },
            { "reference to a missing asset", RawZip.Template("{\"type\": \"Tests.Probe\", \"fields\": {\"mesh\": {\"asset\": \"t/none.mesh\"}}}") },
            { "reference into a bundle not depended on", RawZip.Template("{\"type\": \"Tests.Probe\", \"fields\": {\"mesh\": {\"asset\": \"t/x.mesh\", \"bundle\": \"other\"}}}") },
            { "built-in path with ..", RawZip.Template("{\"type\": \"Tests.Probe\", \"fields\": {\"notes\": {\"resource\": \"../x\"}}}") },
            { "template with two roots", RawZip.OneAsset("t/a.prefab", "template", "a.json", RawZip.Utf8("{\"objects\":[{\"name\":\"a\"},{\"name\":\"b\"}]}")) },
            { "parent after its child", RawZip.OneAsset("t/a.prefab", "template", "a.json", RawZip.Utf8("{\"objects\":[{\"name\":\"a\"},{\"name\":\"b\",\"parent\":2},{\"name\":\"c\",\"parent\":1}]}")) },
            { "mesh index past the vertices", RawZip.OneAsset("t/a.mesh", "mesh", "a.json", RawZip.Utf8("{\"positions\":[0,0,0,1,0,0,1,1,0],\"submeshes\":[{\"topology\":\"Triangles\",\"indices\":[0,1,3]}]}")) },
            { "bone without a bind pose", RawZip.OneAsset("t/a.mesh", "mesh", "a.json", RawZip.Utf8("{\"positions\":[0,0,0],\"boneWeights\":[2,0,0,0,1,0,0,0],\"bindposes\":[1,0,0,0,0,1,0,0,0,0,1,0,0,0,0,1],\"submeshes\":[]}")) },
            { "too many assets", RawZip.Make(("bundle.json", RawZip.Utf8("{\"name\":\"b\",\"assets\":[" + string.Join(",", Enumerable.Repeat("{}", BundleLimits.MaxAssets + 1)) + "]}"))) },
        };
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void BadBytesGiveNoBundleAndALoggedError(string name, byte[] bytes)
    {
        AssetBundle? bundle = AssetBundle.LoadFromMemory(bytes);
        Assert.True(bundle == null, $"'{name}' was opened");
        Assert.Contains(Errors, e => e.StartsWith("Failed to open the asset bundle", StringComparison.Ordinal));
        // A refused bundle must not stay in the list, where its name would block a later bundle of
        // the same name.
        Assert.Empty(AssetBundle.GetAllLoadedAssetBundles());
    }

    /// <summary>
    /// Acts as the control for the table: if Good() itself could not be opened, the truncated and
    /// bit-flipped rows would pass without proving anything.
    /// </summary>
    [Fact]
    public void TheGoodBundleOfTheTableOpens()
    {
        AssetBundle? bundle = AssetBundle.LoadFromMemory(Good());
        Assert.True(bundle != null, string.Join("\n", Errors));
        Assert.Equal("fine", EngineObject.Instantiate(bundle!.LoadAsset<ObjectTemplate>("t/root.prefab")!).GetComponent<ProbeComponent>()!.text);
    }

    /// <summary>
    /// Both ways of opening report a missing file through null. The asynchronous request must still
    /// reach isDone, or StepUntil would have nothing to stop on.
    /// </summary>
    [Fact]
    public void AMissingFileGivesNoBundle()
    {
        Assert.Null(AssetBundle.LoadFromFile(Path.Combine(Folder, "absent.bundle")));
        AssetBundleCreateRequest request = AssetBundle.LoadFromFileAsync(Path.Combine(Folder, "absent.bundle"));
        StepUntil(() => request.isDone);
        Assert.Null(request.assetBundle);
    }

    [Fact]
    public void MutatedBundlesNeverThrow()
    {
        byte[] good = Good();
        // The fixed seed repeats the same edits on every run, so the round number in a failure's
        // label is enough to find the bytes again.
        var random = new Random(20261229);
        int opened = 0;
        for (int round = 0; round < 400; round++)
        {
            byte[] bytes = Mutate(good, random);
            AssetBundle? bundle = Measured.Within($"mutation {round}", 16 * Measured.MiB, 2_000, () => AssetBundle.LoadFromMemory(bytes));
            if (bundle == null) continue;
            opened++;
            // Damage can get past opening and show only when an asset is decoded, so every asset
            // of a surviving bundle is loaded too.
            foreach (string name in bundle.GetAllAssetNames()) bundle.LoadAssetWithSubAssets(name);
            // Closes the bundle and destroys what was loaded from it. Without this the name would
            // remain open and later rounds would be refused for that reason instead of for their
            // damage.
            bundle.Unload(true);
        }
        // Most mutations break the CRC or the zip; the few that survive are whole bundles again.
        Assert.True(opened < 400);
        Assert.Empty(AssetBundle.GetAllLoadedAssetBundles());
    }

    [Fact]
    public void MutatedEntriesWithGoodChecksumsNeverThrow()
    {
        // Re-zipped after each edit, so the CRC holds and the edit reaches the JSON and value checks.
        var entries = new List<(string Name, byte[] Body)>();
        using (var zip = new ICSharpCode.SharpZipLib.Zip.ZipFile(new MemoryStream(Good())))
            foreach (ICSharpCode.SharpZipLib.Zip.ZipEntry e in zip)
            {
                using Stream input = zip.GetInputStream(e);
                // The body is copied out in full because the entry stream and the zip are both
                // closed before the rounds begin.
                using var copy = new MemoryStream();
                input.CopyTo(copy);
                entries.Add((e.Name, copy.ToArray()));
            }
        var random = new Random(1229);
        int opened = 0;
        for (int round = 0; round < 400; round++)
        {
            // A fresh array for each round, so the replaced slot does not carry over and edits do
            // not pile up from round to round.
            var mutated = entries.ToArray();
            // Picks the first or the last entry with equal chance; those in between go back into
            // the zip as they were read.
            int which = random.Next(2) == 0 ? 0 : mutated.Length - 1;
            mutated[which] = (mutated[which].Name, JsonMutations.Mutate(mutated[which].Body, random));
            byte[] zipped = RawZip.Make(mutated);
            AssetBundle? bundle = Measured.Within($"mutation {round}", 16 * Measured.MiB, 2_000, () => AssetBundle.LoadFromMemory(zipped));
            if (bundle == null) continue;
            opened++;
            // Templates are also instantiated, since building the objects runs code that loading
            // alone may not. The copies are destroyed at once so that 400 rounds do not fill the
            // scene.
            foreach (string name in bundle.GetAllAssetNames())
                foreach (EngineObject o in bundle.LoadAssetWithSubAssets(name))
                    if (o is ObjectTemplate t) EngineObject.DestroyImmediate(EngineObject.Instantiate(t));
            bundle.Unload(true);
        }
        // Both ends matter: no opened bundle would mean the loading code above was never reached,
        // and 400 would mean no edit was ever refused.
        Assert.InRange(opened, 1, 399);
        Assert.Empty(AssetBundle.GetAllLoadedAssetBundles());
    }

    /// <summary>
    /// Makes one to three edits on a copy, as the upper bound of Next is exclusive; the source
    /// array is left alone so each round starts from the good bytes.
    /// </summary>
    static byte[] Mutate(byte[] source, Random random)
    {
        var bytes = new List<byte>(source);
        int edits = random.Next(1, 4);
        for (int e = 0; e < edits; e++)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(4))
            {
                case 0: bytes[at] ^= (byte)(1 << random.Next(8)); break;
                // The new value may happen to equal the old one, so an edit can change nothing and
                // the bundle may rightly open.
                case 1: bytes[at] = (byte)random.Next(256); break;
                // Cuts 1 to 63 bytes, held to what is left: with 5 bytes after the chosen place
                // and 40 drawn, 5 are removed.
                case 2: bytes.RemoveRange(at, Math.Min(bytes.Count - at, random.Next(1, 64))); break;
                default: bytes.InsertRange(at, Enumerable.Repeat((byte)0xFF, random.Next(1, 16))); break;
            }
            // Keeps the list non-empty, because the next edit needs a valid index to work on.
            if (bytes.Count == 0) bytes.Add(0);
        }
        return bytes.ToArray();
    }
}
