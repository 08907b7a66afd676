using System.Runtime.InteropServices;

namespace CustomerService.Tests.Rtl;

/// <summary>
/// The system's ICU shaping, as the peer our shaper is held against: letters into their contextual
/// presentation forms, lam-alef ligatures shrinking the text. Its exports carry the library's major
/// version, found by probing.
/// </summary>
static unsafe class IcuArabicShaping
{
    const uint LettersShape = 8;

    static readonly Lazy<nint> Export = new(Find);

    public static string Shape(string text)
    {
        var shape = (delegate* unmanaged<char*, int, char*, int, uint, int*, int>)Export.Value;
        char[] output = new char[text.Length * 2 + 8];
        int error = 0;
        int length;
        fixed (char* source = text)
        fixed (char* destination = output)
            length = shape(source, text.Length, destination, output.Length, LettersShape, &error);
        if (error > 0) throw new InvalidOperationException($"ICU shaping failed with {error}");
        return new string(output, 0, length);
    }

    static nint Find()
    {
        for (int version = 90; version >= 50; version--)
        {
            if (!NativeLibrary.TryLoad($"libicuuc.so.{version}", out nint library)) continue;
            if (NativeLibrary.TryGetExport(library, $"u_shapeArabic_{version}", out nint export)) return export;
        }
        throw new InvalidOperationException("No ICU common library is installed (Debian: libicu72)");
    }
}
