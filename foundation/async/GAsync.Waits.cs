using System.Collections;
using Engine;

namespace Client.Foundation;

// The wait factories: sources that complete themselves when an engine wait ends, stepped as routines
// on the hidden host object "Task".
public partial class GAsync
{
    static readonly WaitForEndOfFrame EndOfFrame = new();
    static readonly WaitForFixedUpdate FixedStep = new();

    /// <summary>The wait routine on the host; none for a bare source or once the wait has ended or was cancelled.</summary>
    Routine? action;

    GAsync(object? entity) => action = TaskUpdateCoroutine.Instance.StartRoutine(WaitRoutine(entity));

    /// <summary>Completes after <paramref name="time"/> seconds of scaled game time; a slowed or paused game lengthens it.</summary>
    public static GAsync WaitSeconds(float time) => new(new WaitForSeconds(time));

    /// <summary>Completes in the next frame, never in the frame it was made.</summary>
    public static GAsync WaitNextFrame() => new((object?)null);

    /// <summary>Completes at the end of the current frame, after it was drawn.</summary>
    public static GAsync WaitEndOfFrame() => new(EndOfFrame);

    /// <summary>Completes right after the engine's next fixed-rate step.</summary>
    public static GAsync WaitEndFixedUpdate() => new(FixedStep);

    /// <summary>Completes in the first frame at which <paramref name="func"/> answers true; it is asked once per frame.</summary>
    public static GAsync WaitUntil(Func<bool> func) => new(new Engine.WaitUntil(func));

    /// <summary>Completes when the host's routine stepping ends its wait on <paramref name="entity"/>; none waits one frame.</summary>
    public static GAsync Get(object? entity) => new(entity);

    IEnumerator WaitRoutine(object? entity)
    {
        yield return entity;
        action = null;
        if (state == Executing) Finish(Succend);
    }

    void StopWaitRoutine()
    {
        if (action == null) return;
        Routine routine = action;
        action = null;
        TaskUpdateCoroutine.Instance.StopRoutine(routine);
    }
}
