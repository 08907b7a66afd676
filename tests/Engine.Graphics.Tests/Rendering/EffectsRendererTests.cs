/*
 * Checks the behaviour over time of particle systems, lines and trails. Particle tests either call
 * Simulate, which moves one system without frames, or Play and then step the host so that time
 * passes as in a running scene. The trail test also steps the host, moving the object before each
 * step. The line test needs neither and only edits points.
 */
namespace Engine.GraphicsTests.Rendering;

[Collection(EngineStateCollection.Name)]
public class EffectsRendererTests
{
    readonly EngineHost _host = EngineHost.CreateHeadless();

    [Fact]
    public void SimulatingFromTheStartIsRepeatable()
    {
        ParticleSystem system = new SceneObject("Sparks").AddComponent<ParticleSystem>();
        system.main.playOnAwake = false;
        system.emission.rateOverTime = 20f;
        system.main.startLifetime = 0.5f;
        system.Simulate(0.3f);
        int count = system.particleCount;
        Vector3 first = system.particles[0].position;
        // Restart is false, so this runs on to 1.3 seconds and leaves a different state. The next
        // call restarts by default and must reproduce the first result, including the particle's
        // position.
        system.Simulate(1f, true, false);
        system.Simulate(0.3f);
        Assert.Equal(count, system.particleCount);
        Assert.Equal(first, system.particles[0].position);
        // 20 per second for 0.3 seconds is 6, and a lifetime of 0.5 means none has died yet.
        Assert.Equal(6, count);
        Assert.True(system.isPaused);
    }

    [Fact]
    public void StopWithClearEmptiesChildSystemsToo()
    {
        ParticleSystem parent = new SceneObject("Parent").AddComponent<ParticleSystem>();
        var childObject = new SceneObject("Child");
        // The parent link is what lets Stop, called on the parent with its first argument true,
        // reach this system.
        childObject.transform.SetParent(parent.transform, false);
        ParticleSystem child = childObject.AddComponent<ParticleSystem>();
        parent.Play();
        _host.StepFrames(30, 1f / 60f);
        Assert.True(child.particleCount > 0 && parent.isPlaying);
        parent.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, child.particleCount);
        Assert.True(child.isStopped);
    }

    [Fact]
    public void ANonLoopingSystemStopsEmittingAfterItsDuration()
    {
        ParticleSystem system = new SceneObject("Burst").AddComponent<ParticleSystem>();
        system.main.loop = false;
        system.main.duration = 0.5f;
        system.main.startLifetime = 0.2f;
        system.Play();
        // Sixty frames make one second. Emission ends at 0.5 and the last particles die by about
        // 0.7, so nothing is left alive.
        _host.StepFrames(60, 1f / 60f);
        Assert.False(system.isEmitting);
        Assert.False(system.IsAlive());
    }

    [Fact]
    public void PositionCountKeepsExistingPoints()
    {
        LineRenderer line = new SceneObject("Line").AddComponent<LineRenderer>();
        line.SetPositions(new[] { Vector3.zero, Vector3.one });
        // Growing keeps the two existing points and adds a zero one at the end.
        line.positionCount = 3;
        Assert.Equal(Vector3.one, line.GetPosition(1));
        Assert.Equal(Vector3.zero, line.GetPosition(2));
        line.positionCount = 1;
        Assert.Equal(1, line.positionCount);
    }

    [Fact]
    public void TrailsDropPointsOlderThanTheirTime()
    {
        TrailRenderer trail = new SceneObject("Trail").AddComponent<TrailRenderer>();
        trail.time = 0.1f;
        // Each step moves 0.1, well over this distance, so every frame can add a point.
        trail.minVertexDistance = 0.01f;
        for (int i = 0; i < 30; i++)
        {
            trail.transform.position = new Vector3(i * 0.1f, 0f, 0f);
            _host.Step(1f / 60f);
        }
        // 0.1 seconds at 60 frames per second is 6 points; the range allows for one at the edge of
        // its age and for the newest.
        Assert.InRange(trail.positionCount, 5, 8);
        // The newest point comes last: i ends at 29, so x is 2.9.
        Assert.Equal(new Vector3(2.9f, 0f, 0f), trail.GetPosition(trail.positionCount - 1));
    }
}
