/*
 * Checks how HybridLauncher loads game code when no metadata files exist, how its engine callbacks
 * pass on to settable delegates, and when loading resets the stored patch version. CallPrivate
 * reaches the launcher's private methods by reflection, while the version cases go through Init
 * and step the engine until its task ends. The launcher and VersionController are static state
 * shared between tests, so the class joins the engine collection, whose tests xUnit runs one after
 * another.
 */
using System.Reflection;
using Client.Boot;
using Client.Foundation;
using Engine;
using Platform;

namespace Hotfix.Tests;

/// <summary>The launcher's loading without metadata, its relay operations, and the patch version it keeps.</summary>
[Collection(EngineCollection.Name)]
public sealed class LauncherVariantTests : IDisposable
{
    private readonly GameCodeFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The name must match a non-public instance method without parameters; for an unknown name
    /// GetMethod returns null and the call fails.
    /// </summary>
    private static object? CallPrivate(string name)
        => typeof(HybridLauncher).GetMethod(name, BindingFlags.NonPublic | BindingFlags.Instance)!.Invoke(HybridLauncher.Instance, []);

    private IEnumerable<string> EntryCalls() => _f.Engine.Log.MessagesAt(LogLevel.Info).Where(m => m.StartsWith("Hotfix.Init.", StringComparison.Ordinal));

    [Fact]
    public void LoadingWithoutMetadataLoadsTheCodeAndCallsAwakeAtOnce()
    {
        foreach (string file in Directory.GetFiles(Path.Combine(GameCodeFixture.Streaming, "HybridDll"))) File.Delete(file);

        // No frame is stepped after this call, so the checks below pass only if the load finishes
        // synchronously.
        var task = (GTask)CallPrivate("LoadHotFix")!;

        Assert.Equal(TaskState.Succeed, task.Status);
        Assert.Equal(["Hotfix.Init.Awake"], EntryCalls());
        Assert.NotNull(ILBridge.GetType("Hotfix.Init"));
        Assert.Equal(_f.Md5Of1, HybridLauncher.Instance.loadDllMd5);
        Assert.Equal(2, _f.Engine.Log.MessagesAt(LogLevel.Error).Count(m => m.StartsWith("HybridLauncher LoadHotFix: ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("Update")]
    [InlineData("LateUpdate")]
    [InlineData("OnApplicationQuit")]
    public void EachRelayRunsItsOwnDelegateWhenSet(string relay)
    {
        // This test has set no delegate yet, so the call shows that the relay does not throw
        // without one.
        CallPrivate(relay);
        var ran = new List<string>();
        HybridLauncher launcher = HybridLauncher.Instance;
        launcher.UpdateAction = () => ran.Add("Update");
        launcher.LateUpdateAction = () => ran.Add("LateUpdate");
        launcher.OnApplicationQuitAction = () => ran.Add("OnApplicationQuit");

        CallPrivate(relay);

        Assert.Equal([relay], ran);
    }

    /// <summary>Rows: whether the version check found an active patch, the patch version it set, and the version after loading the packaged code.</summary>
    public static TheoryData<string, int, int, bool, int> PatchVersionCases() => new()
    {
        { "active patch given up for the packaged code", 1, 37, true, 0 },
        { "native patch version with a target set", 0, 5, true, 5 },
        { "native patch version without a target", 0, 5, false, 5 },
    };

    [Theory]
    [MemberData(nameof(PatchVersionCases))]
    public void OnlyAnActivePatchGivenUpDropsThePatchVersion(string row, int hotFix, int patchVersion, bool target, int after)
    {
        Assert.NotNull(row);
        _f.WriteLocal(_f.Stored1);
        // In the first row HOT_FIX is 1 and the target is build 2, but the local file is build 1:
        // the packaged code is used and 37 becomes 0. With HOT_FIX at 0 the 5 stays, target or
        // not.
        VersionController.HOT_FIX = hotFix;
        VersionController.HOT_FIX_VERSION = patchVersion;
        VersionController.HOT_FIX_DLL_MD5 = target ? _f.Md5Of2 : "";

        GTask task = HybridLauncher.Instance.Init();
        _f.Engine.StepUntil(() => task.IsCompleted, "the loading");

        Assert.Equal(TaskState.Succeed, task.Status);
        Assert.Equal(after, VersionController.HOT_FIX_VERSION);
    }
}
