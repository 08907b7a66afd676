/*
 * Serves texts, textures, bundles and sprites from one url-keyed entry table. Every load passes
 * through FindOrCreateNetwork, which checks the arguments and finds or makes the entry, then hands
 * that entry to its network provider with the callbacks. A sprite load is a texture load whose
 * result is wrapped afterwards.
 */
using Engine;
using Engine.Content;
using Engine.UI;

namespace Client.Resources;

// Texts and textures downloaded from the resource server with an optional file copy, keyed by url.
public sealed partial class ResMgr
{
    public void LoadNetworkText(SceneObject? attachObj, string url, string savePath, string fileName, Action<string?>? callback, bool cache = true, Action? errorCb = null, ResReleaseType releaseType = ResReleaseType.AutoRelease)
    {
        ResObject res = FindOrCreateNetwork(url, savePath, fileName, cache, releaseType);
        // The url must not already be a key of another source: FindOrCreate returns an existing
        // entry whatever its type, and only NetWorkRes entries get this provider.
        res.NetworkResProvider!.LoadText(attachObj, res, LoadCallback.Of(callback), errorCb);
    }

    public void LoadNetworkTexture(SceneObject? attachObj, string url, string savePath, string fileName, Action<Texture2D?>? callback, bool cache = true, Action? errorCb = null, ResReleaseType releaseType = ResReleaseType.AutoRelease)
    {
        ResObject res = FindOrCreateNetwork(url, savePath, fileName, cache, releaseType);
        res.NetworkResProvider!.LoadTexture(attachObj, res, LoadCallback.Of(callback), errorCb);
    }

    public void LoadNetworkBundle(SceneObject? attachObj, string url, string savePath, string fileName, Action<AssetBundle?>? callback, bool cache = true, Action? errorCb = null, ResReleaseType releaseType = ResReleaseType.AutoRelease)
    {
        ResObject res = FindOrCreateNetwork(url, savePath, fileName, cache, releaseType);
        res.NetworkResProvider!.LoadBundle(attachObj, res, LoadCallback.Of(callback), errorCb);
    }

    /// <summary>The downloaded texture as a sprite made once per entry; both of two loads of one url get the same sprite.</summary>
    public void LoadNetworkSprite(SceneObject? attachObj, string url, string savePath, string fileName, Action<Sprite?>? callback, bool cache = true, Action? errorCb = null, ResReleaseType releaseType = ResReleaseType.AutoRelease)
        => LoadNetworkTexture(attachObj, url, savePath, fileName, _ =>
        {
            // Looked up again because entries are pooled; a captured one could by now serve
            // another key. With the key gone, callback is not called.
            ResObject? res = GetResObj(url);
            if (res == null) return;
            callback?.Invoke(SpriteOf(res));
        }, cache, errorCb, releaseType);

    /// <summary>The entry's sprite covering its whole texture, pivot at the lower left; made on first use.</summary>
    static Sprite? SpriteOf(ResObject res)
    {
        // A 256x128 texture gives the rect (0, 0, 256, 128); an asset of another kind leaves the
        // sprite as it was.
        if (res.Asset is Texture2D texture && res.Sprite == null)
            res.Sprite = Sprite.Create(texture, new Rect(0, 0, texture.width, texture.height), Vector2.zero);
        return res.Sprite;
    }

    ResObject FindOrCreateNetwork(string url, string savePath, string fileName, bool cache, ResReleaseType releaseType)
    {
        RequireUrl(url);
        if (cache && string.IsNullOrEmpty(fileName)) throw new ArgumentException("文件名为空:" + savePath);
        // Read before FindOrCreate adds the key, or no entry would count as new.
        bool isNew = !_assetResDic.ContainsKey(url);
        ResObject res = FindOrCreate(url, ResType.NetWorkRes, releaseType);
        if (isNew)
        {
            // Later loads keep the first load's paths and cache flag.
            res.SavePath = savePath;
            res.FileName = fileName;
            res.IsCache = cache;
        }
        return res;
    }
}
