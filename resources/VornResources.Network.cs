/*
 * Static entry points that hold no state and forward to the ResMgr singleton, which is created on
 * first use. Argument errors therefore surface as exceptions from ResMgr, not through errorCb.
 */
using Engine;
using Engine.Content;
using Engine.UI;

namespace Client.Resources;

// Downloaded texts and pictures and team logos, through the table.
public static partial class VornResources
{
    /// <summary>
    /// An empty url throws, and so does an empty fileName while cache is true, its default; pass
    /// false to load without a file name.
    /// </summary>
    public static void LoadNetworkText(SceneObject? attachObj, string url, string savePath, string fileName, Action<string?>? callback, bool cache = true, Action? errorCb = null, ResReleaseType releaseType = ResReleaseType.AutoRelease)
        => ResMgr.Instance.LoadNetworkText(attachObj, url, savePath, fileName, callback, cache, errorCb, releaseType);

    public static void LoadNetworkTexture(SceneObject? attachObj, string url, string savePath, string fileName, Action<Texture2D?>? callback, bool cache = true, Action? errorCb = null, ResReleaseType releaseType = ResReleaseType.AutoRelease)
        => ResMgr.Instance.LoadNetworkTexture(attachObj, url, savePath, fileName, callback, cache, errorCb, releaseType);

    /// <summary>
    /// The sprite is stored on the url's entry and shared by its callers, so releasing that url
    /// affects them all.
    /// </summary>
    public static void LoadNetworkSprite(SceneObject? attachObj, string url, string savePath, string fileName, Action<Sprite?>? callback, bool cache = true, Action? errorCb = null, ResReleaseType releaseType = ResReleaseType.AutoRelease)
        => ResMgr.Instance.LoadNetworkSprite(attachObj, url, savePath, fileName, callback, cache, errorCb, releaseType);

    /// <summary>
    /// releaseType can only raise the entry's policy: Always (2) followed by AutoRelease (0) stays
    /// Always.
    /// </summary>
    public static void LoadNetworkBundle(SceneObject? attachObj, string url, string savePath, string fileName, Action<AssetBundle?>? callback, bool cache = true, Action? errorCb = null, ResReleaseType releaseType = ResReleaseType.AutoRelease)
        => ResMgr.Instance.LoadNetworkBundle(attachObj, url, savePath, fileName, callback, cache, errorCb, releaseType);

    /// <summary>The logo texture; <paramref name="cache"/> is dropped and no error is reported.</summary>
    public static void LoadTeamLogoTexture(SceneObject? attachObj, string teamLogo, Action<Texture2D?>? finishCallback, bool cache = true, bool loadSmallImg = false, ResReleaseType releaseType = ResReleaseType.AutoRelease)
        => ResMgr.Instance.LoadTeamLogoTexture(attachObj, teamLogo, finishCallback, loadSmallImg, null, releaseType);

    /// <summary>The logo sprite; <paramref name="cache"/> is dropped and no error is reported.</summary>
    public static void LoadTeamLogoSprite(SceneObject? attachObj, string teamLogo, Action<Sprite?>? finishCallback, bool cache = true, bool loadSmallImg = false, ResReleaseType releaseType = ResReleaseType.AutoRelease)
        => ResMgr.Instance.LoadTeamLogoSprite(attachObj, teamLogo, finishCallback, loadSmallImg, null, releaseType);

    /// <summary>
    /// A dead image returns at once. Otherwise the image turns transparent before the load starts
    /// and stays so if no sprite arrives; callback runs only after the sprite is shown. Without
    /// attachObj the image's own scene object is used, and the entry is requested as AutoRelease.
    /// </summary>
    public static void SetTeamLogo(string teamLogo, Image? logoIconImg, bool cache = true, Action? callback = null, bool isSetNativeSize = false, SceneObject? attachObj = null, bool isSmall = false)
        => ResMgr.Instance.SetTeamLogo(teamLogo, logoIconImg, cache, callback, isSetNativeSize, attachObj, isSmall);
}
