namespace Engine;

/// <summary>
/// Reused lists for walking a copy of components or children while callbacks may change the real
/// ones, so activation and messages allocate nothing once warm. Main thread only; a list is rented
/// for one walk (walks nest) and returned after it.
/// </summary>
internal static class SnapshotPool<T>
{
    static readonly Stack<List<T>> Free = new();

    public static List<T> Rent() => Free.Count > 0 ? Free.Pop() : new List<T>(8);

    public static void Return(List<T> list)
    {
        list.Clear();
        Free.Push(list);
    }
}
