using Icu;

namespace CustomerService.Tests.Rtl;

/// <summary>
/// The system ICU's view of a line on a right-to-left page: shaped, then put into visual order (left
/// to right on screen) in a right-to-left paragraph, mirrored characters exchanged in right-to-left
/// runs. A mirrored page is right to left whatever its first letter, so the paragraph level is set
/// rather than guessed from the line (a guess takes a line that starts in Latin for left to right).
/// </summary>
static class IcuVisualOrder
{
    const byte RightToLeft = 1;

    static readonly Lazy<bool> Ready = new(() => { Wrapper.Init(); return true; });

    public static string Of(string line)
    {
        _ = Ready.Value;
        using var bidi = new BiDi();
        bidi.SetPara(IcuArabicShaping.Shape(line), RightToLeft, null);
        return bidi.GetReordered(BiDi.CallReorderingOptions.DO_MIRRORING);
    }
}
