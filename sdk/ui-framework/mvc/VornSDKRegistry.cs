namespace Client.Sdk;

/// <summary>
/// A module's receivers by key, kept in registration order: a receiver removed and another added later
/// puts the newcomer last, as a plain dictionary reusing the freed slot would not.
/// </summary>
internal sealed class VornSDKRegistry<T> where T : class
{
    private readonly Dictionary<string, T> _byKey = new();
    private readonly List<string> _order = new();

    public int Count => _order.Count;

    /// <summary>The keys in registration order; a live view, to be copied before receivers may change it.</summary>
    public IReadOnlyList<string> Keys => _order;

    public bool ContainsKey(string key) => _byKey.ContainsKey(key);

    public bool TryGetValue(string key, out T? value) => _byKey.TryGetValue(key, out value);

    /// <summary>Adds the receiver unless its key is taken; false when it was.</summary>
    public bool TryAdd(string key, T value)
    {
        if (!_byKey.TryAdd(key, value)) return false;
        _order.Add(key);
        return true;
    }

    public void Remove(string key)
    {
        if (_byKey.Remove(key)) _order.Remove(key);
    }

    public void Clear()
    {
        _byKey.Clear();
        _order.Clear();
    }
}
