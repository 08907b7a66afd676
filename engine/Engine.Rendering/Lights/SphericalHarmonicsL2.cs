using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// A second-order spherical-harmonics light probe as a value: 9 coefficients (0 constant, 1 to 3
/// linear, 4 to 8 quadratic) for each of red, green and blue, 27 floats in all.
/// </summary>
public struct SphericalHarmonicsL2 : IEquatable<SphericalHarmonicsL2>
{
    public const int Coefficients = 9;

    Floats27 _values;

    /// <summary>Coefficient <paramref name="coefficient"/> (0 to 8) of colour channel <paramref name="rgb"/> (0 to 2).</summary>
    public float this[int rgb, int coefficient]
    {
        readonly get => _values[Index(rgb, coefficient)];
        set => _values[Index(rgb, coefficient)] = value;
    }

    public readonly bool Equals(SphericalHarmonicsL2 other) =>
        ((ReadOnlySpan<float>)_values).SequenceEqual(other._values);

    public override readonly bool Equals(object? obj) => obj is SphericalHarmonicsL2 other && Equals(other);

    public override readonly int GetHashCode()
    {
        var hash = new HashCode();
        foreach (float f in (ReadOnlySpan<float>)_values) hash.Add(f);
        return hash.ToHashCode();
    }

    static int Index(int rgb, int coefficient)
    {
        if ((uint)rgb >= 3u || (uint)coefficient >= Coefficients) throw new IndexOutOfRangeException();
        return rgb * Coefficients + coefficient;
    }

    [InlineArray(27)]
    struct Floats27
    {
        float _first;
    }
}
