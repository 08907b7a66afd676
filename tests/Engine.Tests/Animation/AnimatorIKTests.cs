/*
 * Checks when an Animator calls IK handlers on its object, and what they see. Each Limbs component
 * records its layer, current alpha and frame, while the clip from Holding keeps alpha at a known
 * value. A recorded 0.5 therefore proves that the pose was written before the handler ran.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Animation;

[Collection(EngineCollection.Name)]
public sealed class AnimatorIKTests : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    public sealed class Limbs : Behaviour, IAnimatorIKHandler
    {
        public float alpha;
        public readonly List<string> passes = new();
        public bool fail;
        public void OnAnimatorIK(int layerIndex)
        {
            // Recorded before the throw, so a failing handler still counts its calls. Invariant
            // formatting keeps the decimal point whatever the machine's culture, which the
            // "0:0.5@" check relies on.
            passes.Add(FormattableString.Invariant($"{layerIndex}:{alpha}@{Time.frameCount}"));
            if (fail) throw new InvalidOperationException("ik failed");
        }
    }

    static AnimatorController Holding(float alpha)
    {
        var clip = new AnimationClip("hold");
        clip.SetCurve("", typeof(Limbs), "alpha", AnimationCurve.Constant(0f, 1f, alpha));
        clip.wrapMode = WrapMode.Loop;
        var controller = new AnimatorController("c");
        controller.AddState("Hold", clip);
        return controller;
    }

    /// <summary>
    /// Three handlers share one object: the throwing one is called again on the second frame and
    /// logs one error per frame, and the disabled one is skipped.
    /// </summary>
    [Fact]
    public void TheIKPassRunsOncePerLayerAfterEachUpdateAndSeesThePoseJustSet()
    {
        var obj = new SceneObject("Referee");
        Limbs limbs = obj.AddComponent<Limbs>();
        Limbs failing = obj.AddComponent<Limbs>();
        failing.fail = true;
        Limbs disabled = obj.AddComponent<Limbs>();
        disabled.enabled = false;
        obj.AddComponent<Animator>().runtimeAnimatorController = Holding(0.5f);

        using var log = CapturingLogSink.Attach();
        _engine.StepFrames(2);

        Assert.Equal(2, limbs.passes.Count);
        Assert.All(limbs.passes, p => Assert.StartsWith("0:0.5@", p, StringComparison.Ordinal));
        Assert.Equal(2, failing.passes.Count);
        Assert.Empty(disabled.passes);
        Assert.Equal(2, log.MessagesAt(LogLevel.Error).Count(m => m.Contains("ik failed", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Without a controller there is no layer to run a pass for, so the enabled handler records
    /// nothing.
    /// </summary>
    [Fact]
    public void AnAnimatorWithoutControllerHasNoIKPass()
    {
        var obj = new SceneObject("Bare");
        Limbs limbs = obj.AddComponent<Limbs>();
        obj.AddComponent<Animator>();
        _engine.StepFrames(2);
        Assert.Empty(limbs.passes);
    }
}
