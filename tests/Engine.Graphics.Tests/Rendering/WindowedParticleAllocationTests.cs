/*
 * Checks that drawing a particle system in a window settles into frames that allocate no managed
 * memory. The callback given to Run builds a camera, an emitting particle system and a probe; as
 * the host runs its frames, the probe's Update stores the thread's allocation counter at two of
 * them. The assertions compare the two readings once Run has returned.
 */
using Engine.Raylib;

namespace Engine.GraphicsTests.Rendering;

[Collection(EngineStateCollection.Name)]
public class WindowedParticleAllocationTests
{
    /// <summary>Reads the thread's allocation count at two frames of the drawn loop.</summary>
    sealed class AllocationProbe : Behaviour
    {
        public const int From = 120, To = 180;
        /// <summary>
        /// Stays -1 until its frame comes, so a loop that ends early is told apart from a reading.
        /// </summary>
        public long atFrom = -1, atTo = -1;

        protected override void Update()
        {
            if (Time.frameCount == From) atFrom = GC.GetAllocatedBytesForCurrentThread();
            if (Time.frameCount == To) atTo = GC.GetAllocatedBytesForCurrentThread();
        }
    }

    [WindowFact]
    public void DrawingAParticleSystemInAWindowAllocatesNothingAfterWarmUp()
    {
        EngineHost host = EngineHost.CreateHeadless();
        AllocationProbe? probe = null;
        // 180 + 5 = 185 frames, so the loop runs past the second reading.
        new RaylibWindowHost(new WindowOptions { width = 320, height = 240, frames = AllocationProbe.To + 5, resizable = false, fixedFrameStep = true })
            .Run(host, () =>
            {
                var cameraObject = new SceneObject("Camera");
                cameraObject.transform.position = new Vector3(0f, 1f, -8f);
                cameraObject.AddComponent<Camera>();
                var sparks = new SceneObject("Sparks");
                ParticleSystem system = sparks.AddComponent<ParticleSystem>();
                system.main.startSpeed = 1f;
                system.main.startLifetime = 1f;
                system.main.startSize = 0.2f;
                system.emission.rateOverTime = 60f;
                sparks.AddComponent<ParticleSystemRenderer>().sharedMaterial = new Material(Shader.Find(Shader.ParticleName));
                probe = new SceneObject("Probe").AddComponent<AllocationProbe>();
            });
        Assert.NotNull(probe);
        Assert.True(probe!.atFrom >= 0 && probe.atTo >= 0, "both frames were reached");
        // Bytes per frame over the 60 frames between readings, in whole-number division: a total
        // under 60 bytes gives 0.
        Assert.Equal(0, (probe.atTo - probe.atFrom) / (AllocationProbe.To - AllocationProbe.From));
    }
}
