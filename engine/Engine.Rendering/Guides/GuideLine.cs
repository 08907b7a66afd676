namespace Engine;

/// <summary>One guide line in world space, as a component drew it for the people building a scene.</summary>
public readonly record struct GuideLine(Vector3 from, Vector3 to, Color color);
