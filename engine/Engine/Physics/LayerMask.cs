namespace Engine;

/// <summary>
/// A set of layers as bits, and the names of the 32 layers: "Default" 0, "TransparentFX" 1,
/// "Ignore Raycast" 2, "Water" 4 and "UI" 5 are built in; the application names more with
/// <see cref="SetLayerName"/>.
/// </summary>
public struct LayerMask : IEquatable<LayerMask>
{
    public const int LayerCount = 32;
    static readonly string[] Names = new string[LayerCount];

    static LayerMask() => ResetNames();

    public int value;

    public LayerMask(int value) => this.value = value;

    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>The layer of that name, or -1.</summary>
    public static int NameToLayer(string layerName)
    {
        if (string.IsNullOrEmpty(layerName)) return -1;
        for (int i = 0; i < LayerCount; i++)
            if (Names[i] == layerName) return i;
        return -1;
    }

    /// <summary>The name of the layer, or "" when it has none or is out of range.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < LayerCount ? Names[layer] : "";

    /// <summary>The mask of the named layers; names that are no layer add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        ArgumentNullException.ThrowIfNull(layerNames);
        int mask = 0;
        foreach (string name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Names (or, with an empty name, unnames) a layer; the built-in layers keep their names.</summary>
    public static void SetLayerName(int layer, string name)
    {
        if (layer is < 0 or >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer));
        ArgumentNullException.ThrowIfNull(name);
        if (IsBuiltIn(layer)) throw new InvalidOperationException($"Layer {layer} is built in and keeps the name '{Names[layer]}'");
        Names[layer] = name;
    }

    public readonly bool Contains(int layer) => layer is >= 0 and < LayerCount && (value & (1 << layer)) != 0;

    public readonly bool Equals(LayerMask other) => value == other.value;
    public override readonly bool Equals(object? obj) => obj is LayerMask other && Equals(other);
    public override readonly int GetHashCode() => value;
    public static bool operator ==(LayerMask a, LayerMask b) => a.value == b.value;
    public static bool operator !=(LayerMask a, LayerMask b) => a.value != b.value;

    static bool IsBuiltIn(int layer) => layer is 0 or 1 or 2 or 4 or 5;

    internal static void ResetNames()
    {
        Array.Fill(Names, "");
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
    }
}
