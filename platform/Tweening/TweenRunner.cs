using Engine;

namespace Platform.Tweening;

/// <summary>
/// Steps a set of tweens by explicit frame times, in the order they were added; finished tweens are
/// dropped. Stepping allocates nothing. Main thread only.
/// </summary>
public sealed class TweenRunner
{
    readonly List<Tween> _tweens = new(64);

    public int Count => _tweens.Count;

    public Tween Add(Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>
    /// Advances every tween present at the start of the call; tweens added by callbacks during the
    /// step wait for the next one. A failing callback ends its tween and is logged; every other tween
    /// still steps, and each failure of the step is logged on its own.
    /// </summary>
    public void Step(float scaledDelta, float unscaledDelta)
    {
        int count = _tweens.Count;
        int write = 0;
        for (int read = 0; read < count; read++)
        {
            Tween tween = _tweens[read];
            bool keep;
            try
            {
                keep = tween.Step(scaledDelta, unscaledDelta);
            }
            catch (Exception e)
            {
                tween.Kill();
                Log.Exception(e);
                keep = false;
            }
            if (keep) _tweens[write++] = tween;
        }
        // Tweens added during the step sit behind the stepped ones; keep them in order.
        for (int read = count; read < _tweens.Count; read++) _tweens[write++] = _tweens[read];
        _tweens.RemoveRange(write, _tweens.Count - write);
    }

    /// <summary>Adds the live tweens with that tag to <paramref name="results"/>.</summary>
    public void FindByTag(string tag, List<Tween> results)
    {
        foreach (Tween tween in _tweens)
            if (tween.isAlive && tween.tag == tag) results.Add(tween);
    }

    /// <summary>Adds the live tweens of that target to <paramref name="results"/>.</summary>
    public void FindByTarget(object target, List<Tween> results)
    {
        foreach (Tween tween in _tweens)
            if (tween.isAlive && ReferenceEquals(tween.target, target)) results.Add(tween);
    }

    /// <summary>Kills every tween with that tag; answers how many.</summary>
    public int StopByTag(string tag)
    {
        int stopped = 0;
        foreach (Tween tween in _tweens)
            if (tween.isAlive && tween.tag == tag) { tween.Kill(); stopped++; }
        return stopped;
    }

    /// <summary>Kills every tween of that target; answers how many.</summary>
    public int StopByTarget(object target)
    {
        int stopped = 0;
        foreach (Tween tween in _tweens)
            if (tween.isAlive && ReferenceEquals(tween.target, target)) { tween.Kill(); stopped++; }
        return stopped;
    }

    public void Clear() => _tweens.Clear();
}
