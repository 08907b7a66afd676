using Corvatt;
using Engine;
using VornTimeline.Core;
using VornTimeline.Core.Plugins;

namespace VornTimelineRuntime;

/// <summary>One timeline: its items and events, how it plays, and the sequence built for it.</summary>
[Serializable]
public class PrimeVisualOwner
{
    const int EventPlugId = 1000;
    // Events sit this much before their time, so a short event tween ends on it.
    const float EventLead = 0.01f;

    public List<PrimeVisualSequence> sequences = new();
    public List<PrimeEventData> events = new();
    [SerializeField] string _guid = System.Guid.NewGuid().ToString();
    public string name = "VisualTween01";
    /// <summary>Seconds to wait before a requested start; only values above 0 delay.</summary>
    public float startupDelay;
    public bool autoplay = true;
    public bool autokill;
    public bool ignoreTimeScale;
    /// <summary>Passes of the whole timeline; −1 repeats without end, 0 counts as 1.</summary>
    public int loops = 1;
    public float finalTimeScale = 1f;
    public LoopType loopType = LoopType.Yoyo;
    [NonSerialized] public Sequence tween;
    public VisualLayer[] layers = { new() };
    public List<TrackGroup>? trackGroups = new();
    public string? Comments;
    public EditorData editor;

    public string guid => _guid;

    public void AddListener(string eventName, Action action)
    {
        PrimeEventData? e = FindEvent(eventName);
        e?.eventAction.AddListener(action);
    }

    public void RemoveListener(string eventName, Action action)
    {
        PrimeEventData? e = FindEvent(eventName);
        e?.eventAction.RemoveListener(action);
    }

    PrimeEventData? FindEvent(string eventName)
    {
        foreach (PrimeEventData e in events)
            if (string.Equals(e.name, eventName, StringComparison.Ordinal)) return e;
        return null;
    }

    public PrimeVisualSequence? FindSequencedByGuid(string guid)
    {
        foreach (PrimeVisualSequence s in sequences)
            if (string.Equals(s.Guid, guid, StringComparison.Ordinal)) return s;
        return null;
    }

    /// <summary>The index of the first layer holding <paramref name="guid"/>; 0 when none does.</summary>
    public int FindLayer(string guid) => Math.Max(0, FindSequencedLayerIndexByGuid(guid));

    /// <summary>The index of the first layer holding <paramref name="guid"/>; −1 when none does.</summary>
    public int FindSequencedLayerIndexByGuid(string guid)
    {
        for (int i = 0; i < layers.Length; i++)
            if (layers[i]?.sequencedGuids != null && Array.IndexOf(layers[i].sequencedGuids, guid) >= 0) return i;
        return -1;
    }

    public TrackGroup? FindTrackGroupByGuid(string groupGuid)
    {
        if (trackGroups == null) return null;
        foreach (TrackGroup g in trackGroups)
            if (string.Equals(g.guid, groupGuid, StringComparison.Ordinal)) return g;
        return null;
    }

    public TrackGroup? FindTrackGroupContaining(string trackGuid)
    {
        if (trackGroups == null) return null;
        foreach (TrackGroup g in trackGroups)
            if (g.trackGuids != null && g.trackGuids.Contains(trackGuid)) return g;
        return null;
    }

    public void AddTrackGroup(TrackGroup group)
    {
        trackGroups ??= new List<TrackGroup>();
        trackGroups.Add(group);
    }

    /// <summary>Removes one group of that guid, the last one in the list.</summary>
    public void RemoveTrackGroup(string groupGuid)
    {
        if (trackGroups == null) return;
        for (int i = trackGroups.Count - 1; i >= 0; i--)
        {
            if (!string.Equals(trackGroups[i].guid, groupGuid, StringComparison.Ordinal)) continue;
            trackGroups.RemoveAt(i);
            return;
        }
    }

    /// <summary>Builds the timeline's sequence, or rewinds the alive one to the start of its current cycle.</summary>
    public Sequence ForceGenerateTween() => Build(null);

    /// <summary>As <see cref="ForceGenerateTween()"/> with only the items whose indices are listed; a single listed item is built even when inactive.</summary>
    public Sequence ForceGenerateTween(List<int> onlySelection) => Build(onlySelection ?? new List<int>());

    /// <summary>Lets an alive sequence run (a finished one is let go by this).</summary>
    public void Play()
    {
        if (tween.isAlive) tween.isPaused = false;
    }

    public void SetPause(bool pause)
    {
        if (tween.isAlive) tween.PauseTween(pause);
    }

    public void SetProgress(float progress, bool autoPlay)
    {
        if (!tween.isAlive) return;
        tween.progress = progress;
        if (tween.isAlive) tween.isPaused = !autoPlay;
    }

    /// <summary>Ends the sequence: completed, it stays at its end, alive and paused; otherwise every item goes back to time 0 and the sequence dies.</summary>
    public void KillTween(bool complete)
    {
        if (!tween.isAlive) return;
        if (complete)
        {
            tween.Complete();
            return;
        }
        tween.progress = 0f;
        tween.elapsedTimeTotal = 0f;
        tween.Refresh();
        tween.Rewind();
    }

    Sequence Build(List<int>? selection)
    {
        if (tween.isAlive)
        {
            tween.progress = 0f;
            return tween;
        }
        Sequence sequence = Sequence.Create(1, CycleMode.Restart, Ease.Linear, false, false);
        tween = sequence;
        for (int i = 0; i < sequences.Count; i++)
        {
            PrimeVisualSequence item = sequences[i];
            bool chosen = selection == null ? item.isActive : selection.Contains(i) && (item.isActive || selection.Count == 1);
            if (!chosen || item.tween == null || !item.tween.unityTarget.IsAlive()) continue;
            CorvattPluginsRuntimeData? plugin = DefaultCorvattPlugins.GetPluginRuntimeData(item.PlugId);
            if (plugin == null)
            {
                DOLog.Error($"Timeline \"{name}\": item {item.Guid} names plugin {item.PlugId}, which is not registered; the item is left out.");
                continue;
            }
            ReusableTween t = item.tween;
            t.settings.parametricEaseStrength = item.overshootOrAmplitude;
            t.settings.parametricEasePeriod = item.period;
            if (!TrySetup(t, t.unityTarget, plugin, item.SeqPriority == 1, item.Guid)) continue;
            try
            {
                plugin.Init?.Invoke(new Tween(t));
            }
            catch (Exception e)
            {
                // A target that is not of the plugin's kind must not leave the sequence half built.
                t._isAlive = false;
                DOLog.Error($"Timeline \"{name}\": item {item.Guid} could not be prepared ({e.Message}); the item is left out.");
                continue;
            }
            sequence.Insert(item.StartTime, new Tween(t));
        }
        CorvattPluginsRuntimeData? eventPlugin = DefaultCorvattPlugins.GetPluginRuntimeData(EventPlugId);
        foreach (PrimeEventData e in events)
        {
            if (e.reusableTween == null || eventPlugin == null)
            {
                DOLog.Error($"Timeline \"{name}\": event \"{e.name}\" has no tween; the event is left out.");
                continue;
            }
            e.reusableTween.OnEventTrigger = e.eventAction;
            if (!TrySetup(e.reusableTween, null, eventPlugin, false, e.name)) continue;
            sequence.Insert(e.eventProgress - EventLead, new Tween(e.reusableTween));
        }
        if (sequence.root.tween is { } root) root.settings.useUnscaledTime = ignoreTimeScale;
        sequence.SetLoops(loops, loopType);
        sequence.timeScale = finalTimeScale;
        return sequence;
    }

    bool TrySetup(ReusableTween t, object? target, CorvattPluginsRuntimeData plugin, bool setImmediately, string? what)
    {
        try
        {
            t.Setup(target, plugin.setter, plugin.getter, setImmediately);
            return true;
        }
        catch (ArgumentOutOfRangeException)
        {
            DOLog.Error($"Timeline \"{name}\": item {what} has tween type {t.tweenType}, which has no value kind; the item is left out.");
            return false;
        }
        catch (Exception e)
        {
            // A getter or setter that cannot reach its target: the item is left out, the rest is built.
            t._isAlive = false;
            DOLog.Error($"Timeline \"{name}\": item {what} could not be set up ({e.Message}); the item is left out.");
            return false;
        }
    }
}
