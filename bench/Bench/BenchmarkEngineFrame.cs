using System.Collections;
using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>
/// One headless frame of a busy scene: 1,000 behaviours with an update and 200 routines that wait a
/// frame at a time. In steady state a frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class BenchmarkEngineFrame
{
    EngineHost _host = null!;

    public sealed class Spinner : Behaviour
    {
        public float angle;

        protected override void Update() => angle += Time.deltaTime;
    }

    public sealed class Ticker : Behaviour
    {
        public int ticks;

        public IEnumerator Tick()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = EngineHost.CreateHeadless();
        for (int i = 0; i < 1000; i++) new SceneObject("spinner " + i).AddComponent<Spinner>();
        for (int i = 0; i < 200; i++)
        {
            Ticker ticker = new SceneObject("ticker " + i).AddComponent<Ticker>();
            ticker.StartRoutine(ticker.Tick());
        }
        _host.StepFrames(10, 1f / 60f);
    }

    [Benchmark]
    public void Frame() => _host.Step(1f / 60f);
}
