namespace Client.Foundation;

public sealed partial class Util
{
    public static bool ListIsEmptyOrNull<T>(List<T>? list) => list is null || list.Count <= 0;

    public static bool ListIndexIsVaild<T>(List<T>? list, int index) =>
        !ListIsEmptyOrNull(list) && index >= 0 && index < list!.Count;

    public static T ListGetItem<T>(List<T>? list, int index, T defaultValue) =>
        ListIndexIsVaild(list, index) ? list![index] : defaultValue;

    public static bool ListContains<T>(List<T>? list, T item) => !ListIsEmptyOrNull(list) && list!.Contains(item);

    /// <summary><paramref name="defaultValue"/> OR some element matches: a true default always answers true.</summary>
    public static bool ListExists<T>(List<T>? list, Predicate<T>? match, bool defaultValue)
    {
        if (ListIsEmptyOrNull(list) || match is null) return defaultValue;
        return defaultValue || list!.Exists(match);
    }

    /// <summary>The first match; <paramref name="defaultValue"/> when none matches or the match is absent.</summary>
    public static T ListFind<T>(List<T>? list, Predicate<T>? match, T defaultValue)
    {
        if (ListIsEmptyOrNull(list) || match is null) return defaultValue;
        int index = list!.FindIndex(match);
        if (index < 0) return defaultValue;
        T found = list[index];
        return found is null ? defaultValue : found;
    }

    /// <summary>
    /// The last match. When nothing matches this answers the type's empty value, not
    /// <paramref name="defaultValue"/>: callers written against it rely on that.
    /// </summary>
    public static T? ListFindLast<T>(List<T>? list, Predicate<T>? match, T defaultValue)
    {
        if (ListIsEmptyOrNull(list) || match is null) return defaultValue;
        return list!.FindLast(match);
    }

    /// <summary>A new list of the matches; <paramref name="defaultValue"/> itself for an empty list or no predicate.</summary>
    public static List<T>? ListFindAll<T>(List<T>? list, Predicate<T>? match, List<T>? defaultValue)
    {
        if (ListIsEmptyOrNull(list) || match is null) return defaultValue;
        return list!.FindAll(match);
    }

    public static List<int> ListFindAllIndex<T>(List<T>? list, Predicate<T>? match)
    {
        var indices = new List<int>();
        if (ListIsEmptyOrNull(list) || match is null) return indices;
        for (int i = 0; i < list!.Count; i++)
            if (match(list[i])) indices.Add(i);
        return indices;
    }

    /// <summary>First matching index, or -1; <paramref name="defaultIndex"/> only for an empty list or no predicate.</summary>
    public static int ListFindIndex<T>(List<T>? list, Predicate<T>? match, int defaultIndex) =>
        ListIsEmptyOrNull(list) || match is null ? defaultIndex : list!.FindIndex(match);

    public static int ListFindIndex<T>(List<T>? list, int startIndex, Predicate<T>? match, int defaultIndex) =>
        ListIsEmptyOrNull(list) || match is null ? defaultIndex : list!.FindIndex(startIndex, match);

    public static int ListFindIndex<T>(List<T>? list, int startIndex, int count, Predicate<T>? match, int defaultIndex) =>
        ListIsEmptyOrNull(list) || match is null ? defaultIndex : list!.FindIndex(startIndex, count, match);

    /// <summary>Last matching index, or -1; <paramref name="defaultIndex"/> only for an empty list or no predicate.</summary>
    public static int ListFindLastIndex<T>(List<T>? list, Predicate<T>? match, int defaultIndex) =>
        ListIsEmptyOrNull(list) || match is null ? defaultIndex : list!.FindLastIndex(match);

    /// <summary>Searches backwards from <paramref name="startIndex"/>, which must be a valid index.</summary>
    public static int ListFindLastIndex<T>(List<T>? list, int startIndex, Predicate<T>? match, int defaultIndex) =>
        ListIsEmptyOrNull(list) || match is null ? defaultIndex : list!.FindLastIndex(startIndex, match);

    /// <summary>Searches startIndex-count+1 .. startIndex backwards; a range outside the list fails out of range.</summary>
    public static int ListFindLastIndex<T>(List<T>? list, int startIndex, int count, Predicate<T>? match, int defaultIndex) =>
        ListIsEmptyOrNull(list) || match is null ? defaultIndex : list!.FindLastIndex(startIndex, count, match);

    /// <summary>The greatest element; of equal greatest ones the earliest wins.</summary>
    public static T ListFindMax<T>(List<T>? list, T defaultValue) where T : IComparable<T>
    {
        if (ListIsEmptyOrNull(list)) return defaultValue;
        Comparer<T> order = Comparer<T>.Default;
        T best = list![0];
        foreach (T element in list)
            if (order.Compare(best, element) < 0) best = element;
        return best;
    }

    /// <summary>The smallest element; of equal smallest ones the earliest wins.</summary>
    public static T ListFindMin<T>(List<T>? list, T defaultValue) where T : IComparable<T>
    {
        if (ListIsEmptyOrNull(list)) return defaultValue;
        Comparer<T> order = Comparer<T>.Default;
        T best = list![0];
        foreach (T element in list)
            if (order.Compare(best, element) > 0) best = element;
        return best;
    }

    /// <summary>Appends <paramref name="data"/> unless it is absent.</summary>
    public static void ListAdd<T>(List<T>? list, T data)
    {
        if (list is null || data is null) return;
        list.Add(data);
    }

    /// <summary>Appends every element of <paramref name="tempList"/> (absent ones too), or only those <paramref name="match"/> accepts.</summary>
    public static void ListAddRange<T>(List<T>? list, List<T>? tempList, Predicate<T>? match = null)
    {
        if (list is null || ListIsEmptyOrNull(tempList)) return;
        if (match is null)
        {
            list.AddRange(tempList!);
            return;
        }
        foreach (T element in tempList!)
            if (match(element)) list.Add(element);
    }

    /// <summary>Appends every key; the list is not emptied first.</summary>
    public static void ListCopyKeyFromDict<K, V>(List<K>? list, Dictionary<K, V>? dict) where K : notnull
    {
        if (list is null || dict is null) return;
        foreach (KeyValuePair<K, V> entry in dict) list.Add(entry.Key);
    }

    /// <summary>Appends every value; the list is not emptied first.</summary>
    public static void ListCopyValueFromDict<K, V>(List<V>? list, Dictionary<K, V>? dict) where K : notnull
    {
        if (list is null || dict is null) return;
        foreach (KeyValuePair<K, V> entry in dict) list.Add(entry.Value);
    }

    /// <summary>Stores <paramref name="data"/> (absent too) at a valid index and answers true.</summary>
    public static bool ListReplaceIndex<T>(List<T>? list, T data, int index)
    {
        if (!ListIndexIsVaild(list, index)) return false;
        list![index] = data;
        return true;
    }

    /// <summary>Stores <paramref name="data"/> at a valid index unless it is absent.</summary>
    public static void ListUpdate<T>(List<T>? list, int index, T data)
    {
        if (!ListIndexIsVaild(list, index) || data is null) return;
        list![index] = data;
    }

    /// <summary>Removes the first match; false and no change when none matches or the match is absent.</summary>
    public static bool ListRemove<T>(List<T>? list, Predicate<T>? match)
    {
        if (ListIsEmptyOrNull(list) || match is null) return false;
        int index = list!.FindIndex(match);
        if (index < 0) return false;
        T found = list[index];
        return found is not null && list.Remove(found);
    }

    public static int ListRemoveAll<T>(List<T>? list, Predicate<T>? match) =>
        ListIsEmptyOrNull(list) || match is null ? 0 : list!.RemoveAll(match);

    /// <summary>Sorts in place; a missing comparison fails for a non-empty list. Equal elements keep no promised order.</summary>
    public static void ListSort<T>(List<T>? list, Comparison<T>? comparison)
    {
        if (ListIsEmptyOrNull(list)) return;
        ArgumentNullException.ThrowIfNull(comparison);
        list!.Sort(comparison);
    }

    public static List<T> ListIsNullThenCreate<T>(List<T>? list) => list ?? new List<T>();

    public static List<T> ListClearOrCreate<T>(List<T>? list)
    {
        if (list is null) return new List<T>();
        list.Clear();
        return list;
    }

    /// <summary>Empties the list for every holder and forgets it in the caller's variable.</summary>
    public static void ListClearAnSetNull<T>(ref List<T>? list)
    {
        if (list is null) return;
        list.Clear();
        list = null;
    }
}
