using Client.Content;
using Client.Content.Match;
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
        var stadium = new SceneObject("StadiumRoot");
        var court = new SceneObject("Court");
        court.transform.SetParent(stadium.transform, false);
        court.AddComponent<MeshFilter>().sharedMesh = StadiumMeshes.Court();
        MeshRenderer floor = court.AddComponent<MeshRenderer>();
        floor.sharedMaterial = new Material(Shader.Find(MatchShaders.CourtFloor));
        LightsScene.Objects lights = LightsScene.Build(stadium.transform, floor);
        var eye = new SceneObject("MainCamera");
        eye.transform.position = new Vector3(-25f, 9f, 0f);
        eye.transform.LookAt(new Vector3(0f, 1f, 0f));
        eye.AddComponent<Camera>();
        for (int i = 0; i < 60; i++) { lights.Board.SetNum(i); _engine.Step(1f / 30f); }

        const int frames = 60;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) { lights.Board.SetNum(i % 100); _engine.Step(1f / 30f); }
        long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;

        Assert.Equal(ShadowArrayBytes * lights.CheerLeaders.Length, perFrame);
    }
}
