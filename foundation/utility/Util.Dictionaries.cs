namespace Client.Foundation;

public sealed partial class Util
{
    /// <summary>Handed one dictionary value; what true means depends on the operation that takes it.</summary>
    public delegate bool BreakAction<T>(T value);

    public static bool DictIsEmptyOrNull<K, V>(Dictionary<K, V>? dict) where K : notnull => dict is null || dict.Count <= 0;

    public static bool DictContainsKey<K, V>(Dictionary<K, V>? dict, K key) where K : notnull =>
        dict is not null && key is not null && dict.ContainsKey(key);

    public static V DictGetValue<K, V>(Dictionary<K, V>? dict, K key, V defaultValue) where K : notnull =>
        DictContainsKey(dict, key) ? dict![key] : defaultValue;

    /// <summary>Adds the entry; an existing key keeps its value unless <paramref name="replace"/>. Absent values are never stored.</summary>
    public static void DictAdd<K, V>(Dictionary<K, V>? dict, K key, V value, bool replace = false) where K : notnull
    {
        if (dict is null || key is null || value is null) return;
        if (replace) dict.Remove(key);
        dict.TryAdd(key, value);
    }

    /// <summary>
    /// Every entry of <paramref name="source"/> overwrites into <paramref name="target"/> — but only when the
    /// target already holds something: an empty target receives nothing, as callers have always seen it.
    /// </summary>
    public static void DictAddRange<K, V>(Dictionary<K, V>? target, Dictionary<K, V>? source) where K : notnull
    {
        if (DictIsEmptyOrNull(source) || DictIsEmptyOrNull(target)) return;
        foreach (KeyValuePair<K, V> entry in source!) DictAdd(target, entry.Key, entry.Value, true);
    }

    /// <summary>Overwrites an existing key only, and only when <paramref name="needUpdate"/> (if given) accepts the current value.</summary>
    public static void DictUpdateValue<K, V>(Dictionary<K, V>? dict, K key, V updateValue, BreakAction<V>? needUpdate) where K : notnull
    {
        if (dict is null || key is null || updateValue is null) return;
        if (!dict.TryGetValue(key, out V? current)) return;
        if (needUpdate is not null && !needUpdate(current)) return;
        dict[key] = updateValue;
    }

    public static V DictRemove<K, V>(Dictionary<K, V>? dict, K key, V defaultValue) where K : notnull
    {
        if (DictIsEmptyOrNull(dict) || key is null) return defaultValue;
        return dict!.Remove(key, out V? removed) ? removed : defaultValue;
    }

    /// <summary>The first value <paramref name="condition"/> accepts; a missing condition fails when there are entries.</summary>
    public static V DictFindValue<K, V>(Dictionary<K, V>? dict, BreakAction<V>? condition, V defaultValue) where K : notnull
    {
        if (DictIsEmptyOrNull(dict)) return defaultValue;
        ArgumentNullException.ThrowIfNull(condition);
        foreach (KeyValuePair<K, V> entry in dict!)
            if (condition(entry.Value)) return entry.Value;
        return defaultValue;
    }

    public static void DictForeachHandle<K, V>(Dictionary<K, V>? dict, Action<V>? handler) where K : notnull
    {
        if (DictIsEmptyOrNull(dict) || handler is null) return;
        foreach (KeyValuePair<K, V> entry in dict!) handler(entry.Value);
    }

    /// <summary>Walks until <paramref name="handler"/> answers true; answers whether it stopped so.</summary>
    public static bool DictForeachBreak<K, V>(Dictionary<K, V>? dict, BreakAction<V>? handler) where K : notnull
    {
        if (DictIsEmptyOrNull(dict) || handler is null) return false;
        foreach (KeyValuePair<K, V> entry in dict!)
            if (handler(entry.Value)) return true;
        return false;
    }

    /// <summary>A new list of the keys whose value <paramref name="action"/> accepts (all without one).</summary>
    public static List<K> DictGetKeyList<K, V>(Dictionary<K, V>? dict, BreakAction<V>? action) where K : notnull
    {
        var keys = new List<K>();
        if (DictIsEmptyOrNull(dict)) return keys;
        foreach (KeyValuePair<K, V> entry in dict!)
            if (action is null || action(entry.Value)) keys.Add(entry.Key);
        return keys;
    }

    /// <summary>A new list of the values <paramref name="action"/> accepts (all without one).</summary>
    public static List<V> DictGetValueList<K, V>(Dictionary<K, V>? dict, BreakAction<V>? action) where K : notnull
    {
        var values = new List<V>();
        if (DictIsEmptyOrNull(dict)) return values;
        foreach (KeyValuePair<K, V> entry in dict!)
            if (action is null || action(entry.Value)) values.Add(entry.Value);
        return values;
    }

    public static Dictionary<K, V> DictIsNullThenCreate<K, V>(Dictionary<K, V>? dict) where K : notnull => dict ?? new Dictionary<K, V>();

    public static Dictionary<K, V> DictClearOrCreate<K, V>(Dictionary<K, V>? dict) where K : notnull
    {
        if (dict is null) return new Dictionary<K, V>();
        dict.Clear();
        return dict;
    }

    /// <summary>Empties the dictionary for every holder and forgets it in the caller's variable.</summary>
    public static void DictClearAndSetNull<K, V>(ref Dictionary<K, V>? dict) where K : notnull
    {
        if (dict is null) return;
        dict.Clear();
        dict = null;
    }
}
