using Client.City;
using Engine;

namespace Client.Content.City;

/// <summary>
/// The city's small models, deterministic: the street light, the fifteen car templates, the traffic
/// light and the pedestrian. Models face their local −z axis and stand on y = 0.
/// </summary>
public static class CityModelBuilder
{
    public const string StreetLightMaterialPath = "Home/Road/streetLightMat";
    public const string TrafficLightPath = "Home/Road/trafficLight";
    public const string PedestrianPath = "Home/People/pedestrian";
    public const string CarLetters = "abcde";

    /// <summary>Body colours by car letter a..e.</summary>
    public static readonly Color[] CarColours =
    {
        new(0.9f, 0.1f, 0.1f, 1f), new(0.1f, 0.35f, 0.95f, 1f), new(0.95f, 0.85f, 0.1f, 1f), new(0.95f, 0.95f, 0.95f, 1f), new(0.1f, 0.8f, 0.3f, 1f),
    };

    public static Material Lit(string name, Color colour) => new(Shader.Find(CityShaders.LitName)) { name = name, color = colour };

    /// <summary>A thin pole with its lamp arm reaching toward local +z, the road side.</summary>
    public static Mesh StreetLight() => CityMeshes.Merge(new[]
    {
        CityMeshes.Part(new Vector3(0.005f, 0.07f, 0.005f), new Vector3(0f, 0.035f, 0f)),
        CityMeshes.Part(new Vector3(0.005f, 0.004f, 0.03f), new Vector3(0f, 0.07f, 0.013f)),
        CityMeshes.Part(new Vector3(0.012f, 0.006f, 0.012f), new Vector3(0f, 0.067f, 0.026f)),
    });

    /// <summary>Car n of letter: a body about 0.04 × 0.02 × 0.08 with a cabin toward the front (−z), its bounds true to the mesh.</summary>
    public static ObjectTemplate Car(char letter, int n)
    {
        float length = 0.074f + 0.003f * n;
        Mesh mesh = CityMeshes.Merge(new[]
        {
            CityMeshes.Part(new Vector3(0.04f, 0.012f, length), new Vector3(0f, 0.006f, 0f)),
            CityMeshes.Part(new Vector3(0.034f, 0.008f, length * 0.45f), new Vector3(0f, 0.016f, -length * 0.1f)),
        });
        mesh.name = "che_" + letter + "_0" + n;
        Material body = Lit("Car " + letter, CarColours[letter - 'a']);
        return ObjectTemplate.Create(mesh.name, root =>
        {
            root.AddComponent<MeshFilter>().sharedMesh = mesh;
            root.AddComponent<MeshRenderer>().sharedMaterial = body;
        });
    }

    /// <summary>A pole with a lamp head; the lamp is the renderer's second material, painted through "_Color".</summary>
    public static ObjectTemplate TrafficLight()
    {
        Mesh mesh = CityMeshes.Submeshes(
            new[] { CityMeshes.Part(new Vector3(0.004f, 0.05f, 0.004f), new Vector3(0f, 0.025f, 0f)) },
            new[] { CityMeshes.Part(new Vector3(0.014f, 0.014f, 0.014f), new Vector3(0f, 0.055f, 0f)) });
        mesh.name = "trafficLight";
        return ObjectTemplate.Create("trafficLight", root =>
        {
            root.AddComponent<MeshFilter>().sharedMesh = mesh;
            root.AddComponent<MeshRenderer>().sharedMaterials = new Material?[]
            {
                Lit("Traffic light pole", new Color(0.15f, 0.15f, 0.15f, 1f)),
                new(Shader.Find(Shader.UnlitName)) { name = "Traffic light lamp", color = new Color(1f, 0.5f, 0f, 1f) },
            };
        });
    }

    /// <summary>A walker with two stance models, legs together and apart.</summary>
    public static ObjectTemplate Pedestrian()
    {
        Material clothes = Lit("Pedestrian", new Color(0.85f, 0.3f, 0.7f, 1f));
        Mesh together = CityMeshes.Merge(new[]
        {
            CityMeshes.Part(new Vector3(0.008f, 0.012f, 0.006f), new Vector3(0f, 0.016f, 0f)),
            CityMeshes.Part(new Vector3(0.006f, 0.01f, 0.005f), new Vector3(0f, 0.005f, 0f)),
        });
        Mesh apart = CityMeshes.Merge(new[]
        {
            CityMeshes.Part(new Vector3(0.008f, 0.012f, 0.006f), new Vector3(0f, 0.016f, 0f)),
            CityMeshes.Part(new Vector3(0.003f, 0.01f, 0.003f), new Vector3(0f, 0.005f, -0.003f)),
            CityMeshes.Part(new Vector3(0.003f, 0.01f, 0.003f), new Vector3(0f, 0.005f, 0.003f)),
        });
        return ObjectTemplate.Create("pedestrian", root =>
        {
            Stance(root, "stance_1", together, clothes);
            Stance(root, "stance_2", apart, clothes);
        });
    }

    static void Stance(SceneObject root, string name, Mesh mesh, Material material)
    {
        var child = new SceneObject(name);
        child.transform.SetParent(root.transform, false);
        child.AddComponent<MeshFilter>().sharedMesh = mesh;
        child.AddComponent<MeshRenderer>().sharedMaterial = material;
    }

    /// <summary>Registers the street light, its material, the car templates, the traffic light and the pedestrian by path.</summary>
    public static void Register()
    {
        ResourceRegistry.Register(RoadController.StreetLightMeshPath, () => StreetLight());
        ResourceRegistry.Register(StreetLightMaterialPath, () => Lit("Street light", new Color(0.55f, 0.55f, 0.6f, 1f)));
        foreach (char letter in CarLetters)
            for (int n = 1; n <= 3; n++)
            {
                char l = letter;
                int k = n;
                ResourceRegistry.Register(RoadController.CarTemplatePath + l + "_0" + k, () => Car(l, k));
            }
        ResourceRegistry.Register(TrafficLightPath, () => TrafficLight());
        ResourceRegistry.Register(PedestrianPath, () => Pedestrian());
    }
}
