using Engine;
using Engine.Content;
using Newtonsoft.Json.Linq;

namespace Client.Sdk;

/// <summary>One entry of the bundle manifest: the bundle's file, whether it stays loaded, its dependencies, its count and loaded assets.</summary>
public class VornSDKAssetBundleWrap
{
    public static readonly string NAME_PATH = "assets/assets";

    private AssetBundle? _bundle;
    private bool _bundleHasContent;

    public VornSDKAssetBundleWrap(string key, JToken entry)
    {
        if (entry is not JObject fields || fields["Name"] is not JValue { Type: JTokenType.String } name
            || fields["Cache"] is not JValue { Type: JTokenType.Boolean } cache || fields["Usings"] is not JArray usings)
            throw new InvalidDataException("res.json: the entry \"" + key + "\" needs \"Name\", \"Cache\" and \"Usings\"");
        Name = (string)name!;
        Cache = (bool)cache;
        Usings = usings.Select(static u => (string)u!).ToList();
        CoveredPath = key.Replace('_', '/');
    }

    public string Name { get; }

    public bool Cache { get; }

    public List<string> Usings { get; }

    public int Reference { get; internal set; }

    /// <summary>The asset paths this entry covers contain this: the key with every "_" read as "/".</summary>
    internal string CoveredPath { get; }

    public AssetBundle? Bundle
    {
        get => _bundle;
        set
        {
            _bundle = value;
            _bundleHasContent = value != null && (value.GetAllAssetNames().Length > 0 || value.GetAllScenePaths().Length > 0);
        }
    }

    public Dictionary<string, EngineObject> AllAssets { get; } = new();

    /// <summary>True while no asset is loaded, the bundle is gone, or it holds neither assets nor scenes (so a scene-only bundle always is).</summary>
    public bool IsEmpty => AllAssets.Count == 0 || !_bundle.IsAlive() || !_bundleHasContent;

    /// <summary>The manifest's table in document order; a document that is no object, or an empty one, gives an empty table.</summary>
    public static Dictionary<string, VornSDKAssetBundleWrap> GetCollection(JToken? document)
    {
        var table = new Dictionary<string, VornSDKAssetBundleWrap>();
        if (document is not JObject members) return table;
        foreach (JProperty member in members.Properties()) table[member.Name] = new VornSDKAssetBundleWrap(member.Name, member.Value);
        return table;
    }

    public T? Get<T>(string name) where T : class
    {
        object? found = GetObject(name);
        return found == null ? null : (T)found;
    }

    public EngineObject GetObject(string name)
    {
        if (IsEmpty) throw new InvalidOperationException("资源未加载，无法获取对象");
        return AllAssets[name.ToLowerInvariant()];
    }

    public bool TryGet(string name, out EngineObject? obj)
    {
        obj = null;
        if (IsEmpty) return false;
        return AllAssets.TryGetValue(name.ToLowerInvariant(), out obj);
    }

    public void Retain() => Reference++;

    /// <summary>Gives one reference back; at 0 an entry that is not kept unloads its bundle and releases its dependencies.</summary>
    public void Release()
    {
        Reference--;
        if (Reference < 0) Reference = 0;
        else if (Reference > 0) return;
        if (Cache || IsEmpty) return;
        foreach (string key in Usings) VornSDKAssetManager.Instance!.GetBundleWrap(key).Release();
        if (_bundle != null)
        {
            _bundle.Unload(true);
            Bundle = null;
        }
        AllAssets.Clear();
        ResourceRegistry.UnloadUnusedAssets();
    }
}
