using Engine;

namespace Platform.ArEngine;

/// <summary>A horizontal surface the engine found, centred on its pose, with its half size along x and z.</summary>
public sealed class ArPlane : ArTrackable
{
    public Vector2 extent { get; internal init; }

    /// <summary>Whether a world point lies on the plane's area (its height is not checked).</summary>
    public bool Contains(Vector3 point)
        => MathF.Abs(point.x - pose.position.x) <= extent.x && MathF.Abs(point.z - pose.position.z) <= extent.y;
}
