/*
 * Exercises the SDK helpers that need a scene or a disk: hierarchy walks, alpha changes, animated
 * number texts, file access and bundle paths. SdkFolders provides the temporary folders and the
 * engine whose frames the animation test steps by hand. xUnit builds a new instance for each test,
 * so every test gets its own folders and Dispose releases them.
 */
using Client.Sdk;
using Engine;
using Engine.UI;

namespace SdkUi.Tests;

[Collection(SdkCollection.Name)]
public sealed class UtilitySceneTests : IDisposable
{
    readonly SdkFolders _folders = new();

    public void Dispose() => _folders.Dispose();

    static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name, typeof(RectTransform));
        // The false argument keeps the child's local values instead of its world position. A new
        // child goes last, so sibling indexes follow the order of the calls.
        child.transform.SetParent(parent.transform, false);
        return child;
    }

    [Fact]
    public void SiblingHelpersAndTheChildWalkFollowTheHierarchy()
    {
        var root = new SceneObject("root");
        SceneObject a = Child(root, "a"), b = Child(root, "b"), c = Child(root, "c");
        Child(a, "a1");
        var visits = new List<string>();
        // With true the walk goes depth first and reports a child before its own children, which
        // puts a>a1 ahead of root>b.
        VornSDKUtil.EachChildren(root.transform, (p, ch) => visits.Add(p.name + ">" + ch.name), true);
        Assert.Equal(new[] { "root>a", "a>a1", "root>b", "root>c" }, visits);

        VornSDKUtil.ExchangeSiblingIndex(a.transform, c.transform);
        Assert.Equal((2, 0), (a.transform.GetSiblingIndex(), c.transform.GetSiblingIndex()));
        VornSDKUtil.SetMaxSiblingIndex(c.transform);
        Assert.Equal(2, c.transform.GetSiblingIndex());
        // The root has no parent and so no siblings; the call must simply return.
        VornSDKUtil.SetMaxSiblingIndex(root.transform);
        Assert.Equal(new List<SceneObject?> { a, b }, VornSDKUtil.RemoveAllNullElement(new List<SceneObject?> { null, a, null, b }));
    }

    [Fact]
    public void AlphaSettersSkipTheExceptionsAndInactiveGraphics()
    {
        var root = new SceneObject("root", typeof(RectTransform));
        Image on = Child(root, "on").AddComponent<Image>(), skipped = Child(root, "skipped").AddComponent<Image>();
        SceneObject off = Child(root, "off");
        Image hidden = off.AddComponent<Image>();
        off.SetActive(false);
        // All three images start with alpha 1. One is passed over by its object's name and one
        // because its object is inactive, so 0.25 reaches just the first.
        VornSDKUtil.SetTransformAlphaAll(root.transform, 0.25f, new[] { "skipped" });
        Assert.Equal((0.25f, 1f, 1f), (on.color.a, skipped.color.a, hidden.color.a));
    }

    [Fact]
    public void NumberAnimationsWriteTheirTextOnEveryUpdateAndEndAtTheTarget()
    {
        Text plain = new SceneObject("plain").AddComponent<Text>(), framed = new SceneObject("framed").AddComponent<Text>();
        VornSDKUtil.TweenTextFromNumtoNum(plain, 0.5f, 0, 100, false);
        VornSDKUtil.TweenTextFromNumtoNum2(framed, 0.5f, 5, 20, "+", "%");
        // Starting the animation writes nothing yet; the text comes with the updates. The 40
        // frames below last about 1.33 seconds, well past the 0.5 second duration, so both texts
        // must rest on their exact targets.
        Assert.Equal("", plain.text);
        _folders.Engine.StepFrames(40, 1f / 30f);
        Assert.Equal(("100", "+20%"), (plain.text, framed.text));
    }

    [Fact]
    public void FileHelpersListDeleteAndReadJson()
    {
        string folder = Path.Combine(_folders.Root, "files");
        Directory.CreateDirectory(Path.Combine(folder, "sub"));
        File.WriteAllText(Path.Combine(folder, "a.json"), "{\"k\": 1}");
        File.WriteAllText(Path.Combine(folder, "b.txt"), "b");
        File.WriteAllText(Path.Combine(folder, "sub", "c.json"), "[]");

        List<string> all = VornSDKUtil.GetDirectoryAllFiles(folder, null);
        Assert.Equal(3, all.Count);
        // Files of the folder itself are listed before those of its subfolders, with forward
        // slashes in the path.
        Assert.EndsWith("sub/c.json", all[^1]);
        // The list is gathered per extension without removing duplicates: two .json files found
        // twice give 4.
        Assert.Equal(4, VornSDKUtil.GetDirectoryAllFiles(folder, new[] { ".json", ".json" }).Count);
        Assert.Equal(1, (int)VornSDKUtil.ReadJSONFile(Path.Combine(folder, "a.json"))["k"]!);
        // A missing file yields a JSON null token, not a C# null or an exception, so callers have
        // to test the token's Type.
        Assert.Equal(Newtonsoft.Json.Linq.JTokenType.Null, VornSDKUtil.ReadJSONFile(Path.Combine(folder, "none.json")).Type);
        Assert.True(VornSDKUtil.ExistsDeleteFile(Path.Combine(folder, "b.txt")));
        Assert.False(VornSDKUtil.ExistsDeleteFile(Path.Combine(folder, "b.txt")));
        Assert.Equal("0CC175B9C0F1B6A831C399E269772661", VornSDKUtil.GetFileMD5(WriteText(folder, "md5.txt", "a")));
        Assert.Throws<FileNotFoundException>(() => VornSDKUtil.GetFileMD5(Path.Combine(folder, "none")));
    }

    static string WriteText(string folder, string name, string text)
    {
        string path = Path.Combine(folder, name);
        File.WriteAllText(path, text);
        return path;
    }

    [Fact]
    public void ThePathsOfTheBundleFilesHaveAnEmptyPlatformSegmentOnThisDesktop()
    {
        // A null platform name adds nothing when joined into a path, which is why the next path
        // but one holds a double slash.
        Assert.Null(VornSDKAssetBundleUtility.GetPlatformName());
        Assert.Equal(_folders.Streaming + "/", VornSDKAssetBundleUtility.GetStreamingAssetAssetsFolderPath());
        Assert.Equal(_folders.Streaming + "//md5s.json", VornSDKAssetBundleUtility.GetMd5sFilePath());
        Assert.Equal(_folders.Data + "/Resources", VornSDKAssetBundleUtility.GetFileFolder());
        Application.platform = RuntimePlatform.Android;
        Assert.Equal(_folders.Streaming + "/Android/res.json", VornSDKAssetBundleUtility.GetAssetsFilePath());
        Application.platform = RuntimePlatform.WindowsEditor;
        // The two platform lookups differ: for the Windows editor this one gives null while the
        // asset manager gives "Windows", so they cannot stand in for each other.
        Assert.Null(VornSDKAssetBundleUtility.GetPlatformName());
        Assert.Equal("Windows", VornSDKAssetManager.GetPlatformName(RuntimePlatform.WindowsEditor));
    }
}
