using Engine;

namespace Platform.ArEngine;

/// <summary>A position and rotation in the session's world, as the engine tracks them.</summary>
public readonly record struct ArPose(Vector3 position, Quaternion rotation);
