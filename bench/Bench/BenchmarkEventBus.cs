using BenchmarkDotNet.Attributes;
using Client.Foundation;

/// <summary>
/// A bus trigger with no and with four arguments against a plain C# event with the same handlers.
/// The goal: a trigger within 3× of the plain event, allocating nothing.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkEventBus
{
    const string NoArguments = "BENCH_NO_ARGUMENTS";
    const string FourArguments = "BENCH_FOUR_ARGUMENTS";

    readonly EventController _bus = new();
    event Action? PlainNoArguments;
    event Action<int, float, string, object>? PlainFourArguments;
    readonly object _payload = new();
    int _count;

    [Params(1, 4)]
    public int Handlers { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        for (int i = 0; i < Handlers; i++)
        {
            _bus.AddEventListener(NoArguments, OnNoArguments);
            _bus.AddEventListener<int, float, string, object>(FourArguments, OnFourArguments);
            PlainNoArguments += OnNoArguments;
            PlainFourArguments += OnFourArguments;
        }
    }

    [Benchmark(Baseline = true)]
    public void PlainEventNoArguments() => PlainNoArguments?.Invoke();

    [Benchmark]
    public void BusTriggerNoArguments() => _bus.TriggerEvent(NoArguments);

    [Benchmark]
    public void PlainEventFourArguments() => PlainFourArguments?.Invoke(1, 2f, "three", _payload);

    [Benchmark]
    public void BusTriggerFourArguments() => _bus.TriggerEvent(FourArguments, 1, 2f, "three", _payload);

    void OnNoArguments() => _count++;

    void OnFourArguments(int a, float b, string c, object d) => _count += a;
}
