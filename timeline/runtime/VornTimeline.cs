using System.Collections;
using Engine;

namespace VornTimelineRuntime;

/// <summary>
/// Plays the timelines kept in its data by name. Timelines marked for automatic play start whenever
/// the component is enabled; all pause when it is disabled and stop when it is destroyed.
/// </summary>
public class VornTimeline : Behaviour
{
    /// <summary>Path of the template the authoring tool saved; playback does not read it.</summary>
    public string? PrefabPath;
    public string? Comments;
    public List<PrimeVisualOwner> SeqOwnerlist;

    public VornTimeline()
    {
        SeqOwnerlist = new List<PrimeVisualOwner>();
    }

    /// <summary>
    /// Starts every timeline named <paramref name="id"/>; without <paramref name="replay"/> the walk ends
    /// at the first one whose sequence is alive, which is left as it is.
    /// </summary>
    public void Play(string id, bool replay = false)
    {
        foreach (PrimeVisualOwner owner in SeqOwnerlist)
        {
            if (!string.Equals(owner.name, id, StringComparison.Ordinal)) continue;
            if (!replay && owner.tween.isAlive) return;
            BeginTimeline(owner);
        }
    }

    public void SetProgress(string id, float progress, bool autoPlay)
    {
        foreach (PrimeVisualOwner owner in SeqOwnerlist)
            if (string.Equals(owner.name, id, StringComparison.Ordinal)) owner.SetProgress(progress, autoPlay);
    }

    public void Pause(string id, bool pause)
    {
        foreach (PrimeVisualOwner owner in SeqOwnerlist)
            if (string.Equals(owner.name, id, StringComparison.Ordinal)) owner.SetPause(pause);
    }

    /// <summary>Ends every pending delayed start, then stops every timeline.</summary>
    public void Stop(bool complete)
    {
        StopAllRoutines();
        foreach (PrimeVisualOwner owner in SeqOwnerlist) owner.KillTween(complete);
    }

    /// <summary>Ends every pending delayed start of this component (of any timeline), then stops the timelines named <paramref name="id"/>.</summary>
    public void Stop(string id, bool complete)
    {
        StopAllRoutines();
        foreach (PrimeVisualOwner owner in SeqOwnerlist)
            if (string.Equals(owner.name, id, StringComparison.Ordinal)) owner.KillTween(complete);
    }

    public void AddListener(string id, string eventName, Action action) => First(id)?.AddListener(eventName, action);

    public void RemoveListener(string id, string eventName, Action action) => First(id)?.RemoveListener(eventName, action);

    protected override void OnEnable()
    {
        foreach (PrimeVisualOwner owner in SeqOwnerlist)
            if (owner.autoplay) BeginTimeline(owner);
    }

    protected override void OnDisable()
    {
        foreach (PrimeVisualOwner owner in SeqOwnerlist) owner.SetPause(true);
    }

    protected override void OnDestroy()
    {
        StopAllRoutines();
        foreach (PrimeVisualOwner owner in SeqOwnerlist) owner.KillTween(false);
    }

    PrimeVisualOwner? First(string id)
    {
        foreach (PrimeVisualOwner owner in SeqOwnerlist)
            if (string.Equals(owner.name, id, StringComparison.Ordinal)) return owner;
        return null;
    }

    void BeginTimeline(PrimeVisualOwner owner)
    {
        if (owner.startupDelay > 0f)
        {
            StartRoutine(DelayedStart(owner));
            return;
        }
        owner.ForceGenerateTween();
        owner.Play();
    }

    static IEnumerator DelayedStart(PrimeVisualOwner owner)
    {
        float delay = owner.startupDelay;
        if (owner.ignoreTimeScale) yield return new WaitForSecondsRealtime(delay);
        else yield return new WaitForSeconds(delay);
        owner.ForceGenerateTween();
        owner.Play();
    }
}
