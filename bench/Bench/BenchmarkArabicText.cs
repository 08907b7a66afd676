using BenchmarkDotNet.Attributes;
using Client.CustomerService;
using CustomerService.Tests.Rtl;
using Icu;

namespace Bench;

/// <summary>
/// 1,000 interface lines (Arabic, Persian, Latin, digits, brackets, an address, times, colour tags)
/// shaped and put in the order a mirrored page draws them, by the centre's shaper and reordering
/// against ICU's shaping and visual reordering, in one run (goal: at most 3× ICU's time; only the
/// result strings allocated).
/// </summary>
[MemoryDiagnoser]
public class BenchmarkArabicText
{
    const byte RightToLeft = 1;

    static readonly string[] Samples =
    [
        "مرحبا بالعالم", "شكرا لك يا صديقي", "لأن الإمارات", "مسؤول رئيس", "مدرسة سماء", "پول چای ژاله گل کتاب",
        "مرحبا abc def سلام", "مرحبا Level 12", "123 مرحبا", "(مرحبا) (12)", "https://example.com/help مرحبا",
        "الساعة 10:30", "<color=#FF0000>مرحبا</color> سلام", "مرحبا <color=#00FF00>VIP</color> 50%",
        "Customer service centre", "تم إرسال طلبك بنجاح، سيتم الرد عليك خلال 24 ساعة",
    ];

    string[] _lines = null!;
    BiDi _bidi = null!;

    [GlobalSetup]
    public void Setup()
    {
        Wrapper.Init();
        _bidi = new BiDi();
        _lines = new string[1000];
        for (int i = 0; i < _lines.Length; i++) _lines[i] = Samples[i % Samples.Length] + " " + (i % 97);
    }

    [GlobalCleanup]
    public void Cleanup() => _bidi.Dispose();

    [Benchmark(Baseline = true)]
    public int Icu()
    {
        int total = 0;
        foreach (string line in _lines)
        {
            _bidi.SetPara(IcuArabicShaping.Shape(line), RightToLeft, null);
            total += _bidi.GetReordered(BiDi.CallReorderingOptions.DO_MIRRORING).Length;
        }
        return total;
    }

    [Benchmark]
    public int Centre()
    {
        int total = 0;
        foreach (string line in _lines)
            total += PlatformARFixerTool.FixForAR(PlatformARFixerTool.FixLine(line, false, false), line).Length;
        return total;
    }
}
