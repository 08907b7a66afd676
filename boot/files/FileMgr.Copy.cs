using Client.Sdk;

namespace Client.Boot;

public sealed partial class FileMgr
{
    /// <summary>
    /// The first-run copy: the packaged game code, then the package's "Android" asset folder by the
    /// native side, which reports its progress through the copy-state event. Both arguments have no effect.
    /// </summary>
    public void CopyToPersistentDataPath(Action<string>? _, string platform)
    {
        // The window deleted the folder just before; the packaged game code needs it back first.
        Directory.CreateDirectory(FilePath.PersistentDataPath4Res);
        HotfixMgr.Instance.CopyDllToPersistentDataPath4Res();
        VornSDKBaseFunction.CopyFile2Path("Android", FilePath.PersistentDataPath4Res);
    }
}
