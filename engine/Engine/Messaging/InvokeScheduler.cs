namespace Engine;

/// <summary>
/// Method calls by name after a delay in game time. They fire whether or not their object is active,
/// and are dropped with their component.
/// </summary>
internal static class InvokeScheduler
{
    sealed class Pending
    {
        public required Behaviour Target;
        public required string Method;
        public double At;
        public float RepeatRate;
        public long Order;
        public bool Cancelled;
    }

    static readonly List<Pending> Calls = new();
    static readonly List<Pending> Due = new();
    static long _added;

    public static void Add(Behaviour target, string methodName, float delay, float repeatRate)
    {
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        target.pendingInvokes++;
        Calls.Add(new Pending { Target = target, Method = methodName, At = Time.timeAsDouble + MathF.Max(0f, delay), RepeatRate = repeatRate, Order = _added++ });
    }

    public static void Cancel(Behaviour target, string? methodName)
    {
        // Every destroyed behaviour cancels its calls; most have none, and must not cost a sweep.
        if (target.pendingInvokes == 0) return;
        bool any = false;
        foreach (Pending p in Calls)
            if (p.Target == target && (methodName == null || p.Method == methodName)) p.Cancelled = any = true;
        if (any) RemoveCancelled();
    }

    public static bool IsPending(Behaviour target, string? methodName)
    {
        if (target.pendingInvokes == 0) return false;
        foreach (Pending p in Calls)
            if (!p.Cancelled && p.Target == target && (methodName == null || p.Method == methodName)) return true;
        return false;
    }

    /// <summary>Fires every call that is due, in the order they fall due; calls due together in the order they were added.</summary>
    public static void RunDue()
    {
        if (Calls.Count == 0) return;
        double now = Time.timeAsDouble;
        Due.Clear();
        foreach (Pending p in Calls)
            if (p.At <= now && !p.Cancelled) Due.Add(p);
        if (Due.Count == 0) return;
        Due.Sort(static (a, b) => a.At != b.At ? a.At.CompareTo(b.At) : a.Order.CompareTo(b.Order));
        foreach (Pending p in Due)
        {
            if (p.Cancelled) continue;
            if (!p.Target.IsAlive()) { p.Cancelled = true; continue; }
            if (p.RepeatRate > 0f) p.At += p.RepeatRate;
            else p.Cancelled = true;
            MessageDispatch.CallByName(p.Target, p.Method, null);
        }
        Due.Clear();
        RemoveCancelled();
    }

    static void RemoveCancelled() => Calls.RemoveAll(static p =>
    {
        if (p.Cancelled) p.Target.pendingInvokes--;
        return p.Cancelled;
    });

    public static void Reset()
    {
        foreach (Pending p in Calls) p.Target.pendingInvokes = 0;
        Calls.Clear();
        Due.Clear();
        _added = 0;
    }
}
