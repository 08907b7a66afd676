namespace Engine;

public static class EngineObjectExtensions
{
    /// <summary>
    /// The one liveness test: false for null and for destroyed objects. C#'s ?. and ?? cannot see the
    /// destroyed flag, so code that may hold a destroyed object asks this instead.
    /// </summary>
    public static bool IsAlive(this EngineObject? obj) => obj is not null && !obj.destroyed;
}
