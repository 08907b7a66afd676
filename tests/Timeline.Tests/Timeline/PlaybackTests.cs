/*
 * Checks how a VornTimeline component plays, stops, pauses and rebuilds its timelines, mostly by
 * moving one object along x and reading its position after simulated time. A timeline has no live
 * sequence until Play builds one; afterwards that sequence is running, paused or dead, and what an
 * operation does depends on which. Finishing leaves a sequence alive but paused, while stopping
 * without completion kills it, so the next Play has to build a new one. Slide supplies the usual 2
 * s timeline, and helpers inherited from Fixture build the items and advance time. Later tests
 * cover delayed starts, items that cannot be set up, durations and copies made from a template.
 */
using Corvatt;
using Engine;
using VornTimeline.Core;
using VornTimelineRuntime;

namespace Timeline.Tests.Timeline;

[Collection(TimelineCollection.Name)]
public class PlaybackTests : Fixture
{
    readonly SceneObject _mover;

    // Made after the host, whose creation resets every object.
    public PlaybackTests() { _mover = new SceneObject("mover"); }

    // Local x from 0 to 10 over 1 s starting at 1 s, applied at build: a 2 s timeline.
    PrimeVisualOwner Slide(string name = "slide", float from = 0f, float to = 10f) =>
        Owner(name, Item(130, _mover.transform, TweenType.LocalPositionX, F(from), F(to), 1f, 1f, seqPriority: 1));

    float X => _mover.transform.localPosition.x;

    [Fact]
    public void PlayWithoutReplayLeavesAnAliveSequenceEvenWhenFinished()
    {
        var timeline = TimelineOn(new SceneObject("t"), Slide());
        timeline.Play("slide");
        // The slide begins at 1 s, so at 1.5 s it is half done and x is 5. The next second carries
        // it past the end at 2 s.
        Run(1.5f);
        Assert.Equal(5f, X, 3);
        timeline.Play("slide", false);
        Run(1f);
        Assert.Equal(10f, X, 3);
        Sequence finished = timeline.SeqOwnerlist[0].tween;
        Assert.True(finished.isAlive && finished.isPaused);
        // A finished sequence still counts as alive, so a Play without replay finds it and leaves
        // it paused at its end.
        timeline.Play("slide", false);
        Assert.True(finished.isPaused);
        timeline.Play("slide", true);
        // The handle taken before the replay is still alive: replay rewinds the existing sequence
        // instead of building another, and x returns to 0 at once.
        Assert.True(finished.isAlive);
        Assert.False(finished.isPaused);
        Assert.Equal(0f, X, 3);
        Run(1.5f);
        Assert.Equal(5f, X, 3);
    }

    public static IEnumerable<object[]> StateTable()
    {
        // Each outcome row below lists its results in the order of these operations, so a new
        // operation needs a new entry at the same position in all rows. Four states times eight
        // operations give 32 cases.
        string[] ops = { "play", "replay", "stop", "complete", "progress", "disable", "reenable", "destroy" };
        // The rows for never and dead are equal: without a live sequence only the two plays have
        // an effect. Alive and finished differ only for a play without replay, which leaves a
        // finished sequence paused.
        var outcomes = new Dictionary<string, string[]>
        {
            ["never"] = new[] { "running", "running", "dead", "dead", "dead", "dead", "dead", "dead" },
            ["alive"] = new[] { "running", "running", "dead", "paused", "paused", "paused", "paused", "dead" },
            ["finished"] = new[] { "paused", "running", "dead", "paused", "paused", "paused", "paused", "dead" },
            ["dead"] = new[] { "running", "running", "dead", "dead", "dead", "dead", "dead", "dead" },
        };
        foreach ((string state, string[] expected) in outcomes)
            for (int i = 0; i < ops.Length; i++) yield return new object[] { state, ops[i], expected[i] };
    }

    [Theory]
    [MemberData(nameof(StateTable))]
    public void OperationsOnEachStateOfATimeline(string state, string op, string expected)
    {
        var obj = new SceneObject("t");
        var timeline = TimelineOn(obj, Slide());
        PrimeVisualOwner owner = timeline.SeqOwnerlist[0];
        // All states but never begin with a Play. 0.5 s lies inside the 2 s timeline, 2.5 s is
        // past its end, and a stop without completion gives the dead state.
        if (state != "never") timeline.Play("slide");
        if (state == "alive") Run(0.5f);
        if (state == "finished") Run(2.5f);
        if (state == "dead") timeline.Stop(false);
        switch (op)
        {
            case "play": timeline.Play("slide", false); break;
            case "replay": timeline.Play("slide", true); break;
            case "stop": timeline.Stop("slide", false); break;
            case "complete": timeline.Stop("slide", true); break;
            case "progress": timeline.SetProgress("slide", 0.5f, false); break;
            case "disable": obj.SetActive(false); break;
            // Enabling again leaves the sequence paused, because this timeline is not set to play
            // automatically.
            case "reenable": obj.SetActive(false); obj.SetActive(true); break;
            // A short step follows the destruction, so that its effect has taken place before the
            // state is read.
            case "destroy": EngineObject.Destroy(obj); host.Step(0.01f); break;
        }
        Sequence s = owner.tween;
        // Alive is tested first, because paused or running says something only about a live
        // sequence.
        string actual = !s.isAlive ? "dead" : s.isPaused ? "paused" : "running";
        Assert.Equal(expected, actual);
        // An operation that has nothing to act on must also stay silent in the log.
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void PlayWithoutReplayStopsAtTheFirstAliveTimelineOfTheName()
    {
        var other = new SceneObject("other");
        PrimeVisualOwner first = Slide("same");
        PrimeVisualOwner second = Owner("same", Item(130, other.transform, TweenType.LocalPositionX, F(0f), F(4f), 0f, 1f));
        var timeline = TimelineOn(new SceneObject("t"), first, second);
        timeline.Play("same");
        // When both timelines of the name are dead, one Play starts both.
        Assert.True(first.tween.isAlive && second.tween.isAlive);
        Sequence before = second.tween;
        // Only the first is killed. The next Play rebuilds it, then meets the second, which is
        // still alive, and leaves that one with the same root id and no time elapsed.
        first.KillTween(false);
        timeline.Play("same");
        Assert.True(first.tween.isAlive);
        Assert.Equal(before.root.id, second.tween.root.id);
        Assert.Equal(0f, second.tween.elapsedTimeTotal);
        // The second timeline goes from 0 to 4 in 1 s, so a position of 2 shows that it kept
        // running undisturbed.
        Run(0.5f);
        Assert.Equal(2f, other.transform.localPosition.x, 3);
    }

    [Fact]
    public void ARealTimeDelayStartsAfterTwoRealSecondsAtTimeScaleZero()
    {
        PrimeVisualOwner owner = Slide();
        owner.startupDelay = 2f;
        owner.ignoreTimeScale = true;
        // Starting the item at 0 removes its own 1 s wait, so movement begins as soon as the delay
        // is over.
        owner.sequences[0].StartTime = 0f;
        var timeline = TimelineOn(new SceneObject("t"), owner);
        // With scaled time standing still, only a delay and a sequence that count unscaled time
        // can move on.
        Time.timeScale = 0f;
        timeline.Play("slide");
        // 1.9 s is just short of the 2 s delay and the following 0.2 s passes it, so the sequence
        // must appear between the two checks.
        Run(1.9f);
        Assert.False(owner.tween.isAlive);
        Run(0.2f);
        Assert.True(owner.tween.isAlive);
        Assert.True(owner.tween.root.tween!.settings.useUnscaledTime);
        Run(0.5f);
        // The bound is loose because the sequence began somewhere inside the previous 0.2 s, which
        // leaves its exact position open.
        Assert.True(X > 3f);
    }

    [Fact]
    public void StopByNameEndsTheDelayedStartOfAnotherTimeline()
    {
        PrimeVisualOwner delayed = Slide("delayed");
        delayed.startupDelay = 1f;
        var timeline = TimelineOn(new SceneObject("t"), delayed, Slide("other"));
        timeline.Play("delayed");
        // Stopping one name also cancels the pending start of the other timeline on the same
        // component. The 2 s wait is longer than the 1 s delay, so a start that survived would be
        // seen.
        timeline.Stop("other", false);
        Run(2f);
        Assert.False(delayed.tween.isAlive);
    }

    [Fact]
    public void StopWithoutCompletionPutsItemsBackAndKillsTheSequence()
    {
        // A start value of 3 tells a return to the item's start apart from a return to 0.
        var timeline = TimelineOn(new SceneObject("t"), Slide(from: 3f));
        timeline.Play("slide");
        Run(1.5f);
        Sequence old = timeline.SeqOwnerlist[0].tween;
        timeline.Stop("slide", false);
        Assert.False(old.isAlive);
        Assert.Equal(3f, X, 3);
        timeline.Play("slide");
        Assert.True(timeline.SeqOwnerlist[0].tween.isAlive);
        // The new root id shows that Play built another sequence and did not revive the killed
        // one.
        Assert.NotEqual(old.root.id, timeline.SeqOwnerlist[0].tween.root.id);
    }

    [Fact]
    public void StopWithoutCompletionMovesAnEndFromCurrentItemToItsEnd()
    {
        // The item's own end value is 0, but the flag set below takes the end from the current
        // position, so it runs from 0 to 7 and stands at 3.5 after half a second.
        _mover.transform.localPosition = new Vector3(7f, 0f, 0f);
        PrimeVisualOwner owner = Owner("slide", Item(130, _mover.transform, TweenType.LocalPositionX, F(0f), F(0f), 0f, 1f, seqPriority: 1));
        owner.sequences[0].tween!.endFromCurrentTemp = true;
        var timeline = TimelineOn(new SceneObject("t"), owner);
        timeline.Play("slide");
        Assert.Equal(0f, X, 3);
        Run(0.5f);
        Assert.Equal(3.5f, X, 3);
        timeline.Stop(false);
        // Here the stop moves the object to the item's end, 7, which is where it stood before
        // playing; an ordinary item goes back to its start instead.
        Assert.Equal(7f, X, 3);
        Assert.False(owner.tween.isAlive);
    }

    [Fact]
    public void StopWithCompletionLeavesEndValuesAndAPausedSequence()
    {
        var timeline = TimelineOn(new SceneObject("t"), Slide());
        timeline.Play("slide");
        Run(0.5f);
        timeline.Stop(true);
        Sequence s = timeline.SeqOwnerlist[0].tween;
        // Completion jumps to the end value although only 0.5 s has passed, and keeps the sequence
        // alive but paused. That is why the Play below, without replay, does not restart it.
        Assert.Equal(10f, X, 3);
        Assert.True(s.isAlive && s.isPaused);
        timeline.Play("slide");
        Assert.True(s.isPaused);
    }

    [Fact]
    public void DisableAndEnableRestartAutoPlayingTimelinesFromTheirCycleStart()
    {
        var obj = new SceneObject("t");
        // The object is inactive while its timelines are added, so that activating it later is
        // what starts the automatic one.
        obj.SetActive(false);
        PrimeVisualOwner auto = Slide("auto");
        auto.autoplay = true;
        var other = new SceneObject("other");
        // This item lasts 4 s, so it is still running when the object is disabled at 1.5 s and a
        // pause can be told from a finish.
        PrimeVisualOwner manual = Owner("manual", Item(130, other.transform, TweenType.LocalPositionX, F(0f), F(4f), 0f, 4f));
        TimelineOn(obj, auto, manual);
        obj.SetActive(true);
        obj.GetComponent<VornTimelineRuntime.VornTimeline>()!.Play("manual");
        Run(1.5f);
        Assert.Equal(5f, X, 3);
        obj.SetActive(false);
        Assert.True(auto.tween.isPaused && manual.tween.isPaused);
        Run(0.5f);
        obj.SetActive(true);
        // Enabling rewinds and resumes only the timeline with autoplay; the one started by hand
        // stays paused until someone plays it.
        Assert.False(auto.tween.isPaused);
        Assert.True(manual.tween.isPaused);
        Assert.Equal(0f, X, 3);
    }

    [Fact]
    public void OperationsOnANeverBuiltOrDeadTimelineDoNothing()
    {
        var timeline = TimelineOn(new SceneObject("t"), Slide());
        // Nothing has been played, so there is no sequence to act on; these calls and a Play of an
        // unknown name must neither move the object, build a sequence nor log.
        timeline.SetProgress("slide", 0.5f, true);
        timeline.Pause("slide", true);
        timeline.Stop("slide", true);
        timeline.Play("missing");
        Assert.False(timeline.SeqOwnerlist[0].tween.isAlive);
        Assert.Equal(0f, X);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void SetProgressMovesAndPausesOrPlays()
    {
        var timeline = TimelineOn(new SceneObject("t"), Slide());
        timeline.Play("slide");
        // Progress is a share of the whole 2 s timeline: 0.75 is 1.5 s, half way through the
        // slide, so x is 5. The last argument, false, leaves it paused there.
        timeline.SetProgress("slide", 0.75f, false);
        Assert.Equal(5f, X, 3);
        Run(0.5f);
        Assert.Equal(5f, X, 3);
        // Progress 0.5 is 1 s, just where the slide begins. As it now plays on, another 0.5 s
        // brings x to 5 again.
        timeline.SetProgress("slide", 0.5f, true);
        Run(0.5f);
        Assert.Equal(5f, X, 3);
    }

    [Fact]
    public void DestroyingTheComponentKillsItsSequences()
    {
        var obj = new SceneObject("t");
        var timeline = TimelineOn(obj, Slide());
        timeline.Play("slide");
        Sequence s = timeline.SeqOwnerlist[0].tween;
        EngineObject.Destroy(obj);
        host.Step(0.1f);
        Assert.False(s.isAlive);
    }

    [Fact]
    public void AnEventAtTimeZeroFiresWhenTheSequenceIsFirstPositioned()
    {
        PrimeVisualOwner owner = Slide();
        owner.events.Add(Event("start", 0f));
        var timeline = TimelineOn(new SceneObject("t"), owner);
        int fired = 0;
        // The listener has to be in place before Play, since the event lies at the very start.
        timeline.AddListener("slide", "start", () => fired++);
        timeline.Play("slide");
        // The delay is 0.01 s less than the event's time, which puts an event at 0 before the
        // start, so that the first positioning already passes it. The count must still be exactly
        // one.
        Assert.Equal(-0.01f, owner.events[0].reusableTween!.waitDelay, 5);
        host.Step(0.02f);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void ABuildLeavesOutAnItemItCannotSetUpAndNamesIt()
    {
        PrimeVisualOwner owner = Slide();
        // The first bad item has an id without a record; the second has a valid id but a tag that
        // cannot be set up for it.
        PrimeVisualSequence unknown = Item(999, _mover.transform, TweenType.LocalPositionX, F(0f), F(1f), 0f, 1f);
        PrimeVisualSequence untagged = Item(130, _mover.transform, TweenType.TweenComponent, F(0f), F(1f), 0f, 1f);
        // The bad items go in front of the good one, so the slide reaching 5 shows that the build
        // carries on after a failure.
        owner.sequences.Insert(0, unknown);
        owner.sequences.Insert(0, untagged);
        var timeline = TimelineOn(new SceneObject("t"), owner);
        timeline.Play("slide");
        // The message has to carry the timeline's name in quotes and the item's guid, so that the
        // faulty item can be found.
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("\"slide\"") && e.Message.Contains(unknown.Guid));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("\"slide\"") && e.Message.Contains(untagged.Guid));
        Run(1.5f);
        Assert.Equal(5f, X, 3);
    }

    /// <summary>
    /// The target is a plain transform, which neither plugin can use. Priority 1 is applied while
    /// the sequence is built and 0 is not, so both ways of setting up an item are covered.
    /// </summary>
    [Theory]
    [InlineData(225, 1)]
    [InlineData(182, 0)]
    public void AnItemWhoseTargetIsNotOfItsPluginsKindIsLeftOut(int plugId, int priority)
    {
        PrimeVisualOwner owner = Slide();
        PrimeVisualSequence wrong = Item(plugId, _mover.transform, TweenType.UIColorGraphic, V(0f, 0f, 0f, 1f), V(1f, 1f, 1f, 1f), 0f, 1f, seqPriority: priority);
        owner.sequences.Insert(0, wrong);
        var timeline = TimelineOn(new SceneObject("t"), owner);
        timeline.Play("slide");
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(wrong.Guid));
        Run(1.5f);
        Assert.Equal(5f, X, 3);
    }

    [Fact]
    public void SequenceDurationCountsItemLoopsOnlyWhenAsked()
    {
        PrimeVisualOwner owner = Owner("d", Item(130, _mover.transform, TweenType.LocalPositionX, F(0f), F(1f), 1f, 2f));
        owner.sequences[0].tween!.settings.cycles = -1;
        // This item would end at 10 s, but it has no target and is therefore left out of the
        // duration.
        owner.sequences.Add(Item(130, null!, TweenType.LocalPositionX, F(0f), F(1f), 5f, 5f));
        // Without loops the length is start plus one run, 1 + 2 = 3. With loops, -1 cycles count
        // as the largest int, 2147483647 runs of 2 s after the 1 s start.
        Assert.Equal(3f, TimelineUtils.GetSequenceDuration(owner, false));
        Assert.Equal(1f + 2f * 2147483647f, TimelineUtils.GetSequenceDuration(owner, true));
        Assert.Equal(0f, TimelineUtils.GetSequenceDuration(null, true));
    }

    [Fact]
    public void InstancesOfOneTemplateKeepTheirOwnTimelineState()
    {
        ObjectTemplate template = ObjectTemplate.Create("slider", root =>
        {
            var child = new SceneObject("mover");
            child.transform.SetParent(root.transform, false);
            var timeline = root.AddComponent<VornTimelineRuntime.VornTimeline>();
            PrimeVisualOwner owner = Owner("slide", Item(130, child.transform, TweenType.LocalPositionX, F(0f), F(10f), 0f, 1f));
            owner.events.Add(Event("done", 1f));
            timeline.SeqOwnerlist.Add(owner);
        });
        SceneObject a = EngineObject.Instantiate(template);
        SceneObject b = EngineObject.Instantiate(template);
        var ta = a.GetComponent<VornTimelineRuntime.VornTimeline>()!;
        var tb = b.GetComponent<VornTimelineRuntime.VornTimeline>()!;
        // Each copy needs its own tween data, or playing one would change the other's state.
        Assert.NotSame(ta.SeqOwnerlist[0].sequences[0].tween, tb.SeqOwnerlist[0].sequences[0].tween);
        // The target recorded in the template must point to the copy's own child after
        // instantiation.
        Assert.Same(a.transform.GetChild(0), ta.SeqOwnerlist[0].sequences[0].tween!.unityTarget);
        ta.Play("slide");
        Run(0.5f);
        tb.Play("slide");
        Run(0.2f);
        // The first copy has played 0.7 s and the second 0.2 s of a move of 10 per second, giving
        // 7 and 2.
        Assert.Equal(7f, a.transform.GetChild(0).localPosition.x, 3);
        Assert.Equal(2f, b.transform.GetChild(0).localPosition.x, 3);
    }
}
