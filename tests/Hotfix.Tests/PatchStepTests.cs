using Client.Boot;
using Client.Services;
using Engine;

namespace Hotfix.Tests;

[Collection(EngineCollection.Name)]
public sealed class PatchStepTests : IDisposable
{
    private readonly GameCodeFixture _f = new();
    private readonly List<(float Progress, long Size, bool Done)> _calls = new();
    private readonly List<string> _popups = new();

    public PatchStepTests() => HotfixMgr.Instance.QuitPopup = _popups.Add;

    public void Dispose() => _f.Dispose();

    // Steps frames until the patch step has made its last call or opened the quit popup.
    private void Settle() => _f.Engine.StepUntil(() => _calls.Any(c => c.Done) || _popups.Count > 0, "the patch step's end", 1f / 60f);

    [Fact]
    public void TheLocalFileIsCopiedFromThePackageWhenMissing()
    {
        Assert.Equal(_f.Md5Of1, HotfixMgr.Instance.GetLocalDllMd5());
        Assert.Equal(_f.Stored1, File.ReadAllBytes(_f.LocalDll));
        Assert.Equal(["Hotfix.bytes"], Directory.GetFileSystemEntries(_f.LocalFolder).Select(Path.GetFileName));
    }

    public static TheoryData<string, int, string, int, bool, bool> PatchDueCases() => new()
    {
        { "target differs", 37, "2", 2005014, true, true },
        { "target equals the local file", 37, "1", 2005014, true, false },
        { "patch version 0", 0, "2", 2005014, true, false },
        { "empty target", 37, "", 2005014, true, false },
        { "server major below the client's, higher last digits", 37, "2", 2004999, true, false },
        { "same major, lower last digits", 37, "2", 2005000, true, true },
        { "no version entry given", 37, "2", 2005014, false, false },
    };

    [Theory]
    [MemberData(nameof(PatchDueCases))]
    public void APatchIsDueOnlyWhenEveryConditionHolds(string row, int patchVersion, string target, int maxVersion, bool init, bool due)
    {
        Assert.NotNull(row);
        _f.WriteLocal(_f.Stored1);
        string md5 = target switch { "1" => _f.Md5Of1, "2" => _f.Md5Of2, _ => "" };
        if (init) _f.ActivePatch(md5);
        VersionController.HOT_FIX_VERSION = patchVersion;
        VersionController.HOT_FIX_DLL_MD5 = md5;
        VersionController.Instance.mainVersion.max_version = maxVersion;
        var transfer = new ScriptedTransfer(_f.Patch) { ProbeSize = _f.Patch.Length };
        HotfixMgr.Instance.Transfer = transfer;

        long size = -2;
        HotfixMgr.Instance.GetDownloadDllSize(s => size = s);
        _f.Engine.StepUntil(() => size != -2, "the size probe");
        HotfixMgr.Instance.CheckDownloadDll((p, s, d) => _calls.Add((p, s, d)));
        Settle();

        Assert.Equal(due ? _f.Patch.Length : 0, size);
        if (due) Assert.Equal([(0f, (long)_f.Patch.Length, false), (1f, (long)_f.Patch.Length, true)], _calls);
        else Assert.Equal([(1f, 0L, true)], _calls);
        Assert.Equal(due ? _f.Stored2 : _f.Stored1, File.ReadAllBytes(_f.LocalDll));
    }

    [Fact]
    public void ThePatchUrlNamesLanguageHotVersionPatchVersionAndLocalMd5()
    {
        _f.ActivePatch(_f.Md5Of2, "http://patches/lua/");
        AppConfig.Instance.language = 0;
        Assert.Equal("http://patches/lua/hotfix_EN_v37/37_" + _f.Md5Of1, HotfixMgr.Instance.PatchUrl(_f.Md5Of1));
        Assert.Equal("37_" + _f.Md5Of1, HotfixMgr.PatchName(_f.Md5Of1));
    }

    [Fact]
    public void AVerifiedPatchReplacesTheFileByRenamingAndLeavesNothingBehind()
    {
        _f.ActivePatch(_f.Md5Of2);
        HotfixMgr.Instance.Transfer = new ScriptedTransfer(_f.Patch);
        HotfixMgr.Instance.CheckDownloadDll((p, s, d) => _calls.Add((p, s, d)));
        Settle();

        Assert.Equal(_f.Stored2, File.ReadAllBytes(_f.LocalDll));
        Assert.Equal(["Hotfix.bytes"], Directory.GetFileSystemEntries(_f.LocalFolder).Select(Path.GetFileName));
        Assert.Equal(37, VersionController.HOT_FIX_VERSION);
    }

    public static TheoryData<string, bool> MismatchCases() => new()
    {
        { "corrupt patch", false },
        { "wrong target MD5", true },
    };

    [Theory]
    [MemberData(nameof(MismatchCases))]
    public void TwoMismatchesGiveUpThePatchAndKeepThePackagedCode(string row, bool wrongTarget)
    {
        Assert.NotNull(row);
        _f.ActivePatch(wrongTarget ? new string('A', 32) : _f.Md5Of2);
        byte[] corrupt = (byte[])_f.Patch.Clone();
        corrupt[^5] ^= 0xFF;
        byte[] served = wrongTarget ? _f.Patch : corrupt;
        var transfer = new ScriptedTransfer(served, served);
        HotfixMgr.Instance.Transfer = transfer;
        HotfixMgr.Instance.CheckDownloadDll((p, s, d) => _calls.Add((p, s, d)));
        Settle();

        Assert.Equal((1f, 0L, true), _calls[^1]);
        Assert.Equal(0, VersionController.HOT_FIX_VERSION);
        Assert.Equal(_f.Stored1, File.ReadAllBytes(_f.LocalDll));
        Assert.Equal(2, transfer.Urls.Count);
        Assert.Contains(_f.Engine.Log.MessagesAt(LogLevel.Error), m => m.EndsWith(",用热更前dll进入游戏", StringComparison.Ordinal));
        Assert.DoesNotContain(_f.Engine.Log.MessagesAt(LogLevel.Error), m => m.Contains("Target.bytes.part", StringComparison.Ordinal));
    }

    [Fact]
    public void AFirstMismatchRenewsFromThePackageAndTheSecondPatchIsVerified()
    {
        _f.ActivePatch(_f.Md5Of2);
        byte[] corrupt = (byte[])_f.Patch.Clone();
        corrupt[^5] ^= 0xFF;
        HotfixMgr.Instance.Transfer = new ScriptedTransfer(corrupt, _f.Patch);
        HotfixMgr.Instance.CheckDownloadDll((p, s, d) => _calls.Add((p, s, d)));
        Settle();

        Assert.Equal((1f, (long)_f.Patch.Length, true), _calls[^1]);
        Assert.Equal(_f.Stored2, File.ReadAllBytes(_f.LocalDll));
        Assert.Contains(_f.Engine.Log.MessagesAt(LogLevel.Error), m => m.EndsWith(",重新拷贝包里的dll匹配下载补丁", StringComparison.Ordinal));
    }

    [Fact]
    public void TheThirdFailedDownloadOpensTheQuitPopupAfterTwoWaits()
    {
        _f.ActivePatch(_f.Md5Of2);
        var transfer = new ScriptedTransfer(null, null, null);
        HotfixMgr.Instance.Transfer = transfer;
        HotfixMgr.Instance.CheckDownloadDll((p, s, d) => _calls.Add((p, s, d)));
        Settle();

        Assert.Equal(3, transfer.Urls.Count);
        Assert.All(transfer.Times.Zip(transfer.Times.Skip(1), (a, b) => b - a), gap => Assert.True(gap >= 2f, "a retry after " + gap + " s"));
        Assert.Equal(["Appdelegate/DownloadCatalogErr"], _popups);
        Assert.Empty(_calls);
        Assert.Contains(_f.Engine.Log.MessagesAt(LogLevel.Error), m => m.StartsWith("Dll 下载失败", StringComparison.Ordinal));
    }

    [Fact]
    public void TwoFailedDownloadsThenASuccessPatchTheFile()
    {
        _f.ActivePatch(_f.Md5Of2);
        HotfixMgr.Instance.Transfer = new ScriptedTransfer(null, null, _f.Patch);
        HotfixMgr.Instance.CheckDownloadDll((p, s, d) => _calls.Add((p, s, d)));
        Settle();

        Assert.Equal((1f, (long)_f.Patch.Length, true), _calls[^1]);
        Assert.Equal(_f.Stored2, File.ReadAllBytes(_f.LocalDll));
        Assert.Empty(_popups);
    }

    [Fact]
    public void InitWithoutAnEntryIsAnError()
        => Assert.Equal("热更versionInfoPb为空", Assert.Throws<ArgumentNullException>(() => HotfixMgr.Instance.Init(null)).Message);
}
