/*
 * Checks what a sequence handle still does once its sequence has finished, has been let go, or has
 * had its records reused. A finished sequence stays alive and paused at its end, and setting
 * isPaused to false, or rewinding it, lets it go. After that its records can serve other tweens,
 * so an old handle must not reach into them. Child logs each value report by name, which lets
 * tests check the order of calls as well as the result.
 */
using Corvatt;
using Engine;
using VornTimelineRuntime;

namespace Timeline.Tests.Engine;

[Collection(TimelineCollection.Name)]
public class SequenceLifecycleTests : Fixture
{
    readonly List<string> _reports = new();
    float _value;

    Tween Child(string name, float duration)
    {
        ReusableTween r = Record(null, TweenType.CustomFloat, F(0f), F(1f), duration);
        r.Setup(null, t => { _reports.Add(name); _value = t.FloatVal; }, _ => F(_value), false);
        return new Tween(r);
    }

    /// <summary>
    /// Runs a one-second sequence past its end and confirms the state the other tests start from:
    /// alive and paused, not released.
    /// </summary>
    Sequence Finished()
    {
        Sequence s = Sequence.Create();
        s.Insert(0f, Child("a", 1f));
        Run(1.5f);
        Assert.True(s.isAlive && s.isPaused);
        return s;
    }

    [Fact]
    public void CompletingAFinishedSequenceAgainKeepsItAlivePausedAtItsEnd()
    {
        Sequence s = Finished();
        s.Complete();
        Assert.True(s.isAlive);
        Assert.True(s.isPaused);
        Assert.Equal(1f, _value);
        s.Complete();
        Assert.True(s.isAlive);
        Assert.True(s.isPaused);
        Assert.Equal(1f, s.progress);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// Play with false must go on from the end. A replay would put the mover at 3 after 0.3
    /// seconds, not at 10.
    /// </summary>
    [Fact]
    public void StoppingWithCompletionTwiceLeavesTheTimelineAtItsEndForAPlayWithoutReplay()
    {
        var mover = new SceneObject("m");
        var timeline = TimelineOn(new SceneObject("t"), Owner("t", Item(130, mover.transform, TweenType.LocalPositionX, F(0f), F(10f), 0f, 1f)));
        timeline.Play("t");
        Run(0.3f);
        timeline.Stop("t", true);
        timeline.Stop("t", true);
        Assert.Equal(10f, mover.transform.localPosition.x, 4);
        timeline.Play("t", false);
        Run(0.3f);
        Assert.Equal(10f, mover.transform.localPosition.x, 4);
        Assert.True(timeline.SeqOwnerlist[0].tween.isAlive);
    }

    [Fact]
    public void SetUpdateOnAFinishedSequenceIsApplied()
    {
        Sequence s = Finished();
        s.SetUpdate(true);
        Assert.True(s.root.tween!.settings.useUnscaledTime);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// The handle is dead, but its root record has not been taken by another tween, so the setting
    /// still lands there and no error is logged.
    /// </summary>
    [Fact]
    public void SetUpdateOnASequenceLetGoIsAppliedWithoutAnError()
    {
        Sequence s = Finished();
        s.isPaused = false;
        Assert.False(s.isAlive);
        s.SetUpdate(true);
        Assert.True(s.root.tween!.settings.useUnscaledTime);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    /// <summary>
    /// The same call as on a sequence just let go, but here the root record already belongs to a
    /// new sequence, whose time setting must stay as it was.
    /// </summary>
    [Fact]
    public void SetUpdateLeavesARecordReusedByAnotherTweenAlone()
    {
        Sequence s = Finished();
        s.isPaused = false;
        // Lets a frame pass so that the released root can be taken by the next Create, as the Same
        // check confirms.
        host.Step(0.1f);
        Sequence reuse = Sequence.Create();
        Assert.Same(s.root.tween, reuse.root.tween);
        s.SetUpdate(true);
        Assert.False(reuse.root.tween!.settings.useUnscaledTime);
    }

    /// <summary>
    /// The static lambdas capture nothing and reach the object through the record's target, so a
    /// reused record moves its new target.
    /// </summary>
    static Tween MoveX(Transform target, float to, float duration)
    {
        var settings = new TweenSettings<float>(0f, to, new TweenSettings(duration, Ease.Linear));
        return Tween.animate(target, ref settings, static r => ((Transform)r.target!).localPosition = new Vector3(r.FloatVal, 0f, 0f),
            static r => F(((Transform)r.target!).localPosition.x), TweenType.LocalPositionX);
    }

    /// <summary>
    /// Rewind lets the sequence go, and a new tween starts before the next frame. If a reused
    /// record were listed twice, it would advance twice a frame and stand at 5, not 2.5, after the
    /// first quarter second.
    /// </summary>
    [Fact]
    public void APooledChildOfASequenceLetGoInTheSameFrameIsAdvancedOnceAFrameWhenTakenAgain()
    {
        host.Step(0.1f);
        var first = new SceneObject("first");
        var second = new SceneObject("second");
        Tween child = MoveX(first.transform, 1f, 1f);
        Sequence s = Sequence.Create();
        s.Insert(0f, child);
        s.Rewind();
        Tween again = MoveX(second.transform, 10f, 1f);
        host.Step(0.25f);
        Assert.Equal(2.5f, second.transform.localPosition.x, 4);
        host.Step(0.25f);
        Assert.Equal(5f, second.transform.localPosition.x, 4);
        Assert.True(again.isAlive);
        // A steady count over one more frame shows that no leftover entry is still being cleared
        // away.
        int listed = TweenManager.Instance.tweensCount;
        host.Step(0.1f);
        Assert.Equal(listed, TweenManager.Instance.tweensCount);
    }

    /// <summary>
    /// The first "a, b" is the forcing in insertion order, "b, a" the restart in reverse, and the
    /// last "a, b" the report at the new time of 0.5.
    /// </summary>
    [Fact]
    public void MovingBackAcrossACycleForcesChildrenInOrderThenRestartsThemInReverse()
    {
        Sequence s = Sequence.Create(2, CycleMode.Restart, Ease.Linear, false, false);
        s.Insert(0f, Child("a", 1f)).Insert(0f, Child("b", 1f));
        s.elapsedTimeTotal = 1.5f;
        // Drops the reports of the forward move to 1.5, so that only the move back is compared.
        _reports.Clear();
        s.elapsedTimeTotal = 0.5f;
        Assert.Equal(new[] { "a", "b", "b", "a", "b", "a" }, _reports);
    }
}
