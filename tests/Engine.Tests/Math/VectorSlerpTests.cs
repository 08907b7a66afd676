using Engine;

namespace Engine.Tests.Math;

/// <summary>Spherical interpolation of vectors: the direction turns at a steady angle while the length runs linearly.</summary>
public class VectorSlerpTests
{
    static void Near(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    public static TheoryData<Vector3, Vector3, float, Vector3> Cases => new()
    {
        // A quarter turn halved: 45 degrees, unit length all the way.
        { Vector3.right, Vector3.forward, 0.5f, new Vector3(MathF.Sqrt(0.5f), 0f, MathF.Sqrt(0.5f)) },
        // The length runs from 2 to 4 while the direction turns.
        { new Vector3(2f, 0f, 0f), new Vector3(0f, 4f, 0f), 0.5f, new Vector3(3f * MathF.Sqrt(0.5f), 3f * MathF.Sqrt(0.5f), 0f) },
        { Vector3.right, Vector3.up, 0f, Vector3.right },
        { Vector3.right, Vector3.up, 1f, Vector3.up },
        // Clamped to the ends.
        { Vector3.right, Vector3.up, 1.5f, Vector3.up },
        { Vector3.right, Vector3.up, -1f, Vector3.right },
        // The same direction only scales.
        { Vector3.up, new Vector3(0f, 3f, 0f), 0.5f, new Vector3(0f, 2f, 0f) },
        // From nothing there is no direction to turn: a straight blend.
        { Vector3.zero, new Vector3(0f, 2f, 0f), 0.5f, new Vector3(0f, 1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TurnsTheDirectionAndBlendsTheLength(Vector3 a, Vector3 b, float t, Vector3 expected) => Near(expected, Vector3.Slerp(a, b, t));

    [Fact]
    public void OppositeDirectionsTurnThroughAPerpendicularAtTheMiddle()
    {
        Vector3 middle = Vector3.Slerp(Vector3.right, Vector3.left, 0.5f);
        Assert.Equal(1f, middle.magnitude, 4);
        Assert.Equal(0f, Vector3.Dot(middle, Vector3.right), 4);
    }

    [Fact]
    public void AnArcKeepsItsRadius()
    {
        Vector3 a = new(0f, 0f, 6371f), b = new(6371f, 0f, 0f);
        for (int i = 0; i <= 10; i++) Assert.Equal(6371f, Vector3.Slerp(a, b, i / 10f).magnitude, 1);
    }
}
