/*
 * Holds the started routines in one list and steps them in three passes: the routine stage, the
 * fixed step and the end of the frame. Each pass picks routines by WaitKind, calls Advance, then
 * compacts the list. Routine calls back into Remove when it finishes and into FixedWaitSince when
 * it yields a fixed wait, so the list can change in the middle of a pass.
 */
using System.Collections;

namespace Engine;

/// <summary>Keeps the running routines and resumes them at their frame stages.</summary>
internal static class RoutineScheduler
{
    static readonly List<Routine?> Running = new();
    static bool _hasHoles;
    static int _fixedStepCount;

    public static bool InEndOfFrameStage { get; private set; }

    public static int Count => Running.Count;

    public static Routine Start(Behaviour owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        (owner.routines ??= new List<Routine>()).Add(routine);
        // Slot and list entry come before Advance, which runs the body at once and may finish it;
        // Remove then needs the slot.
        routine.ListSlot = Running.Count;
        Running.Add(routine);
        routine.Advance();
        return routine;
    }

    /// <summary>A handle that is done at once, for a start that was refused.</summary>
    public static Routine Refused(Behaviour owner)
    {
        var routine = new Routine(owner, Array.Empty<object>().GetEnumerator());
        routine.Stop();
        return routine;
    }

    public static void FixedWaitSince(Routine routine) => routine.ResumeTime = _fixedStepCount;

    public static void Remove(Routine routine)
    {
        routine.Owner.routines?.Remove(routine);
        int slot = routine.ListSlot;
        if (slot < 0) return;
        // Emptied, not removed, so that the index of a running pass and the other routines' slots
        // stay valid until Compact.
        Running[slot] = null;
        routine.ListSlot = -1;
        _hasHoles = true;
    }

    /// <summary>Resumes routines whose waits are over; routines started during the pass wait for a later frame.</summary>
    public static void RunRoutineStage()
    {
        int count = Running.Count;
        for (int i = 0; i < count; i++)
        {
            Routine? r = Running[i];
            if (r == null || r.WaitKind is Routine.Wait.EndOfFrame or Routine.Wait.FixedStep) continue;
            if (r.ReadyAtRoutineStage()) r.Advance();
        }
        Compact();
    }

    public static void RunFixedStage()
    {
        _fixedStepCount++;
        int count = Running.Count;
        for (int i = 0; i < count; i++)
        {
            Routine? r = Running[i];
            // ResumeTime holds a step number here: a wait begun in step 5 stores 5, is skipped for
            // the rest of that step and resumes in step 6.
            if (r != null && r.WaitKind == Routine.Wait.FixedStep && r.ResumeTime < _fixedStepCount) r.Advance();
        }
        Compact();
    }

    public static void RunEndOfFrameStage()
    {
        // While this is set, a routine that yields another end-of-frame wait is put off to the
        // next frame.
        InEndOfFrameStage = true;
        int count = Running.Count;
        for (int i = 0; i < count; i++)
        {
            Routine? r = Running[i];
            if (r != null && r.WaitKind == Routine.Wait.EndOfFrame && r.ResumeFrame <= Time.frameCount) r.Advance();
        }
        InEndOfFrameStage = false;
        Compact();
    }

    static void Compact()
    {
        if (!_hasHoles) return;
        int write = 0;
        for (int read = 0; read < Running.Count; read++)
        {
            Routine? r = Running[read];
            if (r == null) continue;
            // The slot must follow the move, or Remove would later empty another routine's entry.
            r.ListSlot = write;
            Running[write++] = r;
        }
        Running.RemoveRange(write, Running.Count - write);
        _hasHoles = false;
    }

    public static void Reset()
    {
        Running.Clear();
        _hasHoles = false;
        _fixedStepCount = 0;
        InEndOfFrameStage = false;
    }
}
