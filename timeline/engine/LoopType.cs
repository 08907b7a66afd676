namespace Corvatt;

/// <summary>The loop kinds of a timeline; <see cref="Yoyo"/> plays every other pass backward.</summary>
public enum LoopType
{
    Restart = 0,
    Yoyo = 1,
    Incremental = 2,
}
