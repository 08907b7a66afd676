/*
 * Measures the managed memory that RenderPipeline.RenderCamera allocates for a particle system.
 * The constructor attaches a NullRenderBackend, and the test fills the system, renders a few times
 * so buffers can grow, then reads the thread's allocation counter around twenty more renders. The
 * camera is rendered directly and the host is never stepped, so other frame work stays out of the
 * figure.
 */
namespace Engine.GraphicsTests.Rendering;

/// <summary>Drawing the same scene again allocates nothing once buffers have grown to it.</summary>
[Collection(EngineStateCollection.Name)]
public class DrawingAllocationTests
{
    readonly EngineHost _host = EngineHost.CreateHeadless();

    public DrawingAllocationTests()
    {
        Screen.SetSize(320, 240);
        RenderPipeline.Attach(_host, new NullRenderBackend());
    }

    static Camera LookingAtOrigin()
    {
        var obj = new SceneObject("Cam");
        obj.transform.position = new Vector3(0f, 0f, -10f);
        return obj.AddComponent<Camera>();
    }

    [Fact]
    public void AParticleSystemIsDrawnWithoutAllocatingAfterWarmUp()
    {
        Camera camera = LookingAtOrigin();
        var sparks = new SceneObject("Sparks");
        ParticleSystem system = sparks.AddComponent<ParticleSystem>();
        system.main.playOnAwake = false;
        system.emission.rateOverTime = 40f;
        system.main.startLifetime = 2f;
        sparks.AddComponent<ParticleSystemRenderer>().sharedMaterial = new Material(Shader.Find(Shader.UnlitName));
        // One second at 40 particles per second, each living for two, gives about 40 with none
        // expired. The check below guards against measuring an empty system.
        system.Simulate(1f);
        Assert.True(system.particleCount > 10);
        for (int i = 0; i < 5; i++) RenderPipeline.RenderCamera(camera);

        // Read after the warm-up; moving it earlier would count the growth of the buffers.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) RenderPipeline.RenderCamera(camera);
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 20;
        Assert.Equal(0, perFrame);
    }
}
