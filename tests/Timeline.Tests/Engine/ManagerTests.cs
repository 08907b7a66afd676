/*
 * Checks how the tween manager advances, releases and reuses its records, and what happens when a
 * tween is built late, updated from within itself or loses its target. The tests step the host
 * frame by frame and then look at scene objects, the log and the pool. TweenManager.Take is used
 * as a probe: whatever it hands out had been given back or is new.
 */
using Corvatt;
using Engine;
using VornTimelineRuntime;

namespace Timeline.Tests.Engine;

[Collection(TimelineCollection.Name)]
public class ManagerTests : Fixture
{
    /// <summary>
    /// Starts the timeline from LateUpdate, so that the sequence comes into being late in a frame.
    /// </summary>
    sealed class LateBuilder : Behaviour
    {
        public VornTimelineRuntime.VornTimeline? timeline;
        public bool done;

        protected override void LateUpdate()
        {
            // Plays only once; playing again in the next frame would disturb the position checked
            // after it.
            if (done) return;
            done = true;
            timeline!.Play("late");
        }
    }

    [Fact]
    public void ASequenceBuiltLateInAFrameShowsItsStartInThatFrame()
    {
        Sequence.Create();
        host.Step(0.1f);
        var mover = new SceneObject("m");
        var timeline = TimelineOn(new SceneObject("t"), Owner("late", Item(130, mover.transform, TweenType.LocalPositionX, F(3f), F(10f), 0f, 1f)));
        var builder = new SceneObject("b").AddComponent<LateBuilder>();
        builder.timeline = timeline;
        float seenAtRender = float.NaN;
        // Samples the position at render time, inside the step, because a check after the step
        // could not tell whether the frame itself was drawn with the start value.
        host.RenderHook = () => seenAtRender = mover.transform.localPosition.x;
        host.Step(0.1f);
        Assert.True(builder.done);
        Assert.Equal(3f, seenAtRender, 4);
        Assert.Equal(0f, timeline.SeqOwnerlist[0].tween.elapsedTimeTotal);
        // Time starts counting with this frame: 3 + (10 - 3) * 0.5 = 6.5.
        host.Step(0.5f);
        Assert.Equal(6.5f, mover.transform.localPosition.x, 3);
    }

    /// <summary>
    /// Stopping gives back the sequence's root record, but the records held by the owner's items
    /// and events stay with it for the next play. If the pool handed one out, two tweens would
    /// share it.
    /// </summary>
    [Fact]
    public void KeptRecordsNeverGoBackToThePool()
    {
        var mover = new SceneObject("m");
        PrimeVisualOwner owner = Owner("kept", Item(130, mover.transform, TweenType.LocalPositionX, F(0f), F(1f), 0f, 1f));
        owner.events.Add(Event("e", 0.5f));
        var timeline = TimelineOn(new SceneObject("t"), owner);
        timeline.Play("kept");
        ReusableTween root = owner.tween.root.tween!;
        timeline.Stop(false);
        host.Step(0.1f);
        var taken = new List<ReusableTween>();
        // Takes several records, so that a kept one lying behind the root in the pool would show
        // up too.
        for (int i = 0; i < 4; i++) taken.Add(TweenManager.Take());
        Assert.Contains(root, taken);
        Assert.DoesNotContain(owner.sequences[0].tween!, taken);
        Assert.DoesNotContain(owner.events[0].reusableTween!, taken);
    }

    /// <summary>
    /// The setter moves its own parent sequence while that sequence is updating it. The nested
    /// update is refused with an error, and the sequence survives.
    /// </summary>
    [Fact]
    public void ARecordBeingUpdatedRefusesANestedUpdate()
    {
        Sequence s = Sequence.Create();
        ReusableTween r = Record(null, TweenType.CustomFloat, F(0f), F(1f), 1f);
        r.Setup(null, _ => s.progress = 0.9f, _ => default, false);
        s.Insert(0f, new Tween(r));
        host.Step(0.1f);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message == "Please don't call this API recursively from Tween.Custom() or tween.OnUpdate().");
        Assert.True(s.isAlive);
    }

    [Fact]
    public void AFinishedSingleTweenDiesAndGoesBackToThePool()
    {
        var obj = new SceneObject("o");
        var settings = new TweenSettings<Vector3>(Vector3.zero, new Vector3(4f, 0f, 0f), new TweenSettings(0.5f, Ease.Linear));
        Tween t = Tween.animate(obj.transform, ref settings, static r => ((Transform)r.target!).localPosition = r.Vector3Val,
            static r => ((Transform)r.target!).localPosition.ToContainer(), TweenType.LocalPosition);
        host.Step(0.25f);
        Assert.Equal(2f, obj.transform.localPosition.x, 4);
        // The tween has 0.25 seconds left and gets 0.5, so it must stop at its end value and not
        // run past it.
        host.Step(0.5f);
        Assert.Equal(4f, obj.transform.localPosition.x, 4);
        Assert.False(t.isAlive);
        // The dead tween leaves the manager's list by the end of this further frame, and its
        // record can then be taken again.
        host.Step(0.1f);
        Assert.Equal(0, TweenManager.Instance.tweensCount);
        Assert.Same(t.tween, TweenManager.Take());
    }

    /// <summary>
    /// The sequence is two seconds long and still running when the target goes, so only the loss of
    /// the target can have ended it.
    /// </summary>
    [Fact]
    public void ADestroyedTargetStopsItsWholeSequence()
    {
        var mover = new SceneObject("m");
        PrimeVisualOwner owner = Owner("gone", Item(130, mover.transform, TweenType.LocalPositionX, F(0f), F(1f), 0f, 2f));
        var timeline = TimelineOn(new SceneObject("t"), owner);
        timeline.Play("gone");
        host.Step(0.1f);
        EngineObject.Destroy(mover);
        host.Step(0.1f);
        host.Step(0.1f);
        Assert.False(owner.tween.isAlive);
        Assert.True(owner.sequences[0].tween!.stoppedEmergently);
    }
}
