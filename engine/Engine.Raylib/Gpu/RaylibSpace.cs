namespace Engine.Raylib;

/// <summary>
/// Where engine space meets Raylib's. The engine is left-handed with views looking down +z; its
/// projection matrices already map into OpenGL's clip space (z from -1 near to 1 far, y up), so the
/// programs use engine matrices as they are and only two things change at this border: matrices
/// travel in Raylib's column-vector layout, and face culling stays off unless a shader's render state
/// asks for it (the engine's meshes wind their front faces counter-clockwise as seen).
/// Raylib's own right-handed helpers (window coordinates with y down) are converted here too.
/// </summary>
internal static class RaylibSpace
{
    /// <summary>The engine matrix as Raylib's matrix type: the same mathematical matrix, element for element.</summary>
    public static System.Numerics.Matrix4x4 ToGl(Matrix4x4 m) => new(
        m.m00, m.m01, m.m02, m.m03,
        m.m10, m.m11, m.m12, m.m13,
        m.m20, m.m21, m.m22, m.m23,
        m.m30, m.m31, m.m32, m.m33);

    /// <summary>A window point (origin top-left, y down) as an engine screen point (origin bottom-left, y up).</summary>
    public static Vector2 ToScreen(System.Numerics.Vector2 windowPoint, int screenHeight) => new(windowPoint.X, screenHeight - windowPoint.Y);
}
