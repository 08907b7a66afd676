namespace Engine;

/// <summary>
/// Named shader values (by property id) of one material or of the global shader state. Setting a
/// property that already holds a value of the same kind reuses its storage, so per-frame updates
/// (skinning matrices, clip rectangles) do not allocate. An array keeps the length of its first set:
/// later, longer arrays are cut to it and shorter ones leave the rest zero.
/// </summary>
public sealed class MaterialProperties
{
    readonly Dictionary<int, int> _indexById = new();
    readonly List<MaterialProperty> _entries = new();

    /// <summary>Grows by one with every change.</summary>
    public int version { get; private set; }

    public int Count => _entries.Count;

    /// <summary>The entry at a position in insertion order, for backends that walk every value.</summary>
    public MaterialProperty this[int index] => _entries[index];

    public bool Has(int id) => _indexById.ContainsKey(id);

    public bool TryGet(int id, out MaterialProperty property)
    {
        if (_indexById.TryGetValue(id, out int index)) { property = _entries[index]; return true; }
        property = null!;
        return false;
    }

    public void SetFloat(int id, float value) => Slot(id, ShaderPropertyType.Float).vector = new Vector4(value, 0f, 0f, 0f);
    public void SetInt(int id, int value) => Slot(id, ShaderPropertyType.Int).vector = new Vector4(value, 0f, 0f, 0f);
    public void SetColor(int id, Color value) => Slot(id, ShaderPropertyType.Color).vector = value;
    public void SetVector(int id, Vector4 value) => Slot(id, ShaderPropertyType.Vector).vector = value;
    public void SetMatrix(int id, Matrix4x4 value) => Slot(id, ShaderPropertyType.Matrix).matrix = value;
    public void SetTexture(int id, Texture? value) => TextureSlot(id).texture = value;
    public void SetTextureScale(int id, Vector2 scale) { MaterialProperty p = TextureSlot(id); p.scaleOffset = new Vector4(scale.x, scale.y, p.scaleOffset.z, p.scaleOffset.w); }
    public void SetTextureOffset(int id, Vector2 offset) { MaterialProperty p = TextureSlot(id); p.scaleOffset = new Vector4(p.scaleOffset.x, p.scaleOffset.y, offset.x, offset.y); }

    public float GetFloat(int id) => TryGet(id, out MaterialProperty p) ? p.vector.x : 0f;
    public int GetInt(int id) => TryGet(id, out MaterialProperty p) ? (int)p.vector.x : 0;
    public Color GetColor(int id) => TryGet(id, out MaterialProperty p) ? p.vector : default(Vector4);
    public Vector4 GetVector(int id) => TryGet(id, out MaterialProperty p) ? p.vector : default;
    public Matrix4x4 GetMatrix(int id) => TryGet(id, out MaterialProperty p) ? p.matrix : Matrix4x4.identity;
    public Texture? GetTexture(int id) => TryGet(id, out MaterialProperty p) ? p.texture : null;
    public Vector2 GetTextureScale(int id) => TryGet(id, out MaterialProperty p) ? new Vector2(p.scaleOffset.x, p.scaleOffset.y) : Vector2.one;
    public Vector2 GetTextureOffset(int id) => TryGet(id, out MaterialProperty p) ? new Vector2(p.scaleOffset.z, p.scaleOffset.w) : Vector2.zero;

    public void SetFloatArray(int id, ReadOnlySpan<float> values)
    {
        MaterialProperty p = Slot(id, ShaderPropertyType.FloatArray);
        p.floats = CopyInto(p.floats, values);
    }

    public void SetVectorArray(int id, ReadOnlySpan<Vector4> values, ShaderPropertyType type = ShaderPropertyType.VectorArray)
    {
        MaterialProperty p = Slot(id, type);
        p.vectors = CopyInto(p.vectors, values);
    }

    /// <summary>Colours are kept as vectors (r, g, b, a), converted into the stored array in place.</summary>
    public void SetColorArray(int id, ReadOnlySpan<Color> values)
    {
        MaterialProperty p = Slot(id, ShaderPropertyType.ColorArray);
        Vector4[] storage = p.vectors ??= new Vector4[values.Length];
        int n = Math.Min(storage.Length, values.Length);
        for (int i = 0; i < n; i++) storage[i] = values[i];
        if (n < storage.Length) Array.Clear(storage, n, storage.Length - n);
    }

    public void SetMatrixArray(int id, ReadOnlySpan<Matrix4x4> values)
    {
        MaterialProperty p = Slot(id, ShaderPropertyType.MatrixArray);
        p.matrices = CopyInto(p.matrices, values);
    }

    public float[]? GetFloatArray(int id) => TryGet(id, out MaterialProperty p) && p.floats != null ? (float[])p.floats.Clone() : null;
    public Vector4[]? GetVectorArray(int id) => TryGet(id, out MaterialProperty p) && p.vectors != null ? (Vector4[])p.vectors.Clone() : null;
    public Matrix4x4[]? GetMatrixArray(int id) => TryGet(id, out MaterialProperty p) && p.matrices != null ? (Matrix4x4[])p.matrices.Clone() : null;

    public void Remove(int id)
    {
        if (!_indexById.Remove(id, out int index)) return;
        _entries.RemoveAt(index);
        for (int i = index; i < _entries.Count; i++) _indexById[_entries[i].id] = i;
        version++;
    }

    public void Clear()
    {
        _indexById.Clear();
        _entries.Clear();
        version++;
    }

    /// <summary>Replaces every value with a deep copy of <paramref name="source"/>'s (textures are shared, arrays are not).</summary>
    public void CopyFrom(MaterialProperties source)
    {
        Clear();
        foreach (MaterialProperty p in source._entries)
        {
            _indexById[p.id] = _entries.Count;
            _entries.Add(p.Clone());
        }
    }

    MaterialProperty Slot(int id, ShaderPropertyType type)
    {
        version++;
        if (_indexById.TryGetValue(id, out int index))
        {
            MaterialProperty existing = _entries[index];
            if (existing.type != type) existing.Reset(type);
            return existing;
        }
        var created = new MaterialProperty(id, type);
        _indexById[id] = _entries.Count;
        _entries.Add(created);
        return created;
    }

    MaterialProperty TextureSlot(int id)
    {
        if (TryGet(id, out MaterialProperty p) && p.type == ShaderPropertyType.Texture) { version++; return p; }
        MaterialProperty slot = Slot(id, ShaderPropertyType.Texture);
        slot.scaleOffset = new Vector4(1f, 1f, 0f, 0f);
        return slot;
    }

    static T[] CopyInto<T>(T[]? storage, ReadOnlySpan<T> values)
    {
        storage ??= new T[values.Length];
        int n = Math.Min(storage.Length, values.Length);
        values[..n].CopyTo(storage);
        if (n < storage.Length) Array.Clear(storage, n, storage.Length - n);
        return storage;
    }
}
