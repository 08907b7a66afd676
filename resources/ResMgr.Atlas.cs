using Client.Foundation;
using Engine;
using Engine.UI;

namespace Client.Resources;

// Sprite atlases by address: sprites handed out by name and remembered per atlas until the atlas's
// entry is removed, the common atlases kept always, and the sweep of all the others.
public sealed partial class ResMgr
{
    const string CloneSuffix = "(Clone)";

    readonly Dictionary<string, Dictionary<string, Sprite?>> _atlasSprites = new(StringComparer.Ordinal);

    static readonly string[] _cacheAtlas = { "UI/CommonUI", "UI/CommonUI_3", "UI/CommonUI_4", "UI/QORTeamLogos" };

    /// <summary>The common atlases loaded at start-up and kept always, in loading order.</summary>
    public static IReadOnlyList<string> CacheAtlas => _cacheAtlas;

    /// <summary>The sprite of that name (none when the atlas lacks it), the same object for the same name until the atlas is unloaded.</summary>
    public Sprite? GetSpriteFromAtlas(SpriteAtlas atlas, string path, string spriteName)
    {
        if (!_atlasSprites.TryGetValue(path, out Dictionary<string, Sprite?>? sprites))
        {
            sprites = new Dictionary<string, Sprite?>(StringComparer.Ordinal);
            _atlasSprites.Add(path, sprites);
        }
        if (sprites.TryGetValue(spriteName, out Sprite? cached)) return cached;
        Sprite? sprite = CopySprite(atlas, spriteName);
        if (sprite != null) sprite.name = spriteName;
        sprites.Add(spriteName, sprite);
        return sprite;
    }

    public void LoadAtlasSprite(string path, string spriteName, Action<Sprite?>? callback, SceneObject? attachObj = null, ResReleaseType releaseType = ResReleaseType.AutoRelease)
        => LoadAsset<SpriteAtlas>(path, attachObj, atlas => callback?.Invoke(atlas == null ? null : GetSpriteFromAtlas(atlas, path, spriteName)), releaseType);

    /// <summary>The sprite or none; the atlas is always registered as <see cref="ResReleaseType.AutoRelease"/> here, whatever is asked.</summary>
    public Sprite? LoadAtlasSpriteSync(string path, string spriteName, SceneObject? attachObj = null, ResReleaseType releaseType = ResReleaseType.AutoRelease)
    {
        SpriteAtlas? atlas = LoadAssetSync<SpriteAtlas>(path, attachObj, ResReleaseType.AutoRelease);
        return atlas == null ? null : GetSpriteFromAtlas(atlas, path, spriteName);
    }

    public GTask<Sprite?> LoadAtlasSpriteAsync(string path, string spriteName, SceneObject? attachObj = null, ResReleaseType releaseType = ResReleaseType.AutoRelease)
    {
        var source = new GAsync<Sprite?>();
        bool hasOwner = attachObj != null;
        LoadAsset<SpriteAtlas>(path, attachObj, atlas =>
        {
            if (hasOwner && !attachObj.IsAlive()) source.SetCanceled(false);
            else source.SetResult(atlas == null ? null : GetSpriteFromAtlas(atlas, path, spriteName));
        }, releaseType);
        return source.task;
    }

    /// <summary>Calls back with all sprites of the atlas (an empty array when it failed to load).</summary>
    public void LoadAllAtlasSprites(string path, Action<Sprite[]>? callback, SceneObject? attachObj = null, ResReleaseType releaseType = ResReleaseType.AutoRelease)
        => LoadAsset<SpriteAtlas>(path, attachObj, atlas => callback?.Invoke(AllSprites(atlas, path)), releaseType);

    public Sprite[] LoadAllAtlasSpritesSync(string path, SceneObject? attachObj = null, ResReleaseType releaseType = ResReleaseType.AutoRelease)
        => AllSprites(LoadAssetSync<SpriteAtlas>(path, attachObj, ResReleaseType.AutoRelease), path);

    public GTask<Sprite[]> LoadAllAtlasSpritesAsync(string path, SceneObject? attachObj = null, ResReleaseType releaseType = ResReleaseType.AutoRelease)
    {
        var source = new GAsync<Sprite[]>();
        bool hasOwner = attachObj != null;
        LoadAsset<SpriteAtlas>(path, attachObj, atlas =>
        {
            if (hasOwner && !attachObj.IsAlive()) source.SetCanceled(false);
            else source.SetResult(AllSprites(atlas, path));
        }, releaseType);
        return source.task;
    }

    /// <summary>Puts the atlas sprite on the image; with <paramref name="hideBeforeLoad"/> the image is transparent until a different sprite arrives.</summary>
    public void SetAtlasSprite(string path, string spriteName, Image? image, Action<Sprite?>? callback = null, bool hideBeforeLoad = false, SceneObject? attachObj = null)
    {
        if (!image.IsAlive())
        {
            Log.Error("Image can't be null -- " + path + " --- " + spriteName);
            return;
        }
        if (hideBeforeLoad && image!.sprite.IsAlive() && !image.sprite!.name.Contains(spriteName, StringComparison.Ordinal)) SetAlpha(image, 0f);
        SceneObject owner = attachObj ?? image!.sceneObject;
        LoadAtlasSprite(path, spriteName, sprite =>
        {
            if (sprite.IsAlive() && image.IsAlive())
            {
                image!.sprite = sprite;
                if (hideBeforeLoad) SetAlpha(image, 1f);
            }
            callback?.Invoke(sprite);
        }, owner, ResReleaseType.AutoRelease);
    }

    public void SetAtlasSpriteSync(string path, string spriteName, Image? image, bool autoSetAlpha = false, SceneObject? attachObj = null)
    {
        if (!image.IsAlive())
        {
            Log.Error("Image can't be null -- " + path + " --- " + spriteName);
            return;
        }
        Sprite? sprite = LoadAtlasSpriteSync(path, spriteName, attachObj ?? image!.sceneObject);
        if (!sprite.IsAlive() || !image.IsAlive()) return;
        image!.sprite = sprite;
        if (autoSetAlpha) SetAlpha(image, 1f);
    }

    /// <summary>Loads the common atlases to keep always, then calls back (also when some failed).</summary>
    public void PreLoadCommonAtlas(Action? callback)
        => LoadAssets<SpriteAtlas>(_cacheAtlas, null, _ => callback?.Invoke(), ResReleaseType.Always);

    /// <summary>Queues every atlas entry that is not kept always; the next unload check removes them.</summary>
    public void UnLoadUnusedAtlas()
    {
        foreach (ResObject res in _assetResDic.Values)
            if (res.ReleaseType != ResReleaseType.Always && res.Asset is SpriteAtlas) res.WaitRelease();
    }

    Sprite[] AllSprites(SpriteAtlas? atlas, string path)
    {
        if (atlas == null) return Array.Empty<Sprite>();
        // The array holds copies of the caller's own, as the atlas hands them out.
        var sprites = new Sprite[atlas.spriteCount];
        atlas.GetSprites(sprites);
        for (int i = 0; i < sprites.Length; i++) sprites[i] = CopySprite(atlas, sprites[i].name)!;
        if (!_atlasSprites.TryGetValue(path, out Dictionary<string, Sprite?>? cache))
        {
            cache = new Dictionary<string, Sprite?>(StringComparer.Ordinal);
            _atlasSprites.Add(path, cache);
        }
        foreach (Sprite sprite in sprites)
        {
            sprite.name = sprite.name.Replace(CloneSuffix, "", StringComparison.Ordinal);
            if (!cache.TryGetValue(sprite.name, out Sprite? cached) || cached == null) cache[sprite.name] = CopySprite(atlas, sprite.name);
        }
        return sprites;
    }

    void DestroyCachedAtlasSprites(string path)
    {
        if (!_atlasSprites.TryGetValue(path, out Dictionary<string, Sprite?>? sprites)) return;
        foreach (Sprite? sprite in sprites.Values) Destroy(sprite);
        sprites.Clear();
        _atlasSprites.Remove(path);
    }

    /// <summary>A copy of the atlas's sprite of that name, named as the engine names copies; none when the atlas lacks it.</summary>
    static Sprite? CopySprite(SpriteAtlas atlas, string spriteName)
    {
        Sprite? original = atlas.GetSprite(spriteName);
        if (original == null) return null;
        Sprite copy = Sprite.Create(original.texture, original.rect, original.pivot, original.pixelsPerUnit, 0, SpriteMeshType.FullRect, original.border);
        copy.name = spriteName + CloneSuffix;
        return copy;
    }

    static void SetAlpha(Image image, float alpha)
    {
        Color c = image.color;
        image.color = new Color(c.r, c.g, c.b, alpha);
    }
}
