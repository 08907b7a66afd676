/*
 * Loads the home city scene headless and checks that its effect scripts are present and connected
 * to the right objects, cameras and layers. The constructor registers the content, loads the scene
 * and steps two frames, so each test sees the scripts after they have begun to run. Objects are
 * then found by name, and one test steps on to see that the plants' flags stay as written.
 */
using Client.City;
using Client.Content;
using Client.Content.City;
using Client.Effects;
using Engine;
using TestSupport;

namespace Stadium.Tests.Globe;

/// <summary>The home city's effect scripts as the scene carries them, headless.</summary>
public sealed class HomeCitySceneTests : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public HomeCitySceneTests()
    {
        BuiltInContent.Register();
        SceneManager.LoadScene(HomeCityScene.Name);
        _engine.StepFrames(2, 1f / 30f);
    }

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void TheGroundKeepsTheTreeFlagsThePlantsWriteForNoFixedTableOverwritesThem()
    {
        // Passing true includes inactive objects, so a switched-off HideTreeAO would be found as
        // well.
        Assert.Empty(SceneObject.Find(HomeCityScene.Name)!.GetComponentsInChildren<HideTreeAO>(true));
        SceneObject ground = SceneObject.Find("Ground")!;
        List<Rect> buildings = [new(-4f, 2f, 2f, 2f), new(2f, -4f, 3f, 2f)];
        ground.GetComponent<PlantController>()!.RefreshPlants(buildings);
        // Cloned so that the later comparison has values of its own: if the material hands out its
        // live array, a change would otherwise alter both sides.
        float[] written = (float[])ground.GetComponent<MeshRenderer>()!.sharedMaterial!.GetFloatArray("_TreeIsHidden")!.Clone();
        _engine.StepFrames(5, 1f / 30f);
        Assert.Equal(written, ground.GetComponent<MeshRenderer>()!.sharedMaterial!.GetFloatArray("_TreeIsHidden"));
    }

    [Fact]
    public void TheRoadLightCameraLooksDownOnTheStreetLightsLayerAlone()
    {
        SceneObject obj = SceneObject.Find(RoadLightContent.CameraName)!;
        Camera cam = obj.GetComponent<Camera>()!;
        Assert.True(cam.orthographic);
        Assert.Equal(1 << RoadLightContent.RoadLightLayer, cam.cullingMask);
        Assert.NotNull(obj.GetComponent<RoadLightCam>()!.target);
        // The texture that shaders read globally must be the very one this camera draws into, not
        // just one like it.
        Assert.Same(obj.GetComponent<RoadLightCam>()!.target, Shader.GetGlobalTexture(RoadLightCam.TextureName));
        // The main camera leaves the layer out, so the light pools reach the picture only by way
        // of the texture.
        Assert.Equal(0, Camera.main!.cullingMask & (1 << RoadLightContent.RoadLightLayer));
        Assert.Equal(RoadLightContent.RoadLightLayer, SceneObject.Find("RoadLightPools")!.layer);
    }

    [Fact]
    public void TheDecorationsGridAndPlantMarkersCarryTheirScripts()
    {
        Assert.Equal(4, SceneObject.Find("AnniversaryLanterns")!.GetComponent<HomeEffectA>()!.effects.Length);
        Assert.Equal(3, SceneObject.Find("AnniversaryFlags")!.GetComponent<HomeEffectB>()!.effects.Length);
        Assert.NotNull(SceneObject.Find("BuildGrid")!.GetComponent<GridMeshController>());
        Assert.Equal(3, SceneObject.Find(HomeCityScene.Name)!.GetComponentsInChildren<PlantGroupController>().Length);
    }
}
