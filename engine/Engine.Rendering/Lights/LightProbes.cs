namespace Engine;

/// <summary>The scene's baked light probes: a world position and its coefficients for each probe.</summary>
public sealed class LightProbes
{
    readonly Vector3[] _positions;
    readonly SphericalHarmonicsL2[] _bakedProbes;

    public LightProbes(Vector3[] positions, SphericalHarmonicsL2[] bakedProbes)
    {
        ArgumentNullException.ThrowIfNull(positions);
        ArgumentNullException.ThrowIfNull(bakedProbes);
        if (positions.Length != bakedProbes.Length) throw new ArgumentException("Every probe position needs its coefficients.", nameof(bakedProbes));
        _positions = (Vector3[])positions.Clone();
        _bakedProbes = (SphericalHarmonicsL2[])bakedProbes.Clone();
    }

    public int count => _positions.Length;

    /// <summary>A copy of the positions.</summary>
    public Vector3[] positions => (Vector3[])_positions.Clone();

    /// <summary>A copy of the coefficients, in the order of <see cref="positions"/>.</summary>
    public SphericalHarmonicsL2[] bakedProbes => (SphericalHarmonicsL2[])_bakedProbes.Clone();
}
