namespace Engine;

/// <summary>
/// Reuses temporary render textures of the same size, depth and format. A returned texture that no
/// one takes again within <see cref="MaxIdleFrames"/> frames is destroyed.
/// </summary>
public static class RenderTexturePool
{
    public const int MaxIdleFrames = 15;

    static readonly List<Entry> Free = new();
    static readonly HashSet<RenderTexture> InUse = new();
    static int _frame;

    public static int freeCount => Free.Count;
    public static int inUseCount => InUse.Count;

    public static RenderTexture Get(int width, int height, int depth, RenderTextureFormat format)
    {
        for (int i = Free.Count - 1; i >= 0; i--)
        {
            RenderTexture candidate = Free[i].texture;
            if (candidate.width == width && candidate.height == height && candidate.depth == depth && candidate.format == format && candidate.IsAlive())
            {
                Free.RemoveAt(i);
                InUse.Add(candidate);
                return candidate;
            }
        }
        var created = new RenderTexture(width, height, depth, format) { name = "TempBuffer", isTemporary = true };
        created.Create();
        InUse.Add(created);
        return created;
    }

    /// <summary>Gives a temporary texture back; textures that did not come from the pool are ignored.</summary>
    public static void Return(RenderTexture? texture)
    {
        if (texture == null || !InUse.Remove(texture)) return;
        Free.Add(new Entry(texture, _frame));
    }

    /// <summary>Called once per frame by the render pipeline.</summary>
    public static void EndFrame()
    {
        _frame++;
        for (int i = Free.Count - 1; i >= 0; i--)
        {
            if (_frame - Free[i].returnedAt <= MaxIdleFrames) continue;
            RenderTexture stale = Free[i].texture;
            Free.RemoveAt(i);
            stale.Release();
            EngineObject.DestroyImmediate(stale);
        }
    }

    public static void Clear()
    {
        foreach (Entry e in Free) EngineObject.DestroyImmediate(e.texture);
        Free.Clear();
        InUse.Clear();
        _frame = 0;
    }

    readonly record struct Entry(RenderTexture texture, int returnedAt);
}
