/*
 * Declares static P/Invoke bindings to the system OpenGL library, with the enum values they take
 * as plain integers. The backend calls them directly to set state, clear, draw indexed geometry,
 * copy frame buffers and read pixels back. Nothing is cached or checked here: each call changes
 * the GL context current on the calling thread, so that context must exist first. State set by one
 * call stays in force until another call changes it.
 */
using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// The few OpenGL entry points the backend calls directly (state, stencil, 32-bit indexed draws, frame-buffer copies);
/// everything newer goes through rlgl, which loads it. libGL exports these on every desktop Linux.
/// </summary>
internal static unsafe class Gl
{
    /// <summary>
    /// The runtime looks this library up when one of the imports is first called, not when the
    /// program starts.
    /// </summary>
    const string Library = "libGL.so.1";

    public const int Triangles = 0x0004;
    public const int UnsignedInt = 0x1405;
    public const int DepthTest = 0x0B71;
    public const int StencilTest = 0x0B90;
    public const int Blend = 0x0BE2;
    public const int CullFace = 0x0B44;
    public const int ScissorTest = 0x0C11;
    /// <summary>
    /// The three buffer bits are flags and may be combined in one Clear: colour with depth is
    /// 0x4000 | 0x0100 = 0x4100.
    /// </summary>
    public const int ColorBufferBit = 0x4000;
    public const int DepthBufferBit = 0x0100;
    public const int StencilBufferBit = 0x0400;
    public const int SrcAlpha = 0x0302;
    public const int OneMinusSrcAlpha = 0x0303;
    public const int One = 1;
    public const int Keep = 0x1E00;
    public const int Incr = 0x1E02;
    public const int Decr = 0x1E03;
    public const int Equal = 0x0202;
    public const int Always = 0x0207;
    public const int Lequal = 0x0203;
    public const int Rgba = 0x1908;
    public const int UnsignedByte = 0x1401;
    public const int Ccw = 0x0901;
    public const int Front = 0x0404;
    public const int Back = 0x0405;

    [DllImport(Library, EntryPoint = "glEnable")] public static extern void Enable(int cap);
    [DllImport(Library, EntryPoint = "glDisable")] public static extern void Disable(int cap);
    [DllImport(Library, EntryPoint = "glBlendFunc")] public static extern void BlendFunc(int source, int destination);
    [DllImport(Library, EntryPoint = "glFrontFace")] public static extern void FrontFace(int mode);
    /// <summary>
    /// Named apart from its GL entry point because the constant CullFace already takes that name in
    /// this class.
    /// </summary>
    [DllImport(Library, EntryPoint = "glCullFace")] public static extern void CullFaceSide(int mode);
    /// <summary>
    /// GL booleans are one byte, so flags pass as byte 0 or 1; a C# bool would be marshalled as
    /// four bytes by default.
    /// </summary>
    [DllImport(Library, EntryPoint = "glDepthMask")] public static extern void DepthMask(byte flag);
    [DllImport(Library, EntryPoint = "glDepthFunc")] public static extern void DepthFunc(int func);
    [DllImport(Library, EntryPoint = "glColorMask")] public static extern void ColorMask(byte r, byte g, byte b, byte a);
    [DllImport(Library, EntryPoint = "glStencilFunc")] public static extern void StencilFunc(int func, int reference, uint mask);
    [DllImport(Library, EntryPoint = "glStencilOp")] public static extern void StencilOp(int fail, int depthFail, int pass);
    [DllImport(Library, EntryPoint = "glStencilMask")] public static extern void StencilMask(uint mask);
    [DllImport(Library, EntryPoint = "glClear")] public static extern void Clear(int mask);
    [DllImport(Library, EntryPoint = "glClearColor")] public static extern void ClearColor(float r, float g, float b, float a);
    [DllImport(Library, EntryPoint = "glClearStencil")] public static extern void ClearStencil(int s);
    [DllImport(Library, EntryPoint = "glClearDepth")] public static extern void ClearDepth(double depth);
    [DllImport(Library, EntryPoint = "glViewport")] public static extern void Viewport(int x, int y, int width, int height);
    /// <summary>
    /// With an index buffer bound, offset counts bytes into it, not indices: starting at index 6 of
    /// 32-bit indices means 24.
    /// </summary>
    [DllImport(Library, EntryPoint = "glDrawElements")] public static extern void DrawElements(int mode, int count, int type, nint offset);
    public const int Nearest = 0x2600;

    // rlgl's own blit takes no arguments in the binding, so the frame-buffer copy is called here.
    [DllImport(Library, EntryPoint = "glBlitFramebuffer")] public static extern void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask, int filter);
    /// <summary>
    /// Writes through a raw pointer, so the caller keeps the memory pinned and large enough: RGBA
    /// bytes need width * height * 4.
    /// </summary>
    [DllImport(Library, EntryPoint = "glReadPixels")] public static extern void ReadPixels(int x, int y, int width, int height, int format, int type, void* pixels);
}
