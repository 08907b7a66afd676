namespace Client.Foundation;

/// <summary>Cancels every attached source at once, newest first; usable again afterwards.</summary>
public class TaskCanceler : AbastractAttach
{
    /// <summary>
    /// Cancels the entries present now. With <paramref name="ContinueRun"/> each waiting operation
    /// resumes inside this call and reads <see cref="TaskState.Canceled"/>; otherwise it never resumes.
    /// Entries attached while this runs stay attached.
    /// </summary>
    public void Canceled(bool ContinueRun = false)
    {
        if (_flows == null) return;
        int n = _flows.Count;
        for (int i = n - 1; i >= 0; i--)
        {
            // A resumed operation may have removed entries; those are no longer ours to cancel.
            if (i >= _flows.Count) continue;
            ((ICancel)_flows[i]).SetCanceled(ContinueRun);
        }
        int drop = Math.Min(n, _flows.Count);
        _flows.RemoveRange(0, drop);
    }
}
