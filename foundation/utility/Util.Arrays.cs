namespace Client.Foundation;

/// <summary>
/// Null-safe helpers over arrays, lists and dictionaries: an absent or empty collection answers the
/// caller's default (or false, or a fresh collection) instead of failing. They keep no state, take no
/// locks and never copy a collection they are given.
/// </summary>
public sealed partial class Util
{
    public static bool ArrayIsEmptyOrNull<T>(T[]? array) => array is null || array.Length == 0;

    public static bool ArrayIndexIsVaild<T>(T[]? array, int index) =>
        !ArrayIsEmptyOrNull(array) && index >= 0 && index < array!.Length;

    public static T ArrayGetItem<T>(T[]? array, int index, T defaultValue) =>
        ArrayIndexIsVaild(array, index) ? array![index] : defaultValue;

    public static bool ArrayExists<T>(T[]? array, Predicate<T>? match) =>
        !ArrayIsEmptyOrNull(array) && match is not null && Array.Exists(array!, match);

    /// <summary>Each element, from the front, is asked whether it equals <paramref name="value"/>.</summary>
    public static bool ArrayContains<T>(T[]? array, T value)
    {
        if (ArrayIsEmptyOrNull(array)) return false;
        EqualityComparer<T> equality = EqualityComparer<T>.Default;
        foreach (T element in array!)
            if (equality.Equals(element, value)) return true;
        return false;
    }

    /// <summary>First matching index, or -1; <paramref name="defaultIndex"/> only for an empty array or no predicate.</summary>
    public static int ArrayFindIndex<T>(T[]? array, Predicate<T>? match, int defaultIndex) =>
        ArrayIsEmptyOrNull(array) || match is null ? defaultIndex : Array.FindIndex(array!, match);

    /// <summary>As above from <paramref name="startIndex"/> on; a start outside 0..length fails out of range.</summary>
    public static int ArrayFindIndex<T>(T[]? array, int startIndex, Predicate<T>? match, int defaultIndex) =>
        ArrayIsEmptyOrNull(array) || match is null ? defaultIndex : Array.FindIndex(array!, startIndex, match);

    /// <summary>As above within startIndex .. startIndex+count-1; a range outside the array fails out of range.</summary>
    public static int ArrayFindIndex<T>(T[]? array, int startIndex, int count, Predicate<T>? match, int defaultIndex) =>
        ArrayIsEmptyOrNull(array) || match is null ? defaultIndex : Array.FindIndex(array!, startIndex, count, match);
}
