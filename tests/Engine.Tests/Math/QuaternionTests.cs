/*
 * Fixes the rotation conventions of Quaternion: the axis order of Euler angles, the range they are
 * read back in, look rotations and the kind of interpolation used. Many checks rotate a known
 * vector and compare where it lands, because q and -q, or different Euler triples, can describe
 * the same rotation.
 */
using Engine;

namespace Engine.Tests.Math;

public class QuaternionTests
{
    const float Tolerance = 1e-4f;

    static void Near(Vector3 expected, Vector3 actual, float tolerance = Tolerance)
    {
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void EulerTurnsAboutZThenXThenY()
    {
        Quaternion q = Quaternion.Euler(90f, 90f, 90f);
        Quaternion composed = Quaternion.Euler(0f, 90f, 0f) * Quaternion.Euler(90f, 0f, 0f) * Quaternion.Euler(0f, 0f, 90f);
        Assert.True(q == composed);
        // z first takes +x to +y, x then takes +y to +z, y finally takes +z to +x.
        Near(Vector3.right, q * Vector3.right);
    }

    /// <summary>
    /// Angles are compared as plain numbers, not modulo 360, so 0 must not come back as something
    /// just under 360, nor as 360 itself.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 1f, 359f)]
    [InlineData(45f, 200f, 120f)]
    [InlineData(0f, 0f, 0f)]
    public void EulerAnglesRoundTripIntoZeroTo360(float x, float y, float z)
    {
        Vector3 back = Quaternion.Euler(x, y, z).eulerAngles;
        Near(new Vector3(x, y, z), back, 1e-2f);
        for (int i = 0; i < 3; i++) Assert.InRange(back[i], 0f, 359.9999f);
    }

    [Fact]
    public void NegativeEulerAnglesComeBackWrapped()
    {
        Near(new Vector3(0f, 270f, 0f), Quaternion.Euler(0f, -90f, 0f).eulerAngles, 1e-2f);
    }

    [Fact]
    public void GimbalLockStillReproducesTheRotation()
    {
        // At a pitch of 90 degrees, y and z turn about the same line, so the angles read back may
        // differ from those given. Two rotated directions are compared instead, which together
        // determine the rotation.
        Quaternion q = Quaternion.Euler(90f, 30f, 20f);
        Quaternion back = Quaternion.Euler(q.eulerAngles);
        Near(q * Vector3.forward, back * Vector3.forward);
        Near(q * Vector3.up, back * Vector3.up);
    }

    [Fact]
    public void LookRotationPointsForwardAlongTheDirection()
    {
        Vector3 dir = new Vector3(1f, 2f, -3f).normalized;
        Quaternion q = Quaternion.LookRotation(dir, Vector3.up);
        Near(dir, q * Vector3.forward);
        Assert.True(Vector3.Dot(q * Vector3.up, Vector3.up) > 0f);
        // A zero vector has no direction to look along; identity is the agreed answer.
        Assert.True(Quaternion.LookRotation(Vector3.zero) == Quaternion.identity);
    }

    [Fact]
    public void LerpIsNormalisedLinearAlongTheShorterArc()
    {
        Quaternion a = Quaternion.Euler(0f, 0f, 0f), b = Quaternion.Euler(0f, 90f, 0f);
        Quaternion half = Quaternion.Lerp(a, b, 0.5f);
        Near(Quaternion.Euler(0f, 45f, 0f) * Vector3.forward, half * Vector3.forward);
        // The same rotation as b with its signs flipped. Blending the components without
        // correcting the sign would go the long way round, to -135 degrees instead of 45.
        var negated = new Quaternion(-b.x, -b.y, -b.z, -b.w);
        Near(half * Vector3.forward, Quaternion.Lerp(a, negated, 0.5f) * Vector3.forward);
        // At one half, normalised linear and spherical blending agree, so a quarter is needed to
        // tell them apart: y is about 0.187 for the former and 0.195 for the latter.
        Quaternion quarter = Quaternion.Lerp(a, b, 0.25f);
        var raw = new Quaternion(0.75f * a.x + 0.25f * b.x, 0.75f * a.y + 0.25f * b.y, 0.75f * a.z + 0.25f * b.z, 0.75f * a.w + 0.25f * b.w);
        Assert.Equal(raw.normalized.y, quarter.y, 5);
    }
}
