/*
 * Declares data-only types whose fields span the kinds of value a bundle stores, from plain
 * numbers to references to objects and assets. ProbeComponent holds ProbeRecord, which holds
 * ProbeStruct, which holds ProbeMode, so a single component reaches several levels of nesting.
 */
namespace Content.Tests;

/// <summary>
/// The values have gaps and a negative, on a 16-bit base, so storing a member's position or
/// dropping its sign would show: Fast is -7, not 2.
/// </summary>
public enum ProbeMode : short
{
    Off = 0,
    Slow = 3,
    Fast = -7,
}

[Serializable]
public sealed class ProbeRecord
{
    public int count;
    public string? label;
    public Vector2 at;
    public List<int> values = new();
    public ProbeStruct inner;
}

public struct ProbeStruct
{
    public float weight;
    public Color32 tint;
    public ProbeMode mode;
}

/// <summary>A component with a data field of every kind a bundle holds, and some it must leave out.</summary>
public sealed class ProbeComponent : Behaviour
{
    public bool flag;
    public byte u8;
    public sbyte s8;
    public short s16;
    public ushort u16;
    public int s32;
    public uint u32;
    public long s64;
    public ulong u64;
    public float f32;
    public double f64;
    public string? text;
    public ProbeMode mode;
    public Vector2 v2;
    public Vector3 v3;
    public Vector4 v4;
    public Quaternion rotation;
    public Color color;
    public Color32 color32;
    public Rect rect;
    public Bounds bounds;
    public Matrix4x4 matrix;
    public ProbeRecord? record;
    public ProbeStruct structure;
    public int[]? ints;
    public List<string>? names;
    public ProbeRecord[]? records;
    public SceneObject? child;
    public Transform? childTransform;
    public ProbeComponent? peer;
    public List<SceneObject?>? objects;
    public Material? material;
    public Material? sharedMaterial;
    public Texture2D? texture;
    public Sprite? sprite;
    public Mesh? mesh;
    public TextAsset? notes;
    /// <summary>
    /// Private, but marked as data by its attribute; the property below lets other code set and
    /// read it.
    /// </summary>
    [SerializeField] int _hidden;
    /// <summary>
    /// Public, yet excluded by its attribute, while the delegate below has no data form.
    /// </summary>
    [NonSerialized] public int skipped;
    public Action? callback;

    public int hidden { get => _hidden; set => _hidden = value; }
}

/// <summary>A second registered type, for references to another component of the tree.</summary>
public sealed class ProbeTarget : Behaviour
{
    public string? tagText;
}
