namespace Engine;

/// <summary>
/// The behaviours one frame stage calls. Removal during a pass leaves a hole that the next
/// compaction closes, so passes never shift what they iterate.
/// </summary>
internal sealed class BehaviourList
{
    readonly List<Behaviour?> _items = new();
    readonly int _slot;
    bool _hasHoles;
    int _passes;

    public BehaviourList(int slot) => _slot = slot;

    public int Count => _items.Count;

    public Behaviour? this[int index] => _items[index];

    public void Add(Behaviour b)
    {
        if (b.slots[_slot] != 0) return;
        // Between passes, holes are closed before the list would grow, so objects switched off and on
        // again and again between frames never make it allocate.
        if (_hasHoles && _passes == 0 && _items.Count == _items.Capacity) Compact();
        b.slots[_slot] = _items.Count + 1;
        _items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        int index = b.slots[_slot] - 1;
        if (index < 0) return;
        _items[index] = null;
        b.slots[_slot] = 0;
        _hasHoles = true;
    }

    /// <summary>A pass walks the list by index: until it ends, nothing may move.</summary>
    public void BeginPass() => _passes++;

    /// <summary>Ends a pass; the last one to end closes the holes.</summary>
    public void EndPass()
    {
        if (--_passes == 0) Compact();
    }

    public void Compact()
    {
        if (!_hasHoles) return;
        int write = 0;
        for (int read = 0; read < _items.Count; read++)
        {
            Behaviour? b = _items[read];
            if (b == null) continue;
            _items[write++] = b;
            b.slots[_slot] = write;
        }
        _items.RemoveRange(write, _items.Count - write);
        _hasHoles = false;
    }

    public void Clear()
    {
        foreach (Behaviour? b in _items)
            if (b != null) b.slots[_slot] = 0;
        _items.Clear();
        _hasHoles = false;
        _passes = 0;
    }
}
