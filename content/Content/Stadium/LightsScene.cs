using Client.Content.Match;
using Client.Effects.Stadium;
using Engine;

namespace Client.Content.Stadium;

/// <summary>
/// The stadium's lights and fixtures under "StadiumRoot": four spot lights whose manager lights the
/// court floor (swapping its shader), the court lines and the cheerleaders; the ambient; the
/// cheerleaders, the mascot, the number board and the light cones.
/// </summary>
public static class LightsScene
{
    public const string Name = "StadiumLights";
    public const string SpotPrefix = "SpotLight";
    public const string LinesName = "CourtLines";

    public const float SpotHeight = 11f;
    public const float SpotAngle = 30f;
    public const float SpotRange = 18f;
    public const float SpotIntensity = 2f;

    /// <summary>Where the pools fall on the floor: two on each half, either side of the court's long axis.</summary>
    public static readonly Vector2[] PoolCentres = [new(-3.5f, -6f), new(3.5f, -6f), new(-3.5f, 6f), new(3.5f, 6f)];

    public static readonly Color32 LineColour = new(245, 245, 240, 255);

    /// <summary>What the view and the tests reach of the built lights.</summary>
    public sealed record Objects(SpotLightManager Manager, Light[] Lights, Material CheerLeaderMaterial, StadiumStandNumCountroller Board,
        SceneObject Mascot, TopLightMaterialController Cones, Animator[] CheerLeaders, MeshRenderer Lines);

    /// <summary>Builds everything under <paramref name="stadium"/>; <paramref name="court"/> is the floor the manager takes over.</summary>
    public static Objects Build(Transform stadium, MeshRenderer court)
    {
        LightsShaders.Register();
        var root = new SceneObject(Name);
        root.SetActive(false);
        root.transform.SetParent(stadium, false);

        var lights = new Light[PoolCentres.Length];
        var sources = new Vector3[PoolCentres.Length];
        for (int i = 0; i < lights.Length; i++)
        {
            var obj = new SceneObject(SpotPrefix + i);
            obj.transform.SetParent(root.transform, false);
            sources[i] = new Vector3(PoolCentres[i].x, SpotHeight, PoolCentres[i].y);
            obj.transform.localPosition = sources[i];
            obj.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
            Light light = obj.AddComponent<Light>();
            light.type = LightType.Spot;
            light.spotAngle = SpotAngle;
            light.range = SpotRange;
            light.intensity = SpotIntensity;
            light.color = new Color(1f, 0.97f, 0.9f, 1f);
            // The stadium's shaders get these from the manager; the engine's lit shaders keep the match light alone.
            light.cullingMask = 0;
            lights[i] = light;
        }

        var lines = new SceneObject(LinesName);
        lines.transform.SetParent(stadium, false);
        lines.AddComponent<MeshFilter>().sharedMesh = LightsMeshes.CourtLines();
        MeshRenderer lineRenderer = lines.AddComponent<MeshRenderer>();
        lineRenderer.sharedMaterial = FixturesRig.Material(LightsShaders.Line, MatchTextures.Plain("line", LineColour));

        Material cheer = FixturesRig.Material(LightsShaders.CheerLeader, MatchTextures.Kit(FixturesCheerLeaders.Prefix, FixturesCheerLeaders.Top, FixturesCheerLeaders.Skirt));
        Animator[] dancers = FixturesCheerLeaders.Build(stadium, cheer);

        SpotLightManager manager = root.AddComponent<SpotLightManager>();
        manager.spotLights = lights;
        manager.cheerLeaderMaterial = cheer;
        manager.floorRenderer = court;
        manager.lineRenderer = lineRenderer;
        manager.cheerAnimators = dancers;
        StadiumAmbientInitializer initializer = root.AddComponent<StadiumAmbientInitializer>();
        initializer.floorRenderer = court;
        initializer.lineRenderer = lineRenderer;
        root.AddComponent<StadiumAmbientController>();
        root.SetActive(true);

        SceneObject mascot = FixturesMascot.Build(stadium);
        StadiumStandNumCountroller board = FixturesBoard.Build(stadium);
        TopLightMaterialController cones = FixturesCones.Build(stadium, sources, SpotAngle, SpotHeight);
        return new Objects(manager, lights, cheer, board, mascot, cones, dancers, lineRenderer);
    }

    /// <summary>
    /// The lights alone on a bare court under a new "StadiumRoot", seen by a camera where the match's
    /// stands: the stadium's own frame without the match, for measuring it.
    /// </summary>
    public static Objects OnBareCourt()
    {
        var stadium = new SceneObject("StadiumRoot");
        var court = new SceneObject("Court");
        court.transform.SetParent(stadium.transform, false);
        court.AddComponent<MeshFilter>().sharedMesh = StadiumMeshes.Court();
        MeshRenderer floor = court.AddComponent<MeshRenderer>();
        floor.sharedMaterial = FixturesRig.Material(MatchShaders.CourtFloor, null);
        var eye = new SceneObject("MainCamera");
        eye.transform.position = new Vector3(-25f, 9f, 0f);
        eye.transform.LookAt(new Vector3(0f, 1f, 0f));
        eye.AddComponent<Camera>().fieldOfView = MatchScene.MainFieldOfView;
        return Build(stadium.transform, floor);
    }

    /// <summary>The board built into the active scene, found by name; none before it is built.</summary>
    public static StadiumStandNumCountroller? FindBoard() => SceneObject.Find(FixturesBoard.Name)?.GetComponent<StadiumStandNumCountroller>();
}
