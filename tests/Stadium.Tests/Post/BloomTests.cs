/*
 * Calls Bloom.OnRenderImage directly and reads the resulting blits from the null backend's log, so
 * passes, sources and targets are checked without drawing a picture.
 */
using Client.Effects;
using Engine;
using TestSupport;

namespace Stadium.Tests.Post;

public sealed class BloomTests : IDisposable
{
    readonly HeadlessEngine _engine = new();
    readonly NullRenderBackend _backend = new();

    public BloomTests() => RenderPipeline.backend = _backend;

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void TheBloomThresholdsBlursEachStepBothWaysAndComposites(int iterations)
    {
        Bloom bloom = new SceneObject("Cam").AddComponent<Bloom>();
        bloom.iterations = iterations;
        var source = new RenderTexture(64, 32, 0) { name = "Source" };
        var destination = new RenderTexture(64, 32, 0) { name = "Destination" };
        bloom.OnRenderImage(source, destination);

        List<BlitRecord> blits = _backend.blitLog;
        // One threshold blit, two for each iteration and one composite: 2 with no iterations, 8
        // with three.
        Assert.Equal(2 + 2 * iterations, blits.Count);
        RenderTexture a = blits[0].destination!;
        Assert.Equal((source, 0, 32, 16), (blits[0].source, blits[0].pass, a.width, a.height));
        for (int i = 0; i < iterations; i++)
        {
            // Each round blurs from a into a second texture and back into a, so a holds the result
            // whatever the iteration count, including zero.
            BlitRecord down = blits[1 + 2 * i], across = blits[2 + 2 * i];
            Assert.Equal((a, 1), (down.source, down.pass));
            Assert.Equal((down.destination, a, 1), (across.source, across.destination, across.pass));
        }
        BlitRecord last = blits[^1];
        Assert.Equal((source, destination, 2), (last.source, last.destination, last.pass));
        Material m = bloom.material!;
        Assert.Same(a, m.GetTexture("_BlurTex"));
        Assert.Equal(0.6f, m.GetFloat("_LuminanceThreshold"));
        Assert.Equal(new Color(1f, 1f, 1f, 1f), m.GetColor("_BloomColor"));
        // The offset left on the material is from the last round, i = 2: 1 + 2 × 0.6 = 2.2, along
        // x only because the sideways pass runs last.
        if (iterations == 3) Assert.Equal(new Vector4(1f + 2 * 0.6f, 0f, 0f, 0f), m.GetVector("_offsets"));
        // Each temporary texture must be back in the pool once the call returns.
        Assert.Equal(0, RenderTexturePool.inUseCount);
    }

    [Fact]
    public void WithoutAUsableMaterialTheFrameGoesThroughUnchanged()
    {
        // The shader is turned off before the component exists, so no usable material can be made.
        // The fallback is a plain copy, logged with a null material and pass -1.
        GraphicsSupport.TurnOffShader(Bloom.ShaderName);
        Bloom bloom = new SceneObject("Cam").AddComponent<Bloom>();
        var source = new RenderTexture(8, 8, 0);
        bloom.OnRenderImage(source, null);
        Assert.Equal([new BlitRecord(source, null, null, -1)], _backend.blitLog);
    }
}
