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

    public BehaviourList(int slot) => _slot = slot;

    public int Count => _items.Count;

    public Behaviour? this[int index] => _items[index];

    public void Add(Behaviour b)
    {
        if (b.slots[_slot] >= 0) return;
        b.slots[_slot] = _items.Count;
        _items.Add(b);
    }

    public void Remove(Behaviour b)
    {
        int index = b.slots[_slot];
        if (index < 0) return;
        _items[index] = null;
        b.slots[_slot] = -1;
        _hasHoles = true;
    }

    public void Compact()
    {
        if (!_hasHoles) return;
        int write = 0;
        for (int read = 0; read < _items.Count; read++)
        {
            Behaviour? b = _items[read];
            if (b == null) continue;
            b.slots[_slot] = write;
            _items[write++] = b;
        }
        _items.RemoveRange(write, _items.Count - write);
        _hasHoles = false;
    }

    public void Clear()
    {
        foreach (Behaviour? b in _items)
            if (b != null) b.slots[_slot] = -1;
        _items.Clear();
        _hasHoles = false;
    }
}
