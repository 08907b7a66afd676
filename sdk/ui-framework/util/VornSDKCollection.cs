/*
 * Wraps a private list that keeps insertion order, so GetLastItem and RemoveLast act on the newest
 * item still held; changing the collection inside a foreach over it makes the list's enumerator
 * throw.
 */
using System.Collections;

namespace Client.Sdk;

/// <summary>A list with access to its last item.</summary>
public class VornSDKCollection<T> : IEnumerable<T>
{
    private readonly List<T> _list;

    public VornSDKCollection() => _list = new List<T>();

    public int Count => _list.Count;

    public void Add(T item) => _list.Add(item);

    public void Remove(T item) => _list.Remove(item);

    public void RemoveLast()
    {
        if (_list.Count > 0) _list.RemoveAt(_list.Count - 1);
    }

    /// <summary>
    /// Throws on an empty collection, whereas RemoveLast does nothing there.
    /// </summary>
    public T GetLastItem() => _list.Count > 0 ? _list[^1] : throw new InvalidOperationException("no item");

    public IEnumerator<T> GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
