/*
 * Measures the managed bytes the calling thread allocates per engine step on the bare-court lights
 * scene, and requires exactly one shadow matrix array per cheerleader. Sixty uncounted steps run
 * first, so one-time allocations fall outside the measured ones.
 */
using Client.Content;
using Client.Content.Stadium;
using Engine;
using TestSupport;

namespace Stadium.Tests.Lights;

[Collection(LightsStateCollection.Name)]
public sealed class LightsFrameAllocationTests : IDisposable
{
    // Eighteen matrices of 64 bytes and the array's header.
    const long ShadowArrayBytes = 1_176;

    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void InSteadyStateOnlyTheCheerleadersShadowArraysAllocate()
    {
        RenderPipeline.Attach(_engine.Host, new NullRenderBackend());
        BuiltInContent.Register();
        LightsScene.Objects lights = LightsScene.OnBareCourt();
        for (int i = 0; i < 60; i++) { lights.Board.SetNum(i); _engine.Step(1f / 30f); }

        const int frames = 60;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) { lights.Board.SetNum(i % 100); _engine.Step(1f / 30f); }
        // Integer division drops the remainder, so fewer than 60 stray bytes over the whole run
        // would not show.
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;

        Assert.Equal(ShadowArrayBytes * lights.CheerLeaders.Length, perFrame);
    }
}
