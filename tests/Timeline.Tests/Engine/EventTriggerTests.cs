/*
 * Checks when a timeline event fires as its sequence plays, jumps, loops and runs backward. Build
 * places a short event tween beside a longer filler, using the setter and getter of plugin 1000,
 * and the listener counts into _fired. xUnit creates a new instance for each test, so the count
 * starts at zero.
 */
using Corvatt;
using Engine;
using VornTimeline.Core.Plugins;
using VornTimelineRuntime;

namespace Timeline.Tests.Engine;

[Collection(TimelineCollection.Name)]
public class EventTriggerTests : Fixture
{
    int _fired;
    float _value;

    /// <summary>
    /// The two-second filler sets the cycle length, since the events used here end earlier. Cycle n
    /// therefore reaches its event at 2n + eventAt when playing forward.
    /// </summary>
    Sequence Build(int loops, LoopType loopType, float eventAt, float eventDuration)
    {
        Sequence s = Sequence.Create();
        ReusableTween filler = Record(null, TweenType.CustomFloat, F(0f), F(1f), 2f);
        filler.Setup(null, t => _value = t.FloatVal, _ => F(_value), false);
        s.Insert(0f, new Tween(filler));
        CorvattPluginsRuntimeData plugin = DefaultCorvattPlugins.GetPluginRuntimeData(1000)!;
        ReusableTween ev = Record(null, TweenType.CustomFloat, F(0f), F(1f), eventDuration);
        var trigger = new PrimeEvent();
        trigger.AddListener(() => _fired++);
        ev.OnEventTrigger = trigger;
        ev.Setup(null, plugin.setter, plugin.getter, false);
        s.Insert(eventAt, new Tween(ev));
        s.SetLoops(loops, loopType);
        return s;
    }

    [Fact]
    public void AnEventFiresOnceEvenWhenOneFrameJumpsItsWholeStretch()
    {
        Build(1, LoopType.Restart, 0.5f, 0.2f);
        host.Step(0.4f);
        Assert.Equal(0, _fired);
        // This step goes from 0.4 to 0.9 and passes the event's whole stretch, 0.5 to 0.7, without
        // landing in it.
        host.Step(0.5f);
        Assert.Equal(1, _fired);
        Run(1f);
        Assert.Equal(1, _fired);
    }

    /// <summary>
    /// The events fall at 1, 3 and 5 seconds, and seven seconds outlast all three cycles.
    /// </summary>
    [Fact]
    public void AnEventFiresAgainInEveryRestartCycle()
    {
        Build(3, LoopType.Restart, 1f, 0.01f);
        Run(7f);
        Assert.Equal(3, _fired);
    }

    /// <summary>
    /// The stops are at 2.5, 4.3 and 6.3 seconds. The backward pass crosses the event at 3 and
    /// stays silent; the third cycle runs forward again and fires at 5.
    /// </summary>
    [Fact]
    public void AnEventDoesNotFireOnTheBackwardPassOfAYoyoLoop()
    {
        Build(3, LoopType.Yoyo, 1f, 0.01f);
        Run(2.5f);
        Assert.Equal(1, _fired);
        Run(1.8f);
        Assert.Equal(1, _fired);
        Run(2f);
        Assert.Equal(2, _fired);
    }

    [Fact]
    public void ProgressJustBelowOneFiresNothing()
    {
        CorvattPluginsRuntimeData plugin = DefaultCorvattPlugins.GetPluginRuntimeData(1000)!;
        var r = new ReusableTween { OnEventTrigger = new PrimeEvent() };
        r.OnEventTrigger.AddListener(() => _fired++);
        r.easedInterpolationFactor = 0.999f;
        plugin.setter!(r);
        Assert.Equal(0, _fired);
        r.easedInterpolationFactor = 1f;
        plugin.setter!(r);
        // The setter keeps no memory of having fired: each call at factor 1 fires, so firing once
        // per pass depends on how often the sequence calls it.
        plugin.setter!(r);
        Assert.Equal(2, _fired);
        Assert.Equal(0f, plugin.getter!(r).x);
    }
}
