namespace SG;

/// <summary>How a pool grows when it runs low.</summary>
public enum PoolInflationType
{
    /// <summary>One object at a time.</summary>
    INCREMENT = 0,

    /// <summary>As many objects as the pool holds in all.</summary>
    DOUBLE = 1,
}
