namespace Client.Effects.Stadium;

/// <summary>The trigonometry of a cone given by its full opening angle in degrees.</summary>
public static class ConeGeometry
{
    const float Pi = 3.1415927f;

    /// <summary>Half the opening angle in radians.</summary>
    public static float HalfAngle(float coneAngle) => coneAngle * 0.5f / 180f * Pi;

    public static float Tan(float coneAngle) => MathF.Tan(HalfAngle(coneAngle));
    public static float Cos(float coneAngle) => MathF.Cos(HalfAngle(coneAngle));
}
