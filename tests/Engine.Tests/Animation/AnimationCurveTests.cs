/*
 * Checks curve evaluation on plain values, with no engine running: linear and eased presets,
 * explicit tangents, key insertion and wrap modes.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Animation;

public class AnimationCurveTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 2f)]
    [InlineData(-1f, 0f)]
    [InlineData(3f, 2f)]
    public void ALinearCurveIsAStraightLineHeldAtItsEnds(float t, float expected)
        => Approx.Near(expected, AnimationCurve.Linear(0f, 0f, 1f, 2f).Evaluate(t));

    /// <summary>
    /// With both end slopes zero the segment reduces to 3t² − 2t³, so t = 0.25 gives 0.1875 −
    /// 0.03125 = 0.15625.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.75f, 0.84375f)]
    public void FlatKeysEaseInAndOutAsACubic(float t, float expected)
        => Approx.Near(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(t));

    [Fact]
    public void TangentsShapeTheHermiteSegment()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f, 0f, 4f), new Keyframe(1f, 0f, -4f, 0f));
        // h10(0.5)·4 + h11(0.5)·(−4) = 0.125·4 + 0.125·4
        Approx.Near(1f, curve.Evaluate(0.5f));
        // An infinite tangent turns the segment into a step: the left key's value holds until the
        // next key's time is reached.
        var step = new AnimationCurve(new Keyframe(0f, 3f, 0f, float.PositiveInfinity), new Keyframe(1f, 7f));
        Approx.Near(3f, step.Evaluate(0.99f));
        Approx.Near(7f, step.Evaluate(1f));
    }

    [Fact]
    public void KeysStayInTimeOrderAndEdgeCasesAnswer()
    {
        Assert.Equal(0f, new AnimationCurve().Evaluate(0.5f));
        Assert.Equal(5f, new AnimationCurve(new Keyframe(2f, 5f)).Evaluate(-10f));
        // Keys are passed in reverse to show that they get sorted. AddKey returns the new key's
        // index, or -1 when its time is taken; the refused 6 leaves the value at 5.
        var curve = new AnimationCurve(new Keyframe(1f, 10f), new Keyframe(0f, 0f));
        Assert.Equal(new[] { 0f, 1f }, curve.keys.Select(k => k.time));
        Assert.Equal(1, curve.AddKey(0.5f, 5f));
        Assert.Equal(-1, curve.AddKey(0.5f, 6f));
        // The added key gets a smoothed tangent: the slope through its neighbours, (10 − 0) / (1 −
        // 0) = 10.
        Approx.Near(10f, curve[1].outTangent);
        Approx.Near(5f, curve.Evaluate(0.5f));
    }

    [Theory]
    [InlineData(WrapMode.Loop, 1.25f, 0.25f)]
    [InlineData(WrapMode.PingPong, 1.25f, 0.75f)]
    [InlineData(WrapMode.Clamp, 1.25f, 1f)]
    public void PastTheEndTheWrapModeDecides(WrapMode mode, float t, float expected)
    {
        AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        curve.postWrapMode = mode;
        Approx.Near(expected, curve.Evaluate(t));
    }
}
