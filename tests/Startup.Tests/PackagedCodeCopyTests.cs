using Client.Boot;

namespace Startup.Tests;

/// <summary>The packaged game code lands in the local bundle folder even when that folder went away after its path was first asked for.</summary>
[Collection(StartupCollection.Name)]
public sealed class PackagedCodeCopyTests
{
    [Fact]
    public void TheCopyMakesTheLocalBundleFolderFirst()
    {
        using var walk = new BootWalk();
        string folder = FilePath.PersistentDataPath4Res;
        Directory.Delete(folder, true);

        HotfixMgr.Instance.CopyDllToPersistentDataPath4Res();

        Assert.Equal(BootWalk.Md5(walk.Stored1), BootWalk.Md5(File.ReadAllBytes(walk.LocalDll)));
    }
}
