using System.Text;
using System.Text.RegularExpressions;
using BenchmarkDotNet.Attributes;
using Client.Boot;
using Client.Services;
using Engine;

/// <summary>
/// One frame of the server clock with 200 running countdowns and 200 keyed actions waiting. The goal:
/// no allocation and under 50 µs.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkBootTimers
{
    const int Count = 200;

    ClientTimer _timer = null!;
    static long _steps;

    [GlobalSetup]
    public void Setup()
    {
        EngineHost.ResetProcessState();
        EngineHost.CreateHeadless();
        _timer = new SceneObject("Timer").AddComponent<ClientTimer>();
        long far = ClientTimer.GetTimeStamp() + 24L * 3600 * 1000;
        for (int i = 0; i < Count; i++)
        {
            _timer.AddCountDown("countdown" + i, far, 0.05f, OnStep, null);
            _timer.AddDelayHandle("keyed" + i, OnKeyed, far);
        }
        // Let the keyed actions join the tested list.
        _timer.Tick(0.016f);
    }

    [Benchmark]
    public void OneFrame() => _timer.Tick(0.016f);

    static void OnStep(long left) => _steps += left & 1;

    static void OnKeyed() => _steps++;
}

/// <summary>
/// The word filter's <c>Contain</c> over 2,000 entries that do not match, against a plain loop over the
/// same precompiled expressions. The goal: at most 1.2× the plain loop.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkSensitiveWords
{
    const int Entries = 2000;
    const string Input = "a perfectly ordinary team name of some length";

    readonly List<Regex> _plain = new();

    [GlobalSetup]
    public void Setup()
    {
        EngineHost.ResetProcessState();
        var patterns = new StringBuilder();
        var words = new StringBuilder();
        for (int i = 0; i < Entries / 2; i++)
        {
            patterns.Append("pat[0-9]").Append(i.ToString("0000", System.Globalization.CultureInfo.InvariantCulture)).Append('\n');
            words.Append("word").Append(i.ToString("0000", System.Globalization.CultureInfo.InvariantCulture)).Append('\n');
        }
        ResourceRegistry.Register(SensitiveWordsManager.WORDS1_RESOURCE, new TextAsset("SensitiveWords1", patterns.ToString().TrimEnd('\n')));
        ResourceRegistry.Register(SensitiveWordsManager.WORDS2_RESOURCE, new TextAsset("SensitiveWords2", words.ToString().TrimEnd('\n')));
        SensitiveWordsManager.Instance.Contain(Input);
        foreach (string entry in SensitiveWordsManager.Instance.RegexSensitiveWords.Concat(SensitiveWordsManager.Instance.Words))
            _plain.Add(new Regex(entry, RegexOptions.None, SensitiveWordsManager.MatchTimeout));
    }

    [Benchmark(Baseline = true)]
    public bool PlainLoop()
    {
        foreach (Regex expression in _plain)
            if (expression.IsMatch(Input)) return true;
        return false;
    }

    [Benchmark]
    public bool Contain() => SensitiveWordsManager.Instance.Contain(Input);
}
