namespace Engine;

/// <summary>Objects waiting for destruction at the end of a frame.</summary>
internal static class DestroyQueue
{
    static readonly List<(EngineObject Obj, double At)> Pending = new();
    static readonly List<EngineObject> Due = new();

    public static void Enqueue(EngineObject obj, float delay) => Pending.Add((obj, Time.timeAsDouble + delay));

    /// <summary>Destroys everything that is due; destructions may queue more, which run in the same pass.</summary>
    public static void Flush()
    {
        while (true)
        {
            Due.Clear();
            double now = Time.timeAsDouble;
            for (int i = Pending.Count - 1; i >= 0; i--)
            {
                if (Pending[i].At > now) continue;
                Due.Add(Pending[i].Obj);
                Pending.RemoveAt(i);
            }
            if (Due.Count == 0) return;
            for (int i = Due.Count - 1; i >= 0; i--) Due[i].PerformDestroy();
        }
    }

    public static void Clear() => Pending.Clear();
}
