/*
 * Tests that Vector3.Slerp turns the direction along the arc while blending the length linearly,
 * including shares outside 0 to 1 and inputs that define no arc.
 */
using Engine;

namespace Engine.Tests.Math;

public class VectorSlerpTests
{
    /// <summary>
    /// Lengths 2 and 4 blend to 3 at 45 degrees, so both components are about 2.12. Shares of 2 and
    /// -1 are clamped to the ends. A zero vector has no direction, so that case blends straight: a
    /// quarter of 2 is 0.5.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, Vector3> Cases => new()
    {
        // from, to, share, expected
        { new Vector3(1f, 0f, 0f), new Vector3(0f, 1f, 0f), 0.5f, new Vector3(MathF.Sqrt(0.5f), MathF.Sqrt(0.5f), 0f) },
        { new Vector3(2f, 0f, 0f), new Vector3(0f, 4f, 0f), 0.5f, new Vector3(3f * MathF.Sqrt(0.5f), 3f * MathF.Sqrt(0.5f), 0f) },
        { new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 1f), 0f, new Vector3(1f, 0f, 0f) },
        { new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 1f), 1f, new Vector3(0f, 0f, 1f) },
        { new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 1f), 2f, new Vector3(0f, 0f, 1f) },
        { new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, 1f), -1f, new Vector3(1f, 0f, 0f) },
        { new Vector3(0f, 3f, 0f), new Vector3(0f, 5f, 0f), 0.5f, new Vector3(0f, 4f, 0f) },
        { Vector3.zero, new Vector3(0f, 2f, 0f), 0.25f, new Vector3(0f, 0.5f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void SlerpTurnsAlongTheGreatCircleAndBlendsTheLength(Vector3 from, Vector3 to, float share, Vector3 expected)
    {
        Vector3 got = Vector3.Slerp(from, to, share);
        Assert.True((got - expected).magnitude < 1e-5f, $"{got}");
    }

    [Fact]
    public void OppositeDirectionsTurnAboutAPerpendicularAxis()
    {
        // Opposite vectors define no single plane of rotation, so only the length and the zero y
        // are checked; the choice of perpendicular axis stays open.
        Vector3 half = Vector3.Slerp(new Vector3(0f, 1f, 0f), new Vector3(0f, -1f, 0f), 0.5f);
        Assert.Equal(1f, half.magnitude, 5);
        Assert.Equal(0f, half.y, 5);
    }
}
