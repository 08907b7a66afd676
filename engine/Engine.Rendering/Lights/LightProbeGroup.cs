namespace Engine;

/// <summary>Where a scene placed light probes for baking: positions as stored, in the group object's local space.</summary>
public sealed class LightProbeGroup : Behaviour
{
    [SerializeField] Vector3[] _probePositions = Array.Empty<Vector3>();

    /// <summary>A copy in and out.</summary>
    public Vector3[] probePositions
    {
        get => (Vector3[])_probePositions.Clone();
        set => _probePositions = value == null ? Array.Empty<Vector3>() : (Vector3[])value.Clone();
    }
}
