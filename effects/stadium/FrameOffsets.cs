using Client.Foundation;
using Engine;

namespace Client.Effects.Stadium;

/// <summary>Random animation frame offsets, one uniform value in [0, 1] each, for the shader's "_FrameIndexs".</summary>
public static class FrameOffsets
{
    public const string FrameIndexs = "_FrameIndexs";

    // Hostile scene data must not make a huge array.
    const int MaxCount = 4096;

    /// <summary>The generator the components draw from unless one is given; seeded once.</summary>
    public static System.Random Shared { get; set; } = new(SeedSource.Next());

    /// <summary>Sets <paramref name="count"/> fresh values (clamped to 0..4096) on the shared material of the object's mesh.</summary>
    public static void Apply(SceneObject obj, int count, System.Random random)
    {
        var values = new float[Math.Clamp(count, 0, MaxCount)];
        for (int i = 0; i < values.Length; i++) values[i] = (float)random.NextDouble();
        Material? shared = obj.GetComponent<MeshRenderer>()?.sharedMaterial;
        if (shared.IsAlive()) shared!.SetFloatArray(FrameIndexs, values);
    }
}
