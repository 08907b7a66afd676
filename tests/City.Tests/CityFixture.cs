/*
 * Builds the scene the city tests run on: a headless engine, seeded generators, registered meshes
 * and templates, and a road object with its RoadController. The constructor does not call
 * RefreshRoads; a test does that and then looks nodes up through Node. The static helpers make
 * single cars and crossings for tests that need no whole network. Seeds and registry are
 * process-wide, so tests using this class belong in the non-parallel collection.
 */
using Client.City;
using Engine;

namespace City.Tests;

/// <summary>A headless engine with the city's generators seeded, a road object and box car templates.</summary>
public sealed class CityFixture
{
    public static readonly Vector3 CarSize = new(0.04f, 0.02f, 0.08f);

    public CityFixture(int seed = 7)
    {
        host = EngineHost.CreateHeadless();
        // Each of the three classes takes its own seed, so a run repeats only if all are set.
        RoadGridNode.SetRandomSeed(seed);
        RoadController.SetRandomSeed(seed);
        MovingObject.SetRandomSeed(seed);
        RegisterCarTemplates();
        lightMesh = Box(new Vector3(0.01f, 0.05f, 0.01f));
        ResourceRegistry.Register(RoadController.StreetLightMeshPath, lightMesh);

        road = new SceneObject("Road");
        road.AddComponent<MeshFilter>();
        road.AddComponent<MeshRenderer>();
        streetLights = new SceneObject("StreetLights");
        streetLights.transform.SetParent(road.transform, false);
        streetLights.AddComponent<MeshFilter>();
        streetLights.AddComponent<MeshRenderer>();
        // Added last, when the mesh components and the StreetLights child are already in place.
        controller = road.AddComponent<RoadController>();
    }

    public EngineHost host { get; }
    public SceneObject road { get; }
    public SceneObject streetLights { get; }
    public RoadController controller { get; }
    public Mesh lightMesh { get; }

    /// <summary>
    /// The grid is stored row first, so the indices are swapped here.
    /// </summary>
    public RoadGridNode Node(int i, int j) => controller.gridNodeInfo[j, i]!;

    public static Mesh Box(Vector3 size)
    {
        Mesh mesh = PrimitiveMeshes.Cube(1f);
        Vector3[] v = mesh.vertices;
        for (int k = 0; k < v.Length; k++) v[k] = Vector3.Scale(v[k], size);
        // The scaled array is assigned back so the mesh takes the new positions, and the bounds
        // are then recomputed from them.
        mesh.vertices = v;
        mesh.RecalculateBounds();
        return mesh;
    }

    static void RegisterCarTemplates()
    {
        // Registers fifteen paths, from a_01 to e_03.
        foreach (char letter in "abcde")
            for (int n = 1; n <= 3; n++)
                ResourceRegistry.Register(RoadController.CarTemplatePath + letter + "_0" + n, ObjectTemplate.Create("car", root =>
                {
                    root.AddComponent<MeshFilter>().sharedMesh = Box(CarSize);
                    root.AddComponent<MeshRenderer>();
                }));
    }

    /// <summary>A car object under <paramref name="parent"/>, not placed.</summary>
    public static MotorVehicle Car(Transform? parent)
    {
        var obj = new SceneObject("car");
        obj.AddComponent<MeshFilter>().sharedMesh = Box(CarSize);
        if (parent != null) obj.transform.SetParent(parent, false);
        return new MotorVehicle(obj, 0.001f);
    }

    /// <summary>A crossing at (i, j) with arms of <paramref name="arm"/> nodes on all four sides, two-way, of the given speed.</summary>
    public static RoadGridNode Cross(int i, int j, float speed, int arm = 3)
    {
        var centre = new RoadGridNode(i, j, speed);
        foreach (Dir d in new[] { Dir.N, Dir.E, Dir.S, Dir.W }) centre.Extend(d, arm, false);
        return centre;
    }
}
