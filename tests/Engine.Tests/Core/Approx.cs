namespace Engine.Tests.Core;

/// <summary>Float comparisons with a tolerance that names what differed.</summary>
public static class Approx
{
    public const float Tolerance = 1e-4f;

    public static void Near(Vector3 expected, Vector3 actual, float tolerance = Tolerance)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    public static void Near(float expected, float actual, float tolerance = Tolerance)
        => Assert.True(MathF.Abs(expected - actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>Same rotation (q and -q are the same turn).</summary>
    public static void Near(Quaternion expected, Quaternion actual, float tolerance = Tolerance)
        => Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1f - tolerance, $"expected {expected}, got {actual}");
}
