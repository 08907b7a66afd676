/*
 * Routes a request by what the caller holds. A url, atlas path or scene name goes to the ResMgr
 * singleton, a built-in path goes to ResourceRegistry, and an engine object or template already in
 * hand is copied by EngineObject.Instantiate. The awaitable forms await the ResMgr task and pass
 * on only its result member. The copying forms, apart from GInstantiate, send the copy through
 * Bind, so its game classes are bound before the caller receives it. No field is declared here, so
 * a change to counting or loading rules belongs in ResMgr.
 */
using Client.Boot;
using Client.Foundation;
using Engine;
using Engine.UI;

namespace Client.Resources;

/// <summary>
/// The static entry point of the resource layer: counted loads and instantiations through
/// <see cref="ResMgr"/>, their awaitable forms, and plain loads from the engine's built-in resources
/// folder, which bypass the table. Main thread only.
/// </summary>
public static partial class VornResources
{
    /// <summary>
    /// The asset comes only through the callback, whose parameter is nullable, so a caller has to
    /// deal with null before using it.
    /// </summary>
    public static void LoadAsset<T>(string url, SceneObject? attachObj, Action<T?>? callback, ResReleaseType releaseType = ResReleaseType.AutoRelease) where T : class
        => ResMgr.Instance.LoadAsset(url, attachObj, callback, releaseType);

    public static T? LoadAssetSync<T>(string url, SceneObject? attachObj = null, ResReleaseType releaseType = ResReleaseType.AutoRelease) where T : class
        => ResMgr.Instance.LoadAssetSync<T>(url, attachObj, releaseType);

    /// <summary>
    /// The callback takes the whole list, and its entries are nullable, so a caller checks each
    /// entry and not just the list.
    /// </summary>
    public static void LoadAssets<T>(IReadOnlyList<string> urls, SceneObject? attachObj, Action<List<T?>>? callback, ResReleaseType releaseType = ResReleaseType.AutoRelease) where T : class
        => ResMgr.Instance.LoadAssets(urls, attachObj, callback, releaseType);

    /// <summary>Awaitable asset; an error in starting the load is carried by the task.</summary>
    public static async GTask<T?> LoadAssetAsync<T>(string url, SceneObject? attachObj = null, ResReleaseType releaseType = ResReleaseType.AutoRelease) where T : class
        => (await ResMgr.Instance.LoadAssetAsync<T>(url, attachObj, releaseType)).result;

    public static async GTask<List<T?>> LoadAssetsAsync<T>(IReadOnlyList<string> urls, SceneObject? attachObj = null, ResReleaseType releaseType = ResReleaseType.AutoRelease) where T : class
        => (await ResMgr.Instance.LoadAssetsAsync<T>(urls, attachObj, releaseType)).result;

    /// <summary>
    /// The return type is not nullable, whereas the callback and awaitable forms may hand over
    /// null, so moving a caller from this form to one of those adds a null check.
    /// </summary>
    public static SceneObject InstantiateSync(string url, Transform? parent = null, bool instantiateInWorldSpace = false, ResReleaseType releaseType = ResReleaseType.AutoRelease)
        => ResMgr.Instance.InstantiateSync(url, parent, instantiateInWorldSpace, releaseType);

    /// <summary>
    /// A string as first argument selects this overload; the copying overloads further down take an
    /// object already in hand and have no release type.
    /// </summary>
    public static void Instantiate(string url, Action<SceneObject?>? callback, Transform? parent = null, bool instantiateInWorldSpace = false, ResReleaseType releaseType = ResReleaseType.AutoRelease)
        => ResMgr.Instance.Instantiate(url, callback, parent, instantiateInWorldSpace, releaseType);

    /// <summary>
    /// Only this form passes lockScreen to ResMgr; a caller that moves to the callback or blocking
    /// form loses that choice.
    /// </summary>
    public static async GTask<SceneObject?> InstantiateAsync(string url, Transform? parent = null, bool instantiateInWorldSpace = false, bool lockScreen = false, ResReleaseType releaseType = ResReleaseType.AutoRelease)
        => (await ResMgr.Instance.InstantiateAsync(url, parent, instantiateInWorldSpace, lockScreen, releaseType)).result;

    /// <summary>
    /// The sprite is addressed by two keys, the atlas path and the sprite's name, and the result
    /// may be null.
    /// </summary>
    public static Sprite? LoadAtlasSpriteSync(string path, string spriteName, SceneObject? attachObj = null, ResReleaseType releaseType = ResReleaseType.AutoRelease)
        => ResMgr.Instance.LoadAtlasSpriteSync(path, spriteName, attachObj, releaseType);

    public static Sprite[] LoadAllAtlasSpritesSync(string path, SceneObject? attachObj = null, ResReleaseType releaseType = ResReleaseType.AutoRelease)
        => ResMgr.Instance.LoadAllAtlasSpritesSync(path, attachObj, releaseType);

    /// <summary>
    /// Takes no release type, unlike the sprite loads, so that choice is left to ResMgr. A caller
    /// that needs a particular one can load the sprite with LoadAtlasSpriteSync and set the image
    /// itself.
    /// </summary>
    public static void SetAtlasSpriteSync(string path, string spriteName, Image? image, bool autoSetAlpha = false, SceneObject? attachObj = null)
        => ResMgr.Instance.SetAtlasSpriteSync(path, spriteName, image, autoSetAlpha, attachObj);

    public static void SetAtlasSprite(string path, string spriteName, Image? image, Action<Sprite?>? callback = null, bool hideBeforeLoad = false, SceneObject? attachObj = null)
        => ResMgr.Instance.SetAtlasSprite(path, spriteName, image, callback, hideBeforeLoad, attachObj);

    public static void LoadAtlasSprite(string path, string spriteName, Action<Sprite?>? callback, SceneObject? attachObj = null, ResReleaseType releaseType = ResReleaseType.AutoRelease)
        => ResMgr.Instance.LoadAtlasSprite(path, spriteName, callback, attachObj, releaseType);

    public static void LoadAllAtlasSprites(string path, Action<Sprite[]>? callback, SceneObject? attachObj = null, ResReleaseType releaseType = ResReleaseType.AutoRelease)
        => ResMgr.Instance.LoadAllAtlasSprites(path, callback, attachObj, releaseType);

    public static void UnLoadUnusedAtlas() => ResMgr.Instance.UnLoadUnusedAtlas();

    public static async GTask<Sprite?> LoadAtlasSpriteAsync(string path, string spriteName, SceneObject? attachObj = null, ResReleaseType releaseType = ResReleaseType.AutoRelease)
        => (await ResMgr.Instance.LoadAtlasSpriteAsync(path, spriteName, attachObj, releaseType)).result;

    public static async GTask<Sprite[]> LoadAllAtlasSpritesAsync(string path, SceneObject? attachObj = null, ResReleaseType releaseType = ResReleaseType.AutoRelease)
        => (await ResMgr.Instance.LoadAllAtlasSpritesAsync(path, attachObj, releaseType)).result;

    /// <summary>
    /// Success and failure have separate optional callbacks and nothing is returned, so a caller
    /// that leaves out failCallback hears nothing of a failed load from this call.
    /// </summary>
    public static void LoadSceneAsync(string sceneName, Action? successCallback = null, Action? failCallback = null, LoadSceneMode mode = LoadSceneMode.Single, bool activateOnLoad = true, int priority = 100)
        => ResMgr.Instance.LoadSceneAsync(sceneName, successCallback, failCallback, mode, activateOnLoad, priority);

    public static void UnloadSceneAsync(string sceneName, Action? callback = null) => ResMgr.Instance.UnloadSceneAsync(sceneName, callback);

    /// <summary>Forces the key's count to zero and queues it for the next unload check.</summary>
    public static void ReleaseAsset(string url) => ResMgr.Instance.ReleaseAssetByUrl(url);

    /// <summary>
    /// Starts from the loaded object, where ReleaseAsset starts from the url, so it suits a caller
    /// that kept only the asset.
    /// </summary>
    public static void Release(EngineObject? asset) => ResMgr.Instance.ReleaseAsset(asset);

    public static void ReleaseSwitchSceneAsset(float delay) => ResMgr.Instance.ReleaseSwitchSceneAsset(delay);

    /// <summary>The asset of type <typeparamref name="T"/> at a built-in path without extension, or null when absent.</summary>
    public static T? Load<T>(string param) where T : class => ResourceRegistry.Load<T>(param);

    public static Sprite? LoadSprite(string param) => Load<Sprite>(param);

    /// <summary>
    /// Trailing slashes are trimmed before the lookup, so "icons/" and "icons" name the same
    /// folder. ToArray gives the caller an array of its own, which can be sorted or changed without
    /// touching the registry's sequence.
    /// </summary>
    public static Sprite[] LoadAllSprite(string param) => ResourceRegistry.LoadAll<Sprite>(param.TrimEnd('/')).ToArray();

    /// <summary>The text asset at a built-in path, or null when absent.</summary>
    public static TextAsset? LoadTextAsset(string param) => Load<TextAsset>(param);

    /// <summary>Every text asset under a built-in folder, in the registry's order; empty when there are none.</summary>
    public static List<TextAsset> LoadAllTextAssets(string param)
        => new(ResourceRegistry.LoadAll<TextAsset>(param.TrimEnd('/')));

    /// <summary>An engine copy of <paramref name="source"/>, then the game-code classes bound to it (or to its component's object).</summary>
    public static T Instantiate<T>(T source) where T : EngineObject => Bind(EngineObject.Instantiate(source));

    /// <summary>
    /// Fixes worldPositionStays at false, so it equals the three-argument form called with false; a
    /// caller that wants true has to use that form.
    /// </summary>
    public static T Instantiate<T>(T source, Transform? parent) where T : EngineObject => Bind(EngineObject.Instantiate(source, parent, false));

    public static T Instantiate<T>(T source, Transform? parent, bool worldPositionStays) where T : EngineObject
        => Bind(EngineObject.Instantiate(source, parent, worldPositionStays));

    public static T Instantiate<T>(T source, Vector3 position, Quaternion rotation) where T : EngineObject
        => Bind(EngineObject.Instantiate(source, position, rotation));

    public static T Instantiate<T>(T source, Vector3 position, Quaternion rotation, Transform? parent) where T : EngineObject
        => Bind(EngineObject.Instantiate(source, position, rotation, parent));

    /// <summary>An engine copy of any engine object, then its classes bound as for the typed forms.</summary>
    public static EngineObject Instantiate(EngineObject source) => Instantiate<EngineObject>(source);

    /// <summary>
    /// The explicit type argument is needed here and in the forms below: without it the compiler
    /// would prefer the non-generic overload, and the method would call itself without end. An
    /// argument whose declared type is more derived, such as SceneObject, goes straight to the
    /// generic form and keeps its type in the result.
    /// </summary>
    public static EngineObject Instantiate(EngineObject source, Transform? parent) => Instantiate<EngineObject>(source, parent);

    public static EngineObject Instantiate(EngineObject source, Transform? parent, bool worldPositionStays)
        => Instantiate<EngineObject>(source, parent, worldPositionStays);

    public static EngineObject Instantiate(EngineObject source, Vector3 position, Quaternion rotation)
        => Instantiate<EngineObject>(source, position, rotation);

    public static EngineObject Instantiate(EngineObject source, Vector3 position, Quaternion rotation, Transform? parent)
        => Instantiate<EngineObject>(source, position, rotation, parent);

    /// <summary>A copy of a template, then its classes bound.</summary>
    public static SceneObject Instantiate(ObjectTemplate source) => Bind(EngineObject.Instantiate(source));

    /// <summary>
    /// The default of false makes a call with only a source and a parent behave like the
    /// two-argument generic form.
    /// </summary>
    public static SceneObject Instantiate(ObjectTemplate source, Transform? parent, bool worldPositionStays = false)
        => Bind(EngineObject.Instantiate(source, parent, worldPositionStays));

    /// <summary>An engine copy under <paramref name="parent"/>, without class binding.</summary>
    public static SceneObject GInstantiate(SceneObject source, Transform? parent) => EngineObject.Instantiate(source, parent, false);

    /// <summary>
    /// Binding works on a whole SceneObject, so a copied component is bound through the object that
    /// carries it. The copy itself is returned with its type unchanged, which lets each overload
    /// end in a single expression.
    /// </summary>
    static T Bind<T>(T copy) where T : EngineObject
    {
        // An engine object that is neither a SceneObject nor a Component matches no branch and is
        // returned unbound; null matches neither test and is returned as null.
        if (copy is SceneObject obj) ClassBindMgr.DoBindObj(obj);
        else if (copy is Component component) ClassBindMgr.DoBindObj(component.sceneObject);
        return copy;
    }
}
