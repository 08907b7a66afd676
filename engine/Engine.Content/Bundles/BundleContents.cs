/*
 * Indexes a bundle's assets so that one can be found, ignoring case, by its full path or a shorter
 * form. The constructor enters all full names before any short one, because a short form equal to
 * some full name is left out; Find tries them in the same order.
 */
namespace Engine.Content;

/// <summary>A bundle read and checked: its name, dependencies and assets, ready to become objects.</summary>
internal sealed class BundleContents
{
    readonly Dictionary<string, BundleAsset> _byName = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// A null value marks a short form that several assets share; the key stays so that a third
    /// such asset can't claim it.
    /// </summary>
    readonly Dictionary<string, BundleAsset?> _byShortName = new(StringComparer.OrdinalIgnoreCase);

    public BundleContents(string name, string[] dependencies, BundleAsset[] assets)
    {
        Name = name;
        Dependencies = dependencies;
        Assets = assets;
        var names = new List<string>();
        var scenes = new List<string>();
        foreach (BundleAsset a in assets)
        {
            (a.Kind == BundleAssetKind.Scene ? scenes : names).Add(a.Name);
            _byName[a.Name] = a;
        }
        // Short forms (without extension, file name alone) answer only while they are unambiguous.
        foreach (BundleAsset a in assets)
            foreach (string shortName in ShortNames(a.Name))
                if (!_byName.ContainsKey(shortName))
                    _byShortName[shortName] = _byShortName.ContainsKey(shortName) ? null : a;
        AssetNames = names.ToArray();
        ScenePaths = scenes.ToArray();
    }

    public string Name { get; }
    public string[] Dependencies { get; }
    public BundleAsset[] Assets { get; }
    public string[] AssetNames { get; }
    public string[] ScenePaths { get; }

    public BundleAsset? Find(string name)
    {
        if (_byName.TryGetValue(name, out BundleAsset? a)) return a;
        return _byShortName.TryGetValue(name, out a) ? a : null;
    }

    static IEnumerable<string> ShortNames(string name)
    {
        // The name needs a dot after its last slash, or the slicing throws. "ui/icons/star.png"
        // gives "ui/icons/star", "star.png" and "star".
        string stem = name[..name.LastIndexOf('.')];
        yield return stem;
        int slash = name.LastIndexOf('/');
        if (slash >= 0)
        {
            yield return name[(slash + 1)..];
            yield return stem[(slash + 1)..];
        }
    }
}
