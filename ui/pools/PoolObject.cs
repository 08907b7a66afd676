using Engine;

namespace SG;

/// <summary>Marks a pooled object with its pool's name and whether it waits in the pool.</summary>
public sealed class PoolObject : Behaviour
{
    public string poolName = "";
    public bool isPooled;
}
