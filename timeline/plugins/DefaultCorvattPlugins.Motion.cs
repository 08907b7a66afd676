/*
 * Registers plugins that mostly turn a tween's progress into an action on its target: switching an
 * object on, stepping particles, moving a nested timeline or calling listeners. CachePlugin calls
 * each builder once with the first id of its block, and Add stores the delegates under that id.
 * CreateTweenNew runs a create hook last, so what the hook sets replaces the defaults. The
 * delegates capture nothing, so what Scrub must remember between calls lives in the tween.
 */
using Corvatt;
using Engine;
using VornTimelineRuntime;

namespace VornTimeline.Core.Plugins;

// Progress-driven plugins: the particle scrub (190), the active state (500), nested timelines (540) and events (1000).
public static partial class DefaultCorvattPlugins
{
    static void BuildParticleSystem(int first)
    {
        Add(first + 0, PropertyType.Float, TweenType.CustomFloat, Scrub, static t => Box(((ParticleSystem)t.target!).time), create: static t =>
        {
            ReusableTween r = t.tween!;
            // The system's own length replaces the duration passed to CreateTweenNew, and linear
            // ease keeps simulated time in step with tween time.
            SetDuration(r, ((ParticleSystem)r.target!).main.duration);
            r.settings.ease = Ease.Linear;
            r.startFromCurrentTemp = false;
        });
        Add(first + 1, PropertyType.Float, TweenType.CustomFloat, static t => ((ParticleSystem)t.target!).main.simulationSpeed = t.FloatVal,
            static t => Box(((ParticleSystem)t.target!).main.simulationSpeed));
    }

    static void BuildSceneObject(int first)
    {
        // The setter works from the eased progress and not from FloatVal, so the tween's start and
        // end values do not affect it; boolOp picks the final state.
        Add(first, PropertyType.Float, TweenType.CustomFloat, static t => ApplyActiveState(Obj(t), t.easedInterpolationFactor, t.boolOp),
            static t => Box(Obj(t).activeInHierarchy ? 1f : 0f), create: static t => t.tween!.startFromCurrentTemp = false);
    }

    static void BuildTimeline(int first)
    {
        PluginsNeedMaterialOp.Add(first);
        Add(first, PropertyType.Float, TweenType.CustomFloat, static t =>
        {
            if (string.IsNullOrEmpty(t.StOp)) return;
            var timeline = (VornTimelineRuntime.VornTimeline)t.target!;
            timeline.Play(t.StOp, false);
            timeline.SetProgress(t.StOp, t.FloatVal, false);
        }, static _ => default, create: static t =>
        {
            ReusableTween r = t.tween!;
            if (string.IsNullOrEmpty(r.StOp)) return;
            var timeline = (VornTimelineRuntime.VornTimeline)r.target!;
            foreach (PrimeVisualOwner owner in timeline.SeqOwnerlist)
            {
                // The first owner whose name matches exactly sets the duration; with no match the
                // tween keeps the one it was created with.
                if (!string.Equals(owner.name, r.StOp, StringComparison.Ordinal)) continue;
                SetDuration(r, TimelineUtils.GetSequenceDuration(owner, false));
                break;
            }
            r.startFromCurrentTemp = false;
            r.startEndValue.startFromCurrent = false;
            r.startValue = new ValueContainer(0f, 0f, 0f, 0f);
            r.endValue = new ValueContainer(1f, 0f, 0f, 0f);
            // The difference is stored, so it must be worked out again after both ends change.
            // With linear ease, a nested timeline of 4 seconds stands at progress 0.25 after 1
            // second.
            r.diff = r.endValue - r.startValue;
            r.settings.ease = Ease.Linear;
        });
    }

    static void BuildEvent(int first)
    {
        PluginsNeedMaterialOp.Add(first);
        Add(first, PropertyType.Float, TweenType.CustomFloat, static t =>
        {
            // Events are set up with a null target, so neither delegate may touch it. Nothing
            // records that an event has fired: each call with a factor of exactly 1 invokes the
            // listeners.
            if (t.easedInterpolationFactor == 1f) t.OnEventTrigger?.Invoke();
        }, static _ => default);
    }

    /// <summary>Progress 0 switches the object off, 1 sets it to <paramref name="atEnd"/>, anything between switches it on.</summary>
    static void ApplyActiveState(SceneObject obj, float progress, bool atEnd)
    {
        if (progress == 0f) obj.SetActive(false);
        else if (progress == 1f) obj.SetActive(atEnd);
        else if (!obj.activeInHierarchy) obj.SetActive(true);
    }

    static SceneObject Obj(ReusableTween t) => t.target switch
    {
        SceneObject o => o,
        Component c => c.sceneObject,
        _ => throw new InvalidCastException("The target is not a scene object."),
    };

    // The scrub keeps its bookkeeping in the tween's values: end x the last time simulated to, start x the system's time right after.
    static void Scrub(ReusableTween t)
    {
        var system = (ParticleSystem)t.target!;
        SceneObject obj = system.sceneObject;
        float f = t.easedInterpolationFactor;
        ref float lastTarget = ref t.endValue.x;
        ref float lastTime = ref t.startValue.x;
        if (f == 0f)
        {
            system.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
            obj.SetActive(false);
        }
        else
        {
            bool active = obj.activeInHierarchy;
            if (f >= 1f)
            {
                if (active != t.boolOp) obj.SetActive(t.boolOp);
            }
            else if (!active)
            {
                // The largest float exceeds the time worked out below, which forces the restart
                // branch for a system that was just switched on.
                lastTarget = lastTime = float.MaxValue;
                system.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
                obj.SetActive(true);
            }
        }
        if (f > 0f && f <= 1f)
        {
            float time = f * t.cycleDuration;
            // Going back, or finding the system's clock moved by something else, means simulating
            // again from 0; otherwise only the gap is added. With a cycle of 2 seconds, going from
            // 0.25 to 0.5 adds 0.5 seconds, while going back to 0.25 restarts and runs 0.5.
            if (lastTarget > time || !Approximately(system.time, lastTime)) Simulate(system, time, true);
            else if (lastTarget < time) Simulate(system, time - lastTarget, false);
            lastTarget = time;
            lastTime = system.time;
        }
        if (f == 1f) system.Play(true);
    }

    /// <summary>Simulates by <paramref name="span"/> in steps of the host's longest frame step, which is always above 0.</summary>
    static void Simulate(ParticleSystem system, float span, bool restart)
    {
        float step = Time.maximumDeltaTime;
        if (restart) system.Simulate(0f, true, true, false);
        // A span of 0.7 with a step of 0.3 runs as 0.3, 0.3 and a remainder of about 0.1.
        while (span > step)
        {
            system.Simulate(step, true, false, false);
            span -= step;
        }
        if (span > 0f) system.Simulate(span, true, false, false);
    }

    /// <summary>
    /// The tolerance grows with the values, and its floor lets two zeros pass the strict
    /// comparison.
    /// </summary>
    static bool Approximately(float a, float b) => MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
