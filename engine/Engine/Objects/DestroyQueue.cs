namespace Engine;

/// <summary>Objects waiting for destruction at the end of a frame.</summary>
internal static class DestroyQueue
{
    static readonly List<(EngineObject Obj, double At)> Pending = new();
    static readonly List<EngineObject> Due = new();

    public static void Enqueue(EngineObject obj, float delay) => Pending.Add((obj, Time.timeAsDouble + delay));

    /// <summary>
    /// Destroys everything that is due, in the order it was asked for; destructions may queue more,
    /// which run in the same pass.
    /// </summary>
    public static void Flush()
    {
        while (true)
        {
            Due.Clear();
            double now = Time.timeAsDouble;
            // One pass that keeps what is not yet due, so a frame that destroys thousands stays linear.
            int kept = 0;
            for (int i = 0; i < Pending.Count; i++)
            {
                if (Pending[i].At > now) Pending[kept++] = Pending[i];
                else Due.Add(Pending[i].Obj);
            }
            Pending.RemoveRange(kept, Pending.Count - kept);
            if (Due.Count == 0) return;
            foreach (EngineObject obj in Due) obj.PerformDestroy();
        }
    }

    public static void Clear() => Pending.Clear();
}
