using System.Runtime.InteropServices;

namespace Client.Gameplay;

/// <summary>
/// The native match library (called from the main thread only), loaded from the application's own folder only (never from a search path),
/// and the addresses of its entry points, each looked up by name on first use and kept.
/// </summary>
internal static class GamelibExports
{
    static readonly IntPtr[] Entries = new IntPtr[10];
    static IntPtr _library;

    /// <summary>Full path the library is loaded from.</summary>
    public static string LibraryPath => Path.Combine(AppContext.BaseDirectory, FileName);

    static string FileName =>
        OperatingSystem.IsWindows() ? GameLibWrapper.DLL + ".dll"
        : OperatingSystem.IsMacOS() ? "lib" + GameLibWrapper.DLL + ".dylib"
        : "lib" + GameLibWrapper.DLL + ".so";

    public static IntPtr Get(int slot, string name)
    {
        IntPtr entry = Entries[slot];
        if (entry != IntPtr.Zero) return entry;
        if (_library == IntPtr.Zero) _library = NativeLibrary.Load(LibraryPath);
        entry = NativeLibrary.GetExport(_library, name);
        Entries[slot] = entry;
        return entry;
    }
}
