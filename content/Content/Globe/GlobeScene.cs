using Client.Effects;
using Engine;

namespace Client.Content.Globe;

/// <summary>
/// The globe view's scene: the earth as an icosphere just inside its dots (a <see cref="GeometryShader"/>
/// over the same sphere), two trip lines, a satellite, and the globe camera with its flight script.
/// </summary>
public static class GlobeScene
{
    public const int Subdivisions = 4;

    /// <summary>The earth is drawn this much smaller than its dots, so they stand clear of it.</summary>
    public const float EarthInset = 0.985f;

    /// <summary>The two trips the view grows, as (longitude, latitude) in degrees: both cross the visible rim.</summary>
    public static readonly (Vector2 from, Vector2 to)[] Trips =
    [
        (new Vector2(-30f, 25f), new Vector2(40f, 75f)),
        (new Vector2(55f, -20f), new Vector2(110f, 30f)),
    ];

    public sealed record Objects(Camera Camera, Test Flight, GeometryShader Dots, MeshRenderer Earth, TripLineController[] TripLines, Transform Satellite);

    public static Objects Build()
    {
        Mesh sphere = Icosphere.Build(EarthCalculator.R, Subdivisions);
        var earth = new SceneObject("Earth");
        earth.transform.localScale = new Vector3(EarthInset, EarthInset, EarthInset);
        earth.AddComponent<MeshFilter>().sharedMesh = sphere;
        MeshRenderer earthRenderer = earth.AddComponent<MeshRenderer>();
        earthRenderer.sharedMaterial = new Material(Shader.Find(Shader.LitName)) { name = "Earth", color = new Color(0.08f, 0.2f, 0.45f, 1f) };

        var cameraObject = new SceneObject("GlobeCamera") { tag = "MainCamera" };
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.nearClipPlane = 0.5f;
        camera.farClipPlane = 60000f;
        camera.backgroundColor = new Color(0.01f, 0.02f, 0.06f, 1f);
        cameraObject.transform.position = new Vector3(0f, 0f, -19800f);

        var dotsObject = new SceneObject("EarthDots");
        GeometryShader dots = dotsObject.AddComponent<GeometryShader>();
        dots.OreMesh = sphere;
        dots.IsShowLine = false;
        dots.BrushSize = 55f;
        dots.EarthCamera = camera;
        dots.Material = new Material(Shader.Find(Shader.UnlitName)) { name = "Dots", color = new Color(0.45f, 0.85f, 1f, 1f) };

        var lines = new TripLineController[Trips.Length];
        Material lineMaterial = new(Shader.Find(Shader.UnlitName)) { name = "TripLine", color = new Color(1f, 0.6f, 0.15f, 1f) };
        for (int i = 0; i < lines.Length; i++)
        {
            var trip = new SceneObject("TripLine" + i);
            var line = new SceneObject(TripLineController.LineChild);
            line.transform.SetParent(trip.transform, false);
            LineRenderer lr = line.AddComponent<LineRenderer>();
            lr.useWorldSpace = true;
            lr.startWidth = lr.endWidth = 60f;
            lr.sharedMaterial = lineMaterial;
            lines[i] = trip.AddComponent<TripLineController>();
        }

        var satellite = new SceneObject("Satellite");
        satellite.AddComponent<MeshFilter>().sharedMesh = Satellite();
        satellite.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find(Shader.LitName)) { name = "Satellite", color = new Color(0.9f, 0.9f, 0.95f, 1f) };

        Test flight = cameraObject.AddComponent<Test>();
        flight.satellite = satellite.transform;
        flight.endAng = new Vector2(20f, 15f);
        flight.anim = cameraObject.AddComponent<Animation>();
        return new Objects(camera, flight, dots, earthRenderer, lines, satellite.transform);
    }

    /// <summary>What the view does: both trips built and grown, and the camera's flight once.</summary>
    public static void Play(Objects scene)
    {
        for (int i = 0; i < Trips.Length; i++)
        {
            scene.TripLines[i].InitLine(Trips[i].from, Trips[i].to);
            scene.TripLines[i].GrowLine(0.2f * i, 1.2f);
        }
        scene.Flight.Anim();
    }

    // A body with two solar wings, small enough to pass close by the camera.
    static Mesh Satellite()
    {
        var parts = new (Vector3 size, Vector3 centre)[] { (new(0.12f, 0.12f, 0.16f), Vector3.zero), (new(0.5f, 0.01f, 0.1f), new(0f, 0f, 0f)) };
        var combine = new CombineInstance[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            combine[i] = new CombineInstance(PrimitiveMeshes.Cube(), Matrix4x4.TRS(parts[i].centre, Quaternion.identity, parts[i].size));
        var mesh = new Mesh { name = "Satellite" };
        mesh.CombineMeshes(combine);
        mesh.RecalculateBounds();
        return mesh;
    }
}
