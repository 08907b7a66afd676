/*
 * Gives each test its own headless host and log capture, since xunit constructs the class anew for
 * every test and disposes it afterwards. The static builders stack: Record makes a tween record,
 * Item and Event wrap one, Owner groups items, and TimelineOn attaches owners to a component. The
 * builders only fill in data; a test starts playback itself and then steps frames.
 */
using Corvatt;
using Engine;
using VornTimelineRuntime;

namespace Timeline.Tests;

/// <summary>A headless host on a manual clock, a log capture, and builders of timeline data.</summary>
public abstract class Fixture : IDisposable
{
    protected readonly EngineHost host = EngineHost.CreateHeadless();
    protected readonly CapturingLogSink log = new();

    protected Fixture()
    {
        Log.AddSink(log);
    }

    public void Dispose()
    {
        Log.RemoveSink(log);
        GC.SuppressFinalize(this);
    }

    /// <summary>Steps whole frames of <paramref name="dt"/> real seconds (scaled by the time scale for game time).</summary>
    protected void Run(float seconds, float dt = 0.1f)
    {
        // Rounding keeps a quotient such as 0.5 / 0.1 at 5 frames even if float division lands
        // just below it. Times that are not a multiple of dt are not met exactly: 0.25 s at 0.1
        // gives 2 frames, so 0.2 s.
        int frames = (int)MathF.Round(seconds / dt);
        host.StepFrames(frames, dt);
    }

    /// <summary>
    /// Fills in the target, the two values and the settings only; a test that reads an interpolated
    /// value straight from the record calls Setup first.
    /// </summary>
    protected static ReusableTween Record(EngineObject? target, TweenType tag, ValueContainer start, ValueContainer end, float duration,
        Ease ease = Ease.Linear, int cycles = 1, CycleMode mode = CycleMode.Restart) => new()
        {
            unityTarget = target,
            startEndValue = new ValueContainerStartEnd { tweenType = tag, startValue = start, endValue = end },
            settings = new TweenSettings { duration = duration, ease = ease, cycles = cycles, cycleMode = mode },
        };

    /// <summary>
    /// A fresh GUID per call keeps two items built from equal arguments distinct.
    /// </summary>
    protected static PrimeVisualSequence Item(int plugId, EngineObject target, TweenType tag, ValueContainer start, ValueContainer end,
        float startTime, float duration, Ease ease = Ease.Linear, int seqPriority = 0) => new(Guid.NewGuid().ToString(), startTime)
        {
            PlugId = plugId,
            isActive = true,
            SeqPriority = seqPriority,
            tween = Record(target, tag, start, end, duration, ease),
        };

    protected static PrimeEventData Event(string name, float at, float duration = 0.01f) => new()
    {
        name = name,
        eventProgress = at,
        reusableTween = Record(null, TweenType.CustomFloat, default, new ValueContainer(1f, 0f, 0f, 0f), duration),
    };

    protected static ValueContainer F(float x) => new(x, 0f, 0f, 0f);
    protected static ValueContainer V(float x, float y, float z = 0f, float w = 0f) => new(x, y, z, w);

    /// <summary>A scene object with a timeline component holding <paramref name="owners"/>, disabled until the caller enables it.</summary>
    protected static VornTimelineRuntime.VornTimeline TimelineOn(SceneObject obj, params PrimeVisualOwner[] owners)
    {
        // The type is written with its namespace because VornTimeline is also the name of a root
        // namespace.
        var timeline = obj.AddComponent<VornTimelineRuntime.VornTimeline>();
        timeline.SeqOwnerlist.AddRange(owners);
        return timeline;
    }

    protected static PrimeVisualOwner Owner(string name, params PrimeVisualSequence[] items)
    {
        var owner = new PrimeVisualOwner { name = name, autoplay = false, loopType = LoopType.Restart };
        owner.sequences.AddRange(items);
        return owner;
    }
}
