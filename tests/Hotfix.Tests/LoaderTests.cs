/*
 * Runs the launcher's whole start, from picking and checking a game-code file to calling its
 * entries and binding a view in a scene. Tests first arrange files and patch state through the
 * fixture, then call StartInit, then look at the log, the ILBridge registry and the launcher's
 * fields. That order matters, because the load reads the files and VersionController as they stand
 * at that moment. Bytes and Tamper supply the good and damaged builds.
 */
using System.Runtime.Loader;
using Client.Boot;
using Client.Foundation;
using Engine;
using Engine.UI;
using Platform;

namespace Hotfix.Tests;

[Collection(EngineCollection.Name)]
public sealed class LoaderTests : IDisposable
{
    private readonly GameCodeFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Steps the engine until the task ends, in success or in fault, so tests that expect a failed
    /// load read Status instead of catching an exception.
    /// </summary>
    private GTask StartInit()
    {
        GTask task = HybridLauncher.Instance.Init();
        _f.Engine.StepUntil(() => task.IsCompleted, "the loading");
        return task;
    }

    private IEnumerable<string> EntryCalls() => _f.Engine.Log.MessagesAt(LogLevel.Info).Where(m => m.StartsWith("Hotfix.Init.", StringComparison.Ordinal));

    [Fact]
    public void AFirstStartLoadsThePackagedCodeAndCallsItsEntriesInOrder()
    {
        GTask task = StartInit();
        Assert.Equal(TaskState.Succeed, task.Status);
        HybridLauncher.Instance.InvokeHotfix("Hotfix.Init", null, "InitVersion", []);
        HybridLauncher.Instance.InvokeHotfix("Hotfix.Init", null, "InitConfig", []);
        // An unknown entry on a known type passes without an exception and adds no entry line to
        // the log. An unknown type throws instead, as the unwrapped-error test shows.
        HybridLauncher.Instance.InvokeHotfix("Hotfix.Init", null, "NoSuchEntry", []);

        Assert.Equal(["Hotfix.Init.Awake", "Hotfix.Init.InitVersion", "Hotfix.Init.InitConfig"], EntryCalls());
        Assert.Equal(_f.Md5Of1, HybridLauncher.Instance.loadDllMd5);
        Assert.Equal(HotfixMgr.Instance.GetLocalDllMd5(), HybridLauncher.Instance.loadDllMd5);
    }

    [Fact]
    public void GameCodeComponentsDeriveFromTheClientsOwnBaseType()
    {
        StartInit();
        Type view = ILBridge.GetType("Hotfix.LoginView")!;
        // IsSubclassOf compares type identity, so it holds only if the game code's engine
        // reference resolved to the Behaviour the client already uses. A second copy of the engine
        // assembly would bring a different type of the same name.
        Assert.True(view.IsSubclassOf(typeof(Behaviour)));
        Assert.True(ClassBindIsValid(view));
        AssemblyLoadContext context = AssemblyLoadContext.GetLoadContext(view.Assembly)!;
        Assert.NotSame(AssemblyLoadContext.Default, context);
        Assert.False(context.IsCollectible);
        // The game code may exist only in its own context; a Hotfix assembly in the default one
        // would carry separate types and static fields.
        Assert.DoesNotContain(AppDomain.CurrentDomain.GetAssemblies(), a => a.GetName().Name == "Hotfix" && AssemblyLoadContext.GetLoadContext(a) == AssemblyLoadContext.Default);
    }

    private static bool ClassBindIsValid(Type t) => Quorrin.Core.ClassBind.MonoType.IsAssignableFrom(t);

    [Fact]
    public void ErrorsInsideTheGameCodeReachTheCallerUnwrapped()
    {
        StartInit();
        // Assert.Throws matches the exact type, so a TargetInvocationException from reflection
        // would fail both checks below.
        object view = HybridLauncher.Instance.CreateInstance("Hotfix.LoginView", [])!;
        // Not on a scene object: the component's own code raises the error.
        Assert.Throws<InvalidOperationException>(() => HybridLauncher.Instance.InvokeHotfix("Hotfix.LoginView", view, "SendMessage", ["x", null]));
        Assert.Throws<NullReferenceException>(() => HybridLauncher.Instance.InvokeHotfix("Hotfix.Missing", null, "Awake", []));
    }

    [Fact]
    public void TheRegistryAnswersOnlyAfterLoading()
    {
        // These three calls have to come before StartInit, since they expect a registry that
        // loading has not filled yet.
        Assert.Equal("ILBridge Uninitialized", Assert.Throws<NullReferenceException>(() => ILBridge.GetType("Hotfix.Init")).Message);
        Assert.Throws<NullReferenceException>(() => ILBridge.CreateInstance("Hotfix.LoginView"));
        Assert.Throws<NullReferenceException>(() => HybridLauncher.Instance.InvokeHotfix("Hotfix.Init", null, "Awake", []));
        StartInit();

        Assert.Null(ILBridge.GetType("Hotfix.Nothing"));
        Assert.Contains("不存在的脚本：Hotfix.Nothing", _f.Engine.Log.MessagesAt(LogLevel.Error));
        Assert.Null(HybridLauncher.Instance.CreateInstance("Hotfix.Nothing", []));
        Assert.Contains("Hotfix.Nothing 创建的类型为null", _f.Engine.Log.MessagesAt(LogLevel.Error));
        Assert.Equal("LoginView", ILBridge.CreateInstance("Hotfix.LoginView")!.GetType().Name);
        Assert.Contains(ILBridge.GetHotFixTypes(), t => t.FullName == "Hotfix.Init");
        // Both calls must return one object, so the launcher may not build a new type collection
        // for each request.
        Assert.Same(HybridLauncher.Instance.GetHotfixTypes(), HybridLauncher.Instance.GetHotfixTypes());
    }

    public enum Local { Missing, Stored1, Stored2, Tampered }
    public enum Persistent { None, Stored2, Tampered }

    /// <summary>Rows: the files on disk and the patch state, what is loaded, and what the local file is afterwards.</summary>
    public static TheoryData<string, Local, Persistent, bool, string?, Local> VerificationCases() => new()
    {
        { "first start", Local.Missing, Persistent.None, false, "1", Local.Stored1 },
        { "patched file with the patch active", Local.Stored2, Persistent.None, true, "2", Local.Stored2 },
        { "patched file after the patch was given up", Local.Stored2, Persistent.None, false, "1", Local.Stored1 },
        { "tampered local file", Local.Tampered, Persistent.None, true, "1", Local.Stored1 },
        { "valid persistent copy", Local.Stored1, Persistent.Stored2, true, "2", Local.Stored1 },
        { "tampered persistent copy", Local.Stored2, Persistent.Tampered, true, "2", Local.Stored2 },
    };

    [Theory]
    [MemberData(nameof(VerificationCases))]
    public void OnlyAFileWithAnAcceptedMd5IsLoaded(string row, Local local, Persistent persistent, bool patchActive, string? loadedBuild, Local localAfter)
    {
        Assert.NotNull(row);
        if (local != Local.Missing) _f.WriteLocal(Bytes(local));
        if (persistent == Persistent.Stored2) File.WriteAllBytes(_f.PersistentDll, _f.Stored2);
        if (persistent == Persistent.Tampered) File.WriteAllBytes(_f.PersistentDll, Tamper(_f.Stored2));
        if (patchActive) _f.ActivePatch(_f.Md5Of2);

        Assert.Equal(TaskState.Succeed, StartInit().Status);
        Type view = ILBridge.GetType("Hotfix.BuildLabel")!;
        Assert.Equal(loadedBuild, view.GetProperty("Value")!.GetValue(null));
        // A rejected local file is overwritten with the packaged build, while a valid persistent
        // copy is loaded and leaves the local build 1 as it was.
        Assert.Equal(Bytes(localAfter), File.ReadAllBytes(_f.LocalDll));
        // When the persistent copy is the one loaded, the local file's MD5 does not describe the
        // running code, so that row has its own expected value.
        string expectedMd5 = persistent == Persistent.Stored2 ? "" : GameCodeFixture.Md5(Bytes(localAfter));
        Assert.Equal(expectedMd5, HybridLauncher.Instance.loadDllMd5);
        // The patch version survives only if build 2 was really loaded. In the tampered local row
        // the patch is active but build 1 is loaded, so 0 is expected instead of 37.
        Assert.Equal(patchActive && loadedBuild == "2" ? 37 : 0, VersionController.HOT_FIX_VERSION);
        if (persistent == Persistent.Tampered)
            Assert.Contains(_f.Engine.Log.MessagesAt(LogLevel.Error), m => m.StartsWith("the game-code file in the persistent folder fails", StringComparison.Ordinal));
    }

    [Fact]
    public void WithNoFilePassingItsCheckTheLoadingFails()
    {
        // With a damaged local file, no packaged zip and no persistent copy written here, the
        // launcher has nothing to fall back on.
        _f.WriteLocal(Tamper(_f.Stored1));
        File.Delete(Path.Combine(GameCodeFixture.Streaming, "Dll", "Hotfix.zip"));
        GTask task = StartInit();

        Assert.Equal(TaskState.Faulted, task.Status);
        Assert.Null(HybridLauncher.Instance.assembly);
        Assert.Empty(EntryCalls());
    }

    [Theory]
    [InlineData("ThirdParty.dll", false)]
    [InlineData("ThirdParty.dll", true)]
    [InlineData("Tweening.dll", false)]
    public void AMissingOrEmptyMetadataFileStopsTheLoading(string name, bool empty)
    {
        string path = Path.Combine(GameCodeFixture.Streaming, "HybridDll", name + ".bytes");
        // An empty file must count as a missing one: both give the same error line, and no game
        // code is loaded.
        if (empty) File.WriteAllBytes(path, []);
        else File.Delete(path);
        GTask task = StartInit();

        Assert.Equal(TaskState.Faulted, task.Status);
        Assert.Contains("load " + name + " dl fail", _f.Engine.Log.MessagesAt(LogLevel.Error));
        Assert.Empty(EntryCalls());
        Assert.Null(HybridLauncher.Instance.assembly);
    }

    [Fact]
    public void TheLoginViewBoundInTheSceneShowsTheTitleVersionAndBuildLabel()
    {
        // Build 2 and its active patch have to be in place before StartInit, or the packaged build
        // 1 is loaded and the label text differs.
        _f.WriteLocal(_f.Stored2);
        _f.ActivePatch(_f.Md5Of2);
        PlayerPrefs.SetInt(VersionController.VORN_OV_CACHED_HOTFIX_VERSION_KEY, 1);
        StartInit();

        var login = new SceneObject("Login");
        Text Child(string name)
        {
            var child = new SceneObject(name);
            child.transform.SetParent(login.transform);
            return child.AddComponent<Text>();
        }
        Text title = Child("Title"), version = Child("Version"), label = Child("Label");
        var record = new Quorrin.Core._ClassBind { Class = "Hotfix.LoginView", RequireBindFields = true };
        // Each field name is paired with the object that holds its Text, so the names must match
        // the fields of the view being bound.
        foreach (var (field, text) in new[] { ("titleText", title), ("versionText", version), ("labelText", label) })
            record.Fields.Add(new Quorrin.Core._ClassField { fieldType = Quorrin.Core._ClassField.FieldType.UnityComponent, fieldName = field, gameObject = text.gameObject });
        login.AddComponent<Quorrin.Core.ClassBind>().ScriptsToBind = [record];

        Quorrin.Core.ClassBindMgr.DoBindObj(login);
        _f.Engine.StepFrames(2);

        Assert.Equal(["Login", "2.5.14.1.37", "build 2"], new[] { title.text, version.text, label.text });
        Assert.Null(login.GetComponent<Quorrin.Core.ClassBind>());
    }

    private byte[] Bytes(Local local) => local switch
    {
        Local.Stored1 => _f.Stored1,
        Local.Stored2 => _f.Stored2,
        Local.Tampered => Tamper(_f.Stored1),
        _ => [],
    };

    private static byte[] Tamper(byte[] bytes)
    {
        byte[] copy = (byte[])bytes.Clone();
        // Flipping the lowest bit of the middle byte keeps the length but changes the MD5, and the
        // clone keeps the fixture's own array intact. The input must not be empty, since index 0
        // would then be out of range.
        copy[copy.Length / 2] ^= 1;
        return copy;
    }
}
