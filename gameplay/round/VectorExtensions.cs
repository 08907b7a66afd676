using Engine;

namespace Client.Gameplay;

/// <summary>Per-component angle wrapping and clamping of vectors.</summary>
public static class VectorExtensions
{
    /// <summary>Each angle a: a − 360 when a ≥ 180, a + 360 when a &lt; −180, else a (one step only).</summary>
    public static Vector3 AngRound180(this Vector3 v) => new(Wrap180(v.x), Wrap180(v.y), Wrap180(v.z));

    public static Vector3 AngRound(this Vector3 v, float val) => new(Wrap(v.x, val), Wrap(v.y, val), Wrap(v.z, val));

    public static Vector3 AngRound(this Vector3 v, Vector3 val) => new(Wrap(v.x, val.x), Wrap(v.y, val.y), Wrap(v.z, val.z));

    public static Vector3 Clamp(this Vector3 v, Vector3 min, Vector3 max) =>
        new(ClampOne(v.x, min.x, max.x), ClampOne(v.y, min.y, max.y), ClampOne(v.z, min.z, max.z));

    static float Wrap180(float a) => a >= 180f ? a - 360f : a < -180f ? a + 360f : a;

    static float Wrap(float a, float limit) => a >= limit ? a - 360f : a < limit - 360f ? a + 360f : a;

    static float ClampOne(float a, float min, float max) => a >= max ? max : a < min ? min : a;
}
