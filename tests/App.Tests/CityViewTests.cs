/*
 * Runs the city view on a headless engine with a null render backend and checks the scene it sets
 * up. Build only starts the work: the road controller is still null when it returns, so the scene
 * checks come after the frames are stepped.
 */
using Client.App;
using Client.City;
using Client.Content;
using Engine;

namespace App.Tests;

[Collection(AppStateCollection.Name)]
public class CityViewTests
{
    [Fact]
    public void TheViewSetsUpTheCityOnceItsSceneHasLoaded()
    {
        EngineHost host = EngineHost.CreateHeadless();
        var backend = new NullRenderBackend();
        RenderPipeline.Attach(host, backend);
        BuiltInContent.Register();
        CityView.Build();
        Assert.Null(CityView.roads);

        // Advances 150 / FrameRate seconds of engine time without waiting for them.
        host.StepFrames(150, 1f / CityView.FrameRate);

        RoadController roads = CityView.roads!;
        Assert.InRange(roads.motorVehicles.Count, 10, CityView.Layout.Length + 4);
        Assert.Equal(CityView.Walkers, roads.pedestrains.Count);
        Assert.All(roads.pedestrains, p => Assert.False(p.curNode!.IsHighWay()));
        Assert.Equal(CityView.LightedJunctions, CityView.lightedJunctions.Count);
        // A light object in either row's first column is enough.
        Assert.All(CityView.lightedJunctions, n => Assert.NotNull(n.trafficLightGameObjs![0, 0] ?? n.trafficLightGameObjs[1, 0]));
        Assert.Equal(1, backend.replacementPasses);
        Assert.True(Shader.IsKeywordEnabled("HARD_SHADOWS"));
        var plants = SceneObject.Find("Ground")!.GetComponent<PlantController>()!;
        Assert.Contains(1f, plants.treeIsHidden);
        Assert.Contains(0f, plants.treeIsHidden);
        // The bound works out at -2.6 + 2.2 = -0.4.
        Assert.True(SceneObject.Find("Ship")!.transform.position.x > -2.6f + 0.4f * 5.5f);
    }
}
