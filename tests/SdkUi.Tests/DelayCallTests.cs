/*
 * Exercises the static scheduling helpers of VornSDKGo: delayed calls, delayed activation, waiting
 * on a condition and tweening a hierarchy. A test schedules work, steps its HeadlessEngine over a
 * known span of time and then reads what ran from _calls or from the scene objects. xUnit builds a
 * new instance for each test case, so the engine and the list start fresh, and Dispose closes the
 * engine afterwards.
 */
using Client.Sdk;
using Engine;
using Engine.UI;
using Platform.Tweening;

namespace SdkUi.Tests;

[Collection(SdkCollection.Name)]
public sealed class DelayCallTests : IDisposable
{
    const float Frame = 1f / 30f;
    readonly HeadlessEngine _engine = new();
    readonly List<string> _calls = new();

    public void Dispose() => _engine.Dispose();

    void A() => _calls.Add("A");
    void WithParam(int v) => _calls.Add("P" + v);

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void ADelayOfZeroOrLessRunsBeforeTheCallReturns(float delay)
    {
        VornSDKGo.DelayCall(A, delay);
        VornSDKGo.DelayCall<int>(WithParam, delay, 3);
        Assert.Equal(new[] { "A", "P3" }, _calls);
        Assert.Empty(VornSDKGo.PendingDelayCalls);
    }

    [Fact]
    public void HalfASecondAtThirtyFramesASecondRunsInTheFifteenthOrSixteenthFrame()
    {
        _engine.Step(Frame);
        VornSDKGo.DelayCall(A, 0.5f);
        int frame = 0;
        // The cap of 40 frames ends the loop if the call never fires; the range check below then
        // fails instead of the test hanging.
        while (_calls.Count == 0 && frame < 40)
        {
            _engine.Step(Frame);
            frame++;
        }
        // 0.5 s at 1/30 s a frame is 15 frames, but 1/30 has no exact float form, so the summed
        // time may fall just short and need a sixteenth.
        Assert.InRange(frame, 15, 16);
        Assert.Empty(VornSDKGo.PendingDelayCalls);
    }

    [Fact]
    public void CancellingActsOnEveryPendingCallOfItsKindOnly()
    {
        VornSDKGo.DelayCall(A, 1f);
        VornSDKGo.DelayCall(A, 2f);
        VornSDKGo.DelayCall<int>(WithParam, 1f, 1);
        Client.Foundation.Go.DelayCall(A, 1f);

        // Drops both entries for A, due at 1 s and 2 s, which leaves the WithParam entry as the
        // single one counted below.
        VornSDKGo.CancelDelayCall(A);
        Assert.Single(VornSDKGo.PendingDelayCalls);
        VornSDKGo.CancelDelayCall<string>(_ => { });
        Assert.Single(VornSDKGo.PendingDelayCalls);
        _engine.StepFrames(100, 0.05f);

        // The surviving A was scheduled through Client.Foundation.Go, which the cancel does not
        // touch. Both survivors fall due at 1 s, so sorting keeps their relative order out of the
        // check.
        Assert.Equal(new[] { "A", "P1" }, _calls.Order());
        Assert.Empty(VornSDKGo.PendingDelayCalls);
    }

    [Fact]
    public void CancelActivationStopsOnlyThatObjectsActivations()
    {
        var a = new SceneObject("a");
        a.SetActive(false);
        var b = new SceneObject("b");
        VornSDKGo.DelayActivate(a, 1f);
        VornSDKGo.DelayDeActivate(b, 1f);
        VornSDKGo.CancelActivation(a);
        _engine.StepFrames(30, 0.1f);
        Assert.False(a.activeSelf);
        Assert.False(b.activeSelf);
    }

    [Fact]
    public void UntilRunsOnceAtTheFirstStepItsConditionHolds()
    {
        bool ready = false;
        VornSDKGo.Until(() => true, A);
        Assert.Equal(new[] { "A" }, _calls);
        VornSDKGo.Until(() => ready, A);
        _engine.StepFrames(3, Frame);
        Assert.Single(_calls);
        ready = true;
        _engine.StepFrames(3, Frame);
        // Three steps pass with the condition true, yet the count goes from 1 to 2, not to 4.
        Assert.Equal(2, _calls.Count);
    }

    [Fact]
    public void ToTransformTweensEveryActiveGraphicButTheExceptionsOnItsOwnRunner()
    {
        var root = new SceneObject("root", typeof(RectTransform));
        Image Child(string name, bool active)
        {
            var o = new SceneObject(name, typeof(RectTransform));
            o.transform.SetParent(root.transform, false);
            o.SetActive(active);
            var image = o.AddComponent<Image>();
            image.color = Color.black;
            return image;
        }
        Image tweened = Child("tweened", true), kept = Child("kept", true), hidden = Child("hidden", false);

        VornSDKGo.toTransform(root.transform, 0.5f, new TweenConfig().colorProp("color", Color.white), new[] { "kept" });
        // One tween for three children: "kept" is excluded by name and "hidden" is inactive.
        Assert.Equal(1, VornSDKGo.Instance!.runner.Count);
        _engine.StepFrames(40, 0.05f);

        Assert.Equal(Color.white, tweened.color);
        Assert.Equal(Color.black, kept.color);
        Assert.Equal(Color.black, hidden.color);
    }
}
