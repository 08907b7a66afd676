namespace Engine.UI;

/// <summary>A run of quad vertices of one canvas drawn with one texture, material and mask state.</summary>
public readonly record struct CanvasBatch(int start, int count, Texture texture, Material material, QuadBatchState state);
