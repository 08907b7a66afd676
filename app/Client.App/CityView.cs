using Client.City;
using Client.Content.City;
using Engine;
using Engine.Raylib;

namespace Client.App;

/// <summary>
/// A development view of the home city, standing in for the game code that will drive it: loads
/// "HomeCity", gives the roads and the plants a fixed layout of buildings, attaches lights at a few
/// junctions, adds three pedestrians, starts the ship and renders the shadow map once. Generators are
/// seeded and the camera is fixed, so every run looks the same frame for frame (at 30 frames a second,
/// the rate the traffic lights assume).
/// </summary>
public static class CityView
{
    public const int FrameRate = 30;
    public const int LightedJunctions = 3;
    public const int Walkers = 3;

    /// <summary>About a dozen buildings: 1 and 2 side by side, 3 on the west edge, 5 over 4, 11 reaching out of the area.</summary>
    public static readonly Rect[] Layout =
    {
        new(-4f, 2f, 2f, 2f), new(-2f, 2f, 1f, 2f), new(-6f, -3f, 2f, 2f), new(2f, 3f, 2f, 1f),
        new(3f, 3f, 1f, 2f), new(0f, -1f, 1f, 1f), new(2f, -4f, 3f, 2f), new(-3f, -5f, 2f, 1f),
        new(4f, -1f, 2f, 1f), new(-1f, 5f, 2f, 1f), new(5f, 5f, 3f, 2f), new(-4f, -1f, 1f, 1f),
    };

    /// <summary>What the view set up, once the scene has loaded.</summary>
    public static RoadController? roads { get; private set; }
    public static List<RoadGridNode> lightedJunctions { get; } = new();

    /// <summary>Registers the city's GLSL programs and asks for the scene; the rest happens when it has loaded.</summary>
    public static void Build()
    {
        RaylibShaderLibrary.Register(CityShaders.LitName, RaylibShaderLibrary.meshVertexSource, CityShaderSources.LitFragment);
        RaylibShaderLibrary.Register(CityShaders.GroundName, RaylibShaderLibrary.meshVertexSource, CityShaderSources.GroundFragment);
        RaylibShaderLibrary.Register(CityShaders.DepthName, RaylibShaderLibrary.meshVertexSource, CityShaderSources.DepthFragment);
        foreach (var p in RoadLightContent.Programs) RaylibShaderLibrary.Register(p.Name, RaylibShaderLibrary.meshVertexSource, p.Fragment, p.Properties, p.Passes, p.Queue);
        ShaderKeywordUniforms.Declare(CityShaders.LitName, CityShaders.HardShadows);
        ShaderKeywordUniforms.Declare(CityShaders.GroundName, CityShaders.HardShadows);
        RoadGridNode.SetRandomSeed(1);
        RoadController.SetRandomSeed(2);
        MovingObject.SetRandomSeed(3);
        roads = null;
        lightedJunctions.Clear();
        SceneManager.sceneLoaded += OnLoaded;
        SceneManager.LoadScene(HomeCityScene.Name);
    }

    static void OnLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.name != HomeCityScene.Name) return;
        SceneManager.sceneLoaded -= OnLoaded;
        SceneObject root = SceneObject.Find(HomeCityScene.Name)!;
        var buildings = Layout.ToList();
        CityBuildingBuilder.Build(root.transform, buildings);

        RoadController road = SceneObject.Find("Road")!.GetComponent<RoadController>()!;
        road.RefreshRoads(buildings);
        SceneObject.Find("Ground")!.GetComponent<PlantController>()!.RefreshPlants(buildings);
        AttachLights(road);
        AddWalkers(road);

        SceneObject.Find("Ship")!.GetComponent<AnniversaryShipController>()!.MoveFromTo(new Vector3(-2.6f, 0f, 2.7f), new Vector3(2.9f, 0f, 2.7f), 0.25f);
        SceneObject.Find("BuildingShadow")!.GetComponent<BuildingSceneShadow>()!.ShadowRefreshType = RefreshType.Once;
        roads = road;
    }

    // Lights at the first inner junctions: for each road side, one at the near corner on the right of
    // the approach and one across the junction.
    static void AttachLights(RoadController road)
    {
        var template = ResourceRegistry.Load<ObjectTemplate>(CityModelBuilder.TrafficLightPath)!;
        foreach (RoadGridNode node in road.trafficLightNodes)
        {
            if (lightedJunctions.Count == LightedJunctions) break;
            if (node.IsHighWay()) continue;
            for (int d = 0; d < 4; d++)
            {
                if (node.connNodes[d] == null) continue;
                for (int id = 0; id < 2; id++)
                {
                    SceneObject light = EngineObject.Instantiate(template, road.transform);
                    (float di, float dj) = d switch { 0 => (0f, -1f), 1 => (1f, 0f), 2 => (0f, 1f), _ => (-1f, 0f) };
                    float side = id == 0 ? 0.42f : -0.42f;
                    light.transform.localPosition = new Vector3(
                        RoadController.MapItoX(node.i + di * 0.42f - dj * side), 0f,
                        RoadController.MapJtoY(node.j + dj * 0.42f + di * side));
                    node.SetTrafficeLight((Dir)d, id, light);
                }
            }
            lightedJunctions.Add(node);
        }
    }

    static void AddWalkers(RoadController road)
    {
        var template = ResourceRegistry.Load<ObjectTemplate>(CityModelBuilder.PedestrianPath)!;
        int added = 0;
        for (int j = 3; j < 26 && added < Walkers; j += 7)
            for (int i = 3; i < 26 && added < Walkers; i++)
            {
                RoadGridNode node = road.gridNodeInfo[j, i]!;
                if (node.connNum == 0 || node.IsHighWay()) continue;
                SceneObject obj = EngineObject.Instantiate(template, road.transform);
                var walker = new Pedestrain(obj);
                road.pedestrains.Add(walker);
                walker.InitRunInNode(node, 0.8f, 0f);
                added++;
                break;
            }
    }
}
