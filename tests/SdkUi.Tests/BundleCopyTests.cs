/*
 * Checks the first-start copy of packed bundles from the shipped folder to the local one. Pack
 * lays out a small package, Copy runs the helper and steps the engine until its finish callback,
 * and the tests then inspect the reported shares, the local files and the log. The finish callback
 * also comes after a failed copy, so success shows only in the presence of the local lists. The
 * last test goes further and opens a view from generated sample bundles.
 */
using Client.Content.Sdk;
using Client.Sdk;
using Engine;

namespace SdkUi.Tests;

[Collection(SdkCollection.Name)]
public sealed class BundleCopyTests : IDisposable
{
    readonly SdkFolders _folders = new();
    /// <summary>
    /// Shares in the order reported. xUnit builds a new instance for each test, so this list and
    /// the flag below start fresh.
    /// </summary>
    readonly List<float> _steps = new();
    bool _finished;

    public void Dispose() => _folders.Dispose();

    /// <summary>
    /// Four files of 10, 20, 30 and 40 bytes, filled with 1, 2, 3 and 4, so that both length and
    /// content tell them apart.
    /// </summary>
    static readonly (string Name, byte[] Bytes)[] Files =
        Enumerable.Range(1, 4).Select(i => ($"f{i}.bundle", Enumerable.Repeat((byte)i, 10 * i).ToArray())).ToArray();

    // The packed layout on this desktop: no platform segment, so the lists lie at the top of the shipped files.
    void Pack(long version, params (string Name, byte[] Bytes)[] files)
    {
        string resources = Path.Combine(_folders.Streaming, "Resources");
        Directory.CreateDirectory(resources);
        foreach (var (name, bytes) in files) File.WriteAllBytes(Path.Combine(resources, name), bytes);
        File.WriteAllText(Path.Combine(_folders.Streaming, "res.json"),
            "{" + string.Join(",", files.Select(f => $"\"{f.Name}\": {{\"Name\": \"{f.Name}\", \"Cache\": false, \"Usings\": []}}")) + "}");
        File.WriteAllText(Path.Combine(_folders.Streaming, "md5s.json"), SdkSampleBundles.VersionList(version, files));
    }

    /// <summary>
    /// Runs one copy to its end. Waiting on _finished works for failed copies too, since the helper
    /// calls back in either case.
    /// </summary>
    void Copy()
    {
        new VornSDKAssetBundleLocalHelper().Init(p => _steps.Add(p), () => _finished = true);
        _folders.Engine.StepUntil(() => _finished, "the copy");
    }

    [Fact]
    public void TheCopyOfFourFilesReportsEachShareBeforeItAndWritesTheListsLast()
    {
        Directory.CreateDirectory(_folders.Local);
        // A leftover that the package does not list; the copy must remove it.
        File.WriteAllText(Path.Combine(_folders.Local, "stale.bundle"), "old");
        Pack(5, Files);

        Copy();

        // Each share is the number of files already done over the total: 0/4, 1/4, 2/4 and 3/4.
        // There is no closing report of 1; the end is told by the finish callback alone.
        Assert.Equal(new[] { 0f, 0.25f, 0.5f, 0.75f }, _steps);
        foreach (var (name, bytes) in Files) Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(_folders.Local, name)));
        Assert.False(File.Exists(Path.Combine(_folders.Local, "stale.bundle")));
        Assert.Equal(File.ReadAllText(Path.Combine(_folders.Streaming, "md5s.json")), File.ReadAllText(Path.Combine(_folders.Local, "md5s.json")));
        Assert.True(File.Exists(Path.Combine(_folders.Local, "res.json")));
    }

    /// <summary>
    /// The packed version is 5, so 5 covers the equal case and 6 a local copy that is ahead.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    public void ALocalListOfAtLeastThePackedVersionFinishesAtOnceAndWritesNothing(long localVersion)
    {
        Pack(5, Files);
        Directory.CreateDirectory(_folders.Local);
        // The list names no files, so the version number alone must be what stops the copy,
        // although the packed files are missing locally.
        string localList = SdkSampleBundles.VersionList(localVersion, Array.Empty<(string, byte[])>());
        File.WriteAllText(Path.Combine(_folders.Local, "md5s.json"), localList);

        Copy();

        Assert.Empty(_steps);
        Assert.Equal(new[] { "md5s.json" }, Directory.GetFiles(_folders.Local).Select(Path.GetFileName));
        Assert.Equal(localList, File.ReadAllText(Path.Combine(_folders.Local, "md5s.json")));
    }

    [Fact]
    public void APackedFileThatDoesNotMatchItsListStopsTheCopyWithoutAList()
    {
        Pack(5, Files);
        // The replacement has the 30 bytes that f3 should have, so a check of the length alone
        // would let it through; the content must be compared.
        File.WriteAllBytes(Path.Combine(_folders.Streaming, "Resources", "f3.bundle"), new byte[30]);

        Copy();

        // The share of f3 would be 0.5. Its absence shows that a file is checked before its share
        // is reported, and that nothing after it is attempted.
        Assert.Equal(new[] { 0f, 0.25f }, _steps);
        Assert.False(File.Exists(Path.Combine(_folders.Local, "f3.bundle")));
        // Without a local list the copy does not count as complete, so the next start is not held
        // back by the version check.
        Assert.False(File.Exists(Path.Combine(_folders.Local, "md5s.json")));
        Assert.False(File.Exists(Path.Combine(_folders.Local, "res.json")));
        Assert.Contains(_folders.Engine.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("f3.bundle"));
    }

    [Fact]
    public void AMissingPackageFinishesWithAnErrorAndNoLocalList()
    {
        Copy();
        // Not even the empty folder is made when the package cannot be read.
        Assert.False(Directory.Exists(_folders.Local));
        Assert.Contains(_folders.Engine.Log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Cannot fetch"));
    }

    [Fact]
    public void TheSampleBundlesAreTheSameBytesEachTimeAndTheirPackedCopyOpensAView()
    {
        var first = SdkSampleBundles.BuildFiles();
        var second = SdkSampleBundles.BuildFiles();
        Assert.Equal(first.Select(f => f.Bytes), second.Select(f => f.Bytes));

        SdkSampleBundles.WritePacked(_folders.Streaming, 3);
        Copy();
        // The sample package holds two files, hence 0/2 and 1/2.
        Assert.Equal(new[] { 0f, 0.5f }, _steps);

        SdkSampleBundles.WriteFlat(_folders.Res, 3);
        // The component and the flat set must be in place before Initialize, which starts the
        // preload waited for below.
        new SceneObject("ServiceSDK").AddComponent<VornSDKMonoObject>();
        VornSDKAssetManager.Initialize();
        _folders.Engine.StepUntil(() => !VornSDKAssetManager.Instance!.IsLoading, "the preload");
        SceneObject template = VornSDKMVCResourceManager.Load<SceneObject>(SdkSampleBundles.MainPanelPath)!;
        SceneObject view = EngineObject.Instantiate(template);
        Assert.NotNull(view.transform.Find("Panel/Title"));
        var badge = view.transform.Find("Panel/Badge")!.sceneObject.GetComponent<Engine.UI.Image>()!;
        Assert.NotNull(badge.sprite);
        // Both sides are cast to Color32 so that the comparison is made on byte channels and float
        // rounding does not matter.
        Assert.Equal((Color32)SdkSampleBundles.BadgeColor, (Color32)badge.sprite!.texture.GetPixel(1, 1));
    }
}
