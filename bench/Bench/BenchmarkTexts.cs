/*
 * Measures text formatters for money and remaining time, each on a fixed input. Setup must run
 * first: it registers the language files, selects English and creates the language service. Each
 * benchmark returns its string, so the call cannot be optimised away.
 */
using BenchmarkDotNet.Attributes;
using Client.Boot;
using Client.Foundation;
using Client.Services;
using Engine;

namespace Bench;

/// <summary>Money and countdown texts are rebuilt by labels every second; each call should cost one string.</summary>
[MemoryDiagnoser]
public class BenchmarkTexts
{
    private long _amount = 1234567;
    /// <summary>
    /// 2 days, 3 hours, 4 minutes and 5 seconds in milliseconds, 183,845,000 in all, so each unit
    /// is non-zero.
    /// </summary>
    private long _remaining = 2 * 86400000L + 3 * 3600000L + 4 * 60000L + 5000L;

    [GlobalSetup]
    public void Setup()
    {
        EngineHost.CreateHeadless();
        ResourceRegistry.Register("Language/LocalizationConfig", new TextAsset("LocalizationConfig", """{"Default":"EN"}"""));
        ResourceRegistry.Register("Language/Localization/EN/Common", new TextAsset("Common",
            """{"Common/Day":"d","Common/hour":"h","Common/minute":"m","Common/second":"s","Number/num10000":"W","Number/numyi":"Y"}"""));
        AppConfig.Instance.language = (int)LanguageType.EN;
        // Touched here so that creating the service is not counted in the first measured call.
        _ = LanguageService.Instance;
    }

    [Benchmark]
    public string MoneyStr() => Util.ToMoneyStr(_amount, 5);

    [Benchmark]
    public string Money() => Util.ToMoney(_amount);

    [Benchmark]
    public string MoneyString() => Util.ToMoneyString(_amount, 5);

    [Benchmark]
    public string ClockCountdown() => Util.GetTimeByMillisecond(_remaining, false, 0, true);

    [Benchmark]
    public string DayCountdown() => Util.GetDayTimeByMillisecondNew(_remaining);

    [Benchmark]
    public string UnitCountdown() => Util.GetTimeFormat(_remaining);
}
