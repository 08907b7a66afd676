namespace Engine.Content;

/// <summary>The locations of one loaded catalogue, found by key: an address, or a bundle's primary key.</summary>
public sealed class ContentLocator
{
    readonly Dictionary<string, List<ContentLocation>> _byKey;

    internal ContentLocator(string locatorId, Dictionary<string, List<ContentLocation>> byKey, List<object> keys)
    {
        LocatorId = locatorId;
        _byKey = byKey;
        Keys = keys;
    }

    /// <summary>The catalogue path the locator was loaded from.</summary>
    public string LocatorId { get; }

    /// <summary>Every key, in catalogue order: the entries' addresses, then the bundles' primary keys.</summary>
    public IReadOnlyList<object> Keys { get; }

    /// <summary>
    /// The locations of <paramref name="key"/>: every one when <paramref name="type"/> is none or
    /// object, scenes for <see cref="SceneInstance"/>, otherwise bundles and assets (whether the asset
    /// can be had as that type is the load's answer: a texture entry also gives its sprites).
    /// </summary>
    public bool Locate(object key, Type? type, out IList<ContentLocation> locations)
    {
        var found = new List<ContentLocation>();
        if (key is string s && _byKey.TryGetValue(s, out List<ContentLocation>? all))
            foreach (ContentLocation l in all)
                if (type == null || type == typeof(object) || (type == typeof(SceneInstance)) == (l.ResourceType == typeof(SceneInstance)))
                    found.Add(l);
        locations = found;
        return found.Count > 0;
    }
}
