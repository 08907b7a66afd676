/*
 * Loads sprite atlases through VornSDKMVCResourceManager on first request and pools them under
 * their path, so later sprite requests skip the load. Awake publishes the component as the shared
 * instance, which is null before that and again after a process reset. An atlas stays pooled until
 * an unload method passes it to ResourceRegistry and drops its entry.
 */
using Engine;
using Engine.UI;

namespace Client.Sdk;

/// <summary>Keeps sprite atlases by path, each loaded once while kept, and hands out their sprites.</summary>
public class VornSDKUIAtlasController : Behaviour
{
    private static VornSDKUIAtlasController? _instance;
    private readonly Dictionary<string, SpriteAtlas> atlasPool = new();

    static VornSDKUIAtlasController() => EngineHost.ProcessReset += () => _instance = null;

    public static VornSDKUIAtlasController? instance => _instance;

    protected override void Awake() => _instance = this;

    public Sprite? LoadSprite(string? spriteName, string? spriteAtlasPath)
    {
        if (string.IsNullOrEmpty(spriteName) || string.IsNullOrEmpty(spriteAtlasPath))
        {
            Log.Warning("spriteName or path is null");
            return null;
        }
        // An entry whose atlas no longer reports alive counts as a miss, and the load below
        // replaces it.
        if (!atlasPool.TryGetValue(spriteAtlasPath, out SpriteAtlas? atlas) || !atlas.IsAlive())
        {
            atlas = VornSDKMVCResourceManager.Load<SpriteAtlas>(spriteAtlasPath);
            // A failed load is not stored, so the next request tries again.
            if (atlas == null) return null;
            atlasPool[spriteAtlasPath] = atlas;
        }
        return atlas.GetSprite(spriteName);
    }

    public void UnLoadSpritesAtlas(string? spriteAtlasPath)
    {
        if (string.IsNullOrEmpty(spriteAtlasPath) || !atlasPool.TryGetValue(spriteAtlasPath, out SpriteAtlas? atlas)) return;
        ResourceRegistry.UnloadAsset(atlas);
        atlasPool.Remove(spriteAtlasPath);
    }

    public void UnAllLoadSpritesAtlas()
    {
        foreach (SpriteAtlas atlas in atlasPool.Values) ResourceRegistry.UnloadAsset(atlas);
        atlasPool.Clear();
    }
}
