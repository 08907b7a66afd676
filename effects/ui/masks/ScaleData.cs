using Engine;

namespace Client.Effects;

/// <summary>A particle system's transform and the local scale it had when recorded.</summary>
[Serializable]
public sealed class ScaleData
{
    public Transform? transform;
    public Vector3 beginScale = Vector3.one;
}
