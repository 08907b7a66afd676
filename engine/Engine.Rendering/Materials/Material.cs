/*
 * Hands each typed get and set to one MaterialProperties store, where string overloads first
 * become ids through Shader.PropertyToID. Declared defaults are written into that store at
 * construction, and a shader change fills only the gaps, so getters never look at the shader's
 * declarations. Getters also leave Shader.globalProperties alone; only IsKeywordEnabled joins
 * material and global state. Keywords and the explicit queue sit beside the store, so changing
 * them does not move its version counter. The Shader object is held directly, so registering
 * another under the same name leaves existing materials on the old one.
 */
namespace Engine;

/// <summary>
/// A shader plus the values it draws with: properties by name or id, keywords and a render queue.
/// A new material starts from its shader's declared defaults; <c>new Material(other)</c> is an
/// independent copy (renderers make one on first access of their own material).
/// </summary>
public sealed class Material : EngineObject, ICloneableAsset
{
    /// <summary>
    /// Ids can be cached for the whole run because Shader.ResetState leaves the name-to-id table
    /// alone.
    /// </summary>
    static readonly int MainTexId = Shader.PropertyToID("_MainTex");
    static readonly int ColorId = Shader.PropertyToID("_Color");

    /// <summary>
    /// The instance is never swapped, so a reference taken from the values property stays live
    /// through later sets and copies.
    /// </summary>
    readonly MaterialProperties _properties = new();
    /// <summary>
    /// Holds each keyword at most once, in the order enabled; EnableKeyword keeps that rule, and
    /// copying relies on the source having kept it.
    /// </summary>
    readonly List<string> _keywords = new();
    Shader _shader;
    /// <summary>
    /// Any negative value means "follow the shader", so assigning -1 to renderQueue undoes an
    /// explicit queue, while 0 counts as explicit.
    /// </summary>
    int _renderQueue = -1;

    public Material(Shader shader)
    {
        ArgumentNullException.ThrowIfNull(shader);
        _shader = shader;
        name = "";
        // Must follow the _shader assignment, since the defaults are read from it.
        ApplyDefaults();
    }

    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        _shader = source._shader;
        name = source.name;
        // Carries over values, keywords and queue but neither shader nor name, which is why those
        // two are assigned above. Defaults are not applied, so the copy holds just what the source
        // held.
        CopyPropertiesFromMaterial(source);
    }

    /// <summary>Instantiating a material gives an independent copy named as copies are.</summary>
    public EngineObject CloneAsset() => new Material(this) { name = name + "(Clone)" };

    public Shader shader
    {
        get => _shader;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            _shader = value;
            // Values already held survive the switch, even ones the new shader does not declare.
            // Moving from the unlit to the UI shader with a red _Color keeps the red and adds
            // _StencilComp at 8. The check is by id alone, so a held value also keeps its kind.
            foreach (ShaderProperty p in value.properties)
                if (!_properties.Has(p.id)) ApplyDefault(p);
        }
    }

    /// <summary>The values set on this material; backends read them beside <see cref="Shader.globalProperties"/>.</summary>
    public MaterialProperties values => _properties;

    /// <summary>The explicit queue, or the shader's when none was set (-1).</summary>
    public int renderQueue { get => _renderQueue >= 0 ? _renderQueue : _shader.renderQueue; set => _renderQueue = value; }

    public int passCount => _shader.passCount;

    public Color color { get => GetColor(ColorId); set => SetColor(ColorId, value); }
    /// <summary>
    /// Assigning null keeps the entry with an empty texture, and swapping textures leaves scale and
    /// offset as they were.
    /// </summary>
    public Texture? mainTexture { get => GetTexture(MainTexId); set => SetTexture(MainTexId, value); }
    public Vector2 mainTextureScale { get => GetTextureScale(MainTexId); set => SetTextureScale(MainTexId, value); }
    public Vector2 mainTextureOffset { get => GetTextureOffset(MainTexId); set => SetTextureOffset(MainTexId, value); }

    public string[] shaderKeywords
    {
        get => _keywords.ToArray();
        // Null just clears the list, and going through EnableKeyword drops repeats from the
        // incoming array.
        set { _keywords.Clear(); if (value != null) foreach (string k in value) EnableKeyword(k); }
    }

    /// <summary>True when the shader declares the property or a value was set on this material.</summary>
    public bool HasProperty(string propertyName) => HasProperty(Shader.PropertyToID(propertyName));
    /// <summary>
    /// Can be true with nothing stored: a declared matrix array such as _skeletalMatrix gets no
    /// default, so its getter still returns null.
    /// </summary>
    public bool HasProperty(int id) => _shader.HasProperty(id) || _properties.Has(id);

    public void SetFloat(string propertyName, float value) => _properties.SetFloat(Shader.PropertyToID(propertyName), value);
    public void SetFloat(int id, float value) => _properties.SetFloat(id, value);
    /// <summary>
    /// The int is stored as a float in the vector's x, so it is exact only up to 16,777,216 in
    /// magnitude; 16,777,217 reads back as 16,777,216.
    /// </summary>
    public void SetInt(string propertyName, int value) => _properties.SetInt(Shader.PropertyToID(propertyName), value);
    public void SetInt(int id, int value) => _properties.SetInt(id, value);
    public void SetColor(string propertyName, Color value) => _properties.SetColor(Shader.PropertyToID(propertyName), value);
    public void SetColor(int id, Color value) => _properties.SetColor(id, value);
    public void SetVector(string propertyName, Vector4 value) => _properties.SetVector(Shader.PropertyToID(propertyName), value);
    public void SetVector(int id, Vector4 value) => _properties.SetVector(id, value);
    public void SetMatrix(string propertyName, Matrix4x4 value) => _properties.SetMatrix(Shader.PropertyToID(propertyName), value);
    public void SetMatrix(int id, Matrix4x4 value) => _properties.SetMatrix(id, value);
    public void SetTexture(string propertyName, Texture? value) => _properties.SetTexture(Shader.PropertyToID(propertyName), value);
    public void SetTexture(int id, Texture? value) => _properties.SetTexture(id, value);
    /// <summary>
    /// Scale and offset share one vector, so setting either keeps the other. On an id without a
    /// texture entry this creates one with a null texture and zero offset, discarding a value of
    /// another kind.
    /// </summary>
    public void SetTextureScale(string propertyName, Vector2 value) => _properties.SetTextureScale(Shader.PropertyToID(propertyName), value);
    public void SetTextureScale(int id, Vector2 value) => _properties.SetTextureScale(id, value);
    public void SetTextureOffset(string propertyName, Vector2 value) => _properties.SetTextureOffset(Shader.PropertyToID(propertyName), value);
    public void SetTextureOffset(int id, Vector2 value) => _properties.SetTextureOffset(id, value);

    /// <summary>
    /// Values are copied, so the caller may reuse its array. If the first set has 4 elements, a
    /// later 6 stores the first 4 and a later 2 zeroes the last two; a null or empty first set
    /// fixes the length at 0.
    /// </summary>
    public void SetFloatArray(string propertyName, float[] values) => _properties.SetFloatArray(Shader.PropertyToID(propertyName), values);
    public void SetFloatArray(int id, float[] values) => _properties.SetFloatArray(id, values);
    /// <summary>
    /// The span views the list's own storage up to its Count, avoiding a temporary array; the store
    /// copies from it before returning.
    /// </summary>
    public void SetFloatArray(string propertyName, List<float> values) => _properties.SetFloatArray(Shader.PropertyToID(propertyName), System.Runtime.InteropServices.CollectionsMarshal.AsSpan(values));
    public void SetVectorArray(string propertyName, Vector4[] values) => _properties.SetVectorArray(Shader.PropertyToID(propertyName), values);
    public void SetVectorArray(int id, Vector4[] values) => _properties.SetVectorArray(id, values);
    public void SetVectorArray(string propertyName, List<Vector4> values) => _properties.SetVectorArray(Shader.PropertyToID(propertyName), System.Runtime.InteropServices.CollectionsMarshal.AsSpan(values));
    public void SetMatrixArray(string propertyName, Matrix4x4[] values) => _properties.SetMatrixArray(Shader.PropertyToID(propertyName), values);
    public void SetMatrixArray(int id, Matrix4x4[] values) => _properties.SetMatrixArray(id, values);
    public void SetMatrixArray(string propertyName, List<Matrix4x4> values) => _properties.SetMatrixArray(Shader.PropertyToID(propertyName), System.Runtime.InteropServices.CollectionsMarshal.AsSpan(values));

    public void SetColorArray(string propertyName, Color[] values) => _properties.SetColorArray(Shader.PropertyToID(propertyName), values);
    public void SetColorArray(int id, Color[] values) => _properties.SetColorArray(id, values);

    public float GetFloat(string propertyName) => GetFloat(Shader.PropertyToID(propertyName));
    /// <summary>
    /// An id with no entry gives 0 rather than an error.
    /// </summary>
    public float GetFloat(int id) => _properties.GetFloat(id);
    public int GetInt(string propertyName) => _properties.GetInt(Shader.PropertyToID(propertyName));
    public int GetInt(int id) => _properties.GetInt(id);
    public Color GetColor(string propertyName) => GetColor(Shader.PropertyToID(propertyName));
    public Color GetColor(int id) => _properties.GetColor(id);
    public Vector4 GetVector(string propertyName) => _properties.GetVector(Shader.PropertyToID(propertyName));
    public Vector4 GetVector(int id) => _properties.GetVector(id);
    public Matrix4x4 GetMatrix(string propertyName) => _properties.GetMatrix(Shader.PropertyToID(propertyName));
    /// <summary>
    /// Without an entry this gives identity, not a zero matrix.
    /// </summary>
    public Matrix4x4 GetMatrix(int id) => _properties.GetMatrix(id);
    public Texture? GetTexture(string propertyName) => GetTexture(Shader.PropertyToID(propertyName));
    public Texture? GetTexture(int id) => _properties.GetTexture(id);
    public Vector2 GetTextureScale(string propertyName) => GetTextureScale(Shader.PropertyToID(propertyName));
    public Vector2 GetTextureScale(int id) => _properties.GetTextureScale(id);
    public Vector2 GetTextureOffset(string propertyName) => GetTextureOffset(Shader.PropertyToID(propertyName));
    public Vector2 GetTextureOffset(int id) => _properties.GetTextureOffset(id);
    /// <summary>
    /// Returns a fresh clone per call, or null when no float array is stored; edits to it take
    /// effect only once set again.
    /// </summary>
    public float[]? GetFloatArray(string propertyName) => _properties.GetFloatArray(Shader.PropertyToID(propertyName));
    public Vector4[]? GetVectorArray(string propertyName) => _properties.GetVectorArray(Shader.PropertyToID(propertyName));
    public Matrix4x4[]? GetMatrixArray(string propertyName) => _properties.GetMatrixArray(Shader.PropertyToID(propertyName));

    public Color[]? GetColorArray(string propertyName)
    {
        // Colours are stored as vectors, so this also reads an entry written by SetVectorArray.
        Vector4[]? vectors = _properties.GetVectorArray(Shader.PropertyToID(propertyName));
        if (vectors == null) return null;
        var colors = new Color[vectors.Length];
        for (int i = 0; i < colors.Length; i++) colors[i] = vectors[i];
        return colors;
    }

    public void EnableKeyword(string keyword) { if (!_keywords.Contains(keyword)) _keywords.Add(keyword); }
    /// <summary>
    /// Affects this material only; a keyword also enabled globally still reports as enabled.
    /// </summary>
    public void DisableKeyword(string keyword) => _keywords.Remove(keyword);

    /// <summary>Enabled on this material or globally.</summary>
    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword) || Shader.IsKeywordEnabled(keyword);

    public void CopyPropertiesFromMaterial(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        // The store is emptied first, so a property the source lacks ends up missing here rather
        // than back at its default.
        _properties.CopyFrom(source._properties);
        _keywords.Clear();
        _keywords.AddRange(source._keywords);
        _renderQueue = source._renderQueue;
    }

    void ApplyDefaults()
    {
        foreach (ShaderProperty p in _shader.properties) ApplyDefault(p);
    }

    void ApplyDefault(ShaderProperty p)
    {
        // Matrix and array kinds have no case because a Vector4 default cannot express them. They
        // stay unset, which leaves the first real set free to choose an array's length.
        switch (p.type)
        {
            case ShaderPropertyType.Float: _properties.SetFloat(p.id, p.defaultValue.x); break;
            // The cast drops the fraction, so a declared 2.9 becomes 2.
            case ShaderPropertyType.Int: _properties.SetInt(p.id, (int)p.defaultValue.x); break;
            case ShaderPropertyType.Color: _properties.SetColor(p.id, p.defaultValue); break;
            case ShaderPropertyType.Vector: _properties.SetVector(p.id, p.defaultValue); break;
            // Storing null still creates the entry, with scale (1, 1) and offset (0, 0).
            case ShaderPropertyType.Texture: _properties.SetTexture(p.id, null); break;
        }
    }
}
