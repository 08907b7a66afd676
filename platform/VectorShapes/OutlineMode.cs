namespace Platform.VectorShapes;

/// <summary>Whether a shape draws its outline.</summary>
public enum OutlineMode
{
    None = 0,
    /// <summary>The outline runs along every edge, the last point joined back to the first.</summary>
    ClosedLoop = 1,
}
