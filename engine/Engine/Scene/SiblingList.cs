using System.Collections;

namespace Engine;

/// <summary>An item that knows its place in the <see cref="SiblingList{T}"/> holding it.</summary>
internal interface ISiblingSlot
{
    int SiblingSlot { get; set; }
}

/// <summary>
/// The ordered children of a transform or the roots of a scene. Removal is constant time: it leaves a
/// hole that the next read by position closes in one pass, so destroying many siblings in one frame
/// stays linear, and the order of those that remain is kept. Like a list, it refuses to go on
/// enumerating after a change.
/// </summary>
internal sealed class SiblingList<T> : IReadOnlyList<T> where T : class, ISiblingSlot
{
    T?[] _items = Array.Empty<T?>();
    int _used;
    int _holes;
    int _version;

    public int Count => _used - _holes;

    public T this[int index]
    {
        get
        {
            Compact();
            if ((uint)index >= (uint)_used) throw new ArgumentOutOfRangeException(nameof(index));
            return _items[index]!;
        }
    }

    public void Add(T item)
    {
        if (_used == _items.Length) Array.Resize(ref _items, Math.Max(4, _items.Length * 2));
        item.SiblingSlot = _used;
        _items[_used++] = item;
        _version++;
    }

    /// <summary>Takes the item out; answers whether it was here.</summary>
    public bool Remove(T item)
    {
        int slot = item.SiblingSlot;
        if ((uint)slot >= (uint)_used || !ReferenceEquals(_items[slot], item)) return false;
        _items[slot] = null;
        item.SiblingSlot = -1;
        _holes++;
        _version++;
        // Removing from the end (the usual order when a parent destroys its children) leaves no hole.
        while (_used > 0 && _items[_used - 1] == null)
        {
            _used--;
            _holes--;
        }
        return true;
    }

    public int IndexOf(T item)
    {
        Compact();
        int slot = item.SiblingSlot;
        return (uint)slot < (uint)_used && ReferenceEquals(_items[slot], item) ? slot : -1;
    }

    public void Insert(int index, T item)
    {
        Compact();
        if ((uint)index > (uint)_used) throw new ArgumentOutOfRangeException(nameof(index));
        if (_used == _items.Length) Array.Resize(ref _items, Math.Max(4, _items.Length * 2));
        Array.Copy(_items, index, _items, index + 1, _used - index);
        _items[index] = item;
        _used++;
        for (int i = index; i < _used; i++) _items[i]!.SiblingSlot = i;
        _version++;
    }

    /// <summary>Puts <paramref name="replacement"/> in the place of <paramref name="item"/>.</summary>
    public void Replace(T item, T replacement)
    {
        int slot = item.SiblingSlot;
        if ((uint)slot >= (uint)_used || !ReferenceEquals(_items[slot], item)) throw new ArgumentException("not in this list", nameof(item));
        _items[slot] = replacement;
        replacement.SiblingSlot = slot;
        item.SiblingSlot = -1;
        _version++;
    }

    public void Clear()
    {
        for (int i = 0; i < _used; i++)
            if (_items[i] is { } item) item.SiblingSlot = -1;
        Array.Clear(_items, 0, _used);
        _used = _holes = 0;
        _version++;
    }

    public T[] ToArray()
    {
        Compact();
        var copy = new T[_used];
        Array.Copy(_items, copy, _used);
        return copy;
    }

    public Enumerator GetEnumerator()
    {
        Compact();
        return new Enumerator(this);
    }

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    void Compact()
    {
        if (_holes == 0) return;
        int write = 0;
        for (int read = 0; read < _used; read++)
        {
            T? item = _items[read];
            if (item == null) continue;
            item.SiblingSlot = write;
            _items[write++] = item;
        }
        Array.Clear(_items, write, _used - write);
        _used = write;
        _holes = 0;
    }

    public struct Enumerator : IEnumerator<T>
    {
        readonly SiblingList<T> _list;
        readonly int _version;
        int _index;

        internal Enumerator(SiblingList<T> list)
        {
            _list = list;
            _version = list._version;
            _index = -1;
            Current = null!;
        }

        public T Current { get; private set; }

        object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            if (_version != _list._version) throw new InvalidOperationException("The siblings changed while they were being enumerated.");
            if (++_index >= _list._used) return false;
            Current = _list._items[_index]!;
            return true;
        }

        public void Reset()
        {
            _index = -1;
            Current = null!;
        }

        public readonly void Dispose()
        {
        }
    }
}
