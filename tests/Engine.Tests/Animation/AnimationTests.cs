/*
 * Plays short clips on a headless engine and checks what they write to a component, which events
 * they fire and on which frame. FadeClip and Rig supply the clip and the two-object tree, and the
 * tests then advance time in quarter-second steps, so that a one-second clip ends on the fourth.
 * The same clip is played through the Animation component and through an Animator's states, and
 * the last test covers bindings that are refused.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Animation;

[Collection(EngineCollection.Name)]
public sealed class AnimationTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each gets its own engine; the frame numbers in
    /// the expected event strings count from that engine's first step.
    /// </summary>
    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    public sealed class Target : Behaviour
    {
        public float alpha;
        public int frame;
        public bool shown;
        public Color tint = Color.white;
        public Vector3 offset { get; set; }
        /// <summary>
        /// Each entry joins the call with the frame it came on, so one list proves order, count and
        /// timing. The two methods below are private and are reached by the names given in the
        /// clip's events.
        /// </summary>
        public readonly List<string> events = new();
        void OnStep(int value) => events.Add($"step:{value}@{Time.frameCount}");
        void Done() => events.Add($"done@{Time.frameCount}");
    }

    /// <summary>
    /// One second long, with curves for a float, an int, a bool, a colour channel and a property's
    /// vector component. The path "child" must match the name of the object made in Rig, while the
    /// empty path addresses the object that plays the clip.
    /// </summary>
    static AnimationClip FadeClip(WrapMode wrap)
    {
        var clip = new AnimationClip("fade") { wrapMode = wrap };
        clip.SetCurve("", typeof(Target), "alpha", AnimationCurve.Linear(0f, 0f, 1f, 1f));
        clip.SetCurve("", typeof(Target), "frame", AnimationCurve.Linear(0f, 0f, 1f, 10f));
        clip.SetCurve("", typeof(Target), "shown", AnimationCurve.Linear(0f, 0f, 1f, 1f));
        clip.SetCurve("", typeof(Target), "tint.a", AnimationCurve.Linear(0f, 1f, 1f, 0f));
        clip.SetCurve("child", typeof(Target), "offset.y", AnimationCurve.Linear(0f, 0f, 1f, 2f));
        clip.AddEvent(new AnimationEvent(0f, "OnStep", 0));
        clip.AddEvent(new AnimationEvent(0.5f, "OnStep", 5));
        clip.AddEvent(new AnimationEvent(1f, "Done"));
        return clip;
    }

    static (SceneObject Root, Target Own, Target Child) Rig()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child");
        child.transform.SetParent(root.transform);
        return (root, root.AddComponent<Target>(), child.AddComponent<Target>());
    }

    [Fact]
    public void AClipSetsMembersByNameAndCallsItsEventsOnce()
    {
        var (root, own, child) = Rig();
        var anim = root.AddComponent<Engine.Animation>();
        anim.AddClip(FadeClip(WrapMode.Once), "fade");
        Assert.True(anim.Play("fade"));
        Assert.True(anim.isPlaying && anim.IsPlaying("fade"));

        // Two steps bring the clip to 0.5: frame reads 5 of 10, and the bool is still false at a
        // curve value of 0.5. The event at time 0 fires during the first step, not inside Play.
        _engine.StepFrames(2, 0.25f);
        Approx.Near(0.5f, own.alpha);
        Assert.Equal(5, own.frame);
        Assert.False(own.shown);
        Approx.Near(0.5f, own.tint.a);
        Approx.Near(1f, child.offset.y);
        Assert.Equal(new[] { "step:0@1", "step:5@2" }, own.events);

        // Runs past the end to 1.5 seconds: the final values stay applied, and no event fires a
        // second time.
        _engine.StepFrames(4, 0.25f);
        Approx.Near(1f, own.alpha);
        Assert.True(own.shown);
        Assert.False(anim.isPlaying);
        Assert.Equal(new[] { "step:0@1", "step:5@2", "done@4" }, own.events);
    }

    [Fact]
    public void ALoopingClipWrapsAndFiresItsEventsEachPass()
    {
        var (root, own, _) = Rig();
        var anim = root.AddComponent<Engine.Animation>();
        // Nothing calls Play here; assigning the clip is enough, because playAutomatically is left
        // as it is.
        anim.clip = FadeClip(WrapMode.Loop);
        _engine.StepFrames(6, 0.25f);
        Assert.True(anim.isPlaying);
        Approx.Near(0.5f, own.alpha);
        // The fourth step lands exactly on the end, so the closing event and the next pass's event
        // at time 0 share frame 4, in that order. Six steps make 1.5 seconds, hence alpha 0.5 in
        // the second pass.
        Assert.Equal(new[] { "step:0@1", "step:5@2", "done@4", "step:0@4", "step:5@6" }, own.events);
    }

    [Fact]
    public void StopAndUnknownNamesChangeNothingFurther()
    {
        var (root, own, _) = Rig();
        var anim = root.AddComponent<Engine.Animation>();
        // Keeps the component from starting by itself, so that only the explicit Play calls count.
        anim.playAutomatically = false;
        anim.AddClip(FadeClip(WrapMode.Once), "fade");
        using var log = CapturingLogSink.Attach();
        Assert.False(anim.Play("missing"));
        Assert.Single(log.MessagesAt(LogLevel.Warning));
        anim.Play("fade");
        _engine.Step(0.25f);
        anim.Stop();
        // A whole second more would have finished the clip; alpha staying at 0.25 shows that Stop
        // froze it after one step.
        _engine.StepFrames(4, 0.25f);
        Approx.Near(0.25f, own.alpha);
        Assert.False(anim.isPlaying);
    }

    [Fact]
    public void AnAnimatorPlaysStatesByNameStartingWithTheDefault()
    {
        var (root, own, _) = Rig();
        var controller = new AnimatorController("c");
        // The state added first becomes the default and plays without a Play call.
        controller.AddState("Idle", FadeClip(WrapMode.Loop));
        var fill = new AnimationClip("fill");
        fill.SetCurve("", typeof(Target), "alpha", AnimationCurve.Constant(0f, 1f, 0.75f));
        controller.AddState("Full", fill);
        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;

        _engine.StepFrames(2, 0.25f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Approx.Near(0.5f, animator.GetCurrentAnimatorStateInfo(0).normalizedTime);

        animator.Play("Full");
        _engine.Step(0.25f);
        Approx.Near(0.75f, own.alpha);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Full"));
        using var log = CapturingLogSink.Attach();
        // An unknown state name is answered with a warning, and the current state keeps playing.
        animator.Play("Nowhere");
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Full"));
        Assert.Single(log.MessagesAt(LogLevel.Warning));
    }

    /// <summary>
    /// Members are resolved inside SetCurve, so a bad binding throws when the clip is built rather
    /// than when it plays: an absent name, a list, and a member of string.
    /// </summary>
    [Fact]
    public void BindingAMemberThatCannotBeAnimatedFailsAtOnce()
    {
        var clip = new AnimationClip("bad");
        Assert.Throws<ArgumentException>(() => clip.SetCurve("", typeof(Target), "missing", AnimationCurve.Linear(0f, 0f, 1f, 1f)));
        Assert.Throws<ArgumentException>(() => clip.SetCurve("", typeof(Target), "events", AnimationCurve.Linear(0f, 0f, 1f, 1f)));
        Assert.Throws<ArgumentException>(() => clip.SetCurve("", typeof(string), "Length", AnimationCurve.Linear(0f, 0f, 1f, 1f)));
    }
}
