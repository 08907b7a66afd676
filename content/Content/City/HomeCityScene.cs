/*
 * Registers the road material, the cloud texture and the scene itself as factories, then builds
 * the object tree when the scene factory runs. Build works in dependency order: the shadow
 * component takes the sun, the bounds and the water made before it, and RoadLightContent.Build
 * comes last because it looks up the road's lights and the cameras under the root. Solid makes the
 * plain boxes and puts their place into the mesh, leaving the transform at the parent's origin.
 * The root is never moved here, so local and world positions agree throughout.
 */
using Client.City;
using Engine;

namespace Client.Content.City;

/// <summary>
/// The home city scene "HomeCity", built in code: ground with its wild-tree groups and plant
/// controller, the road object with its street-light child and road controller, the sun, the shadow
/// bounds and the shadow-map component, water with the ship and a buoy on "HomeEffect", and a camera
/// over the area. The buildings and roads come later, from the building list the game code gives.
/// </summary>
public static class HomeCityScene
{
    public const string Name = "HomeCity";
    public const string RoadMaterialPath = "Home/Road/roadMat";
    public const string CloudTexturePath = "Home/Effect/cloudShadow";
    public const int HomeEffectLayer = 10;

    /// <summary>The area's middle in local units: cells −6..6 span −1.8..2.1 on both axes.</summary>
    public static readonly Vector3 AreaCentre = new(0.15f, 0f, 0.15f);

    /// <summary>
    /// Must run before the scene is loaded, since Build loads the road material and cloud texture
    /// by these paths. Shader.Find sits inside the factory, so the lit shader is needed only when
    /// the material is made.
    /// </summary>
    public static void Register()
    {
        ResourceRegistry.Register(RoadMaterialPath, () => new Material(Shader.Find(CityShaders.LitName)) { name = "Road", mainTexture = RoadAtlasBuilder.Build() });
        ResourceRegistry.Register(CloudTexturePath, () => CloudTextureBuilder.Build());
        SceneManager.RegisterScene(Name, _ => Build());
    }

    static void Build()
    {
        // The number is ours and the name is the ship controller's own constant; the buoy below is
        // put on this layer, so the two must stay paired.
        LayerMask.SetLayerName(HomeEffectLayer, AnniversaryShipController.ObstacleLayer);
        var root = new SceneObject(Name);

        var groundMaterial = new Material(Shader.Find(CityShaders.GroundName)) { name = "Ground", color = new Color(0.45f, 0.62f, 0.35f, 1f) };
        // The builder both plants the trees under the root and returns their spots, which the
        // ground material needs as a shader array.
        Vector4[] spots = GroundTreesBuilder.Build(root.transform, CityModelBuilder.Lit("Leaves", new Color(0.12f, 0.42f, 0.16f, 1f)));
        groundMaterial.SetVectorArray("_TreeSpots", spots);
        // The box is 0.01 thick round y = -0.006, so its top lies at -0.001, just below the road
        // object's 0.001; equal heights would flicker.
        SceneObject ground = Solid("Ground", root.transform, new Vector3(6f, 0.01f, 6f), AreaCentre + new Vector3(0f, -0.006f, 0f), groundMaterial);
        // The controller gets the same material instance the ground renders with, so what it sets
        // on it shows on the ground.
        ground.AddComponent<PlantController>().groundMaterial = groundMaterial;
        // The top is at 0.001, above the ground's -0.001, so water covers the ground where they
        // overlap. It starts at z = 2.75 - 0.45 = 2.3, clear of the cells' edge at 2.1.
        SceneObject water = Solid("Water", root.transform, new Vector3(7f, 0.01f, 0.9f), new Vector3(0.15f, -0.004f, 2.75f),
            CityModelBuilder.Lit("Water", new Color(0.2f, 0.4f, 0.75f, 1f)));

        // RoadLightContent finds these by the path "Road/StreetLights"; under other names it would
        // add no light pools. Both mesh filters start without a mesh.
        var road = new SceneObject("Road");
        road.transform.SetParent(root.transform, false);
        road.transform.localPosition = new Vector3(0f, 0.001f, 0f);
        road.AddComponent<MeshFilter>();
        road.AddComponent<MeshRenderer>().sharedMaterial = ResourceRegistry.Load<Material>(RoadMaterialPath);
        var lights = new SceneObject("StreetLights");
        lights.transform.SetParent(road.transform, false);
        lights.AddComponent<MeshFilter>();
        lights.AddComponent<MeshRenderer>().sharedMaterial = ResourceRegistry.Load<Material>(CityModelBuilder.StreetLightMaterialPath);
        road.AddComponent<RoadController>();

        var sun = new SceneObject("Sun");
        sun.transform.SetParent(root.transform, false);
        sun.transform.position = AreaCentre + new Vector3(-2f, 4f, 2f);
        // Pitched 50 degrees down and turned 150, the light travels towards +x and -z, which fits
        // its position on the -x, +z side.
        sun.transform.rotation = Quaternion.Euler(50f, 150f, 0f);
        Light light = sun.AddComponent<Light>();
        light.intensity = 1.1f;

        var bounds = new SceneObject("ShadowBounds");
        bounds.transform.SetParent(root.transform, false);
        BoxCollider box = bounds.AddComponent<BoxCollider>();
        box.center = AreaCentre + new Vector3(0f, 0.2f, 0f);
        // Spans -2.15 to 2.45 on x and z, a margin of 0.35 round the cells, and -0.1 to 0.5 in
        // height.
        box.size = new Vector3(4.6f, 0.6f, 4.6f);

        var shadowObject = new SceneObject("BuildingShadow");
        shadowObject.transform.SetParent(root.transform, false);
        BuildingSceneShadow shadow = shadowObject.AddComponent<BuildingSceneShadow>();
        shadow._depthShader = Shader.Find(CityShaders.DepthName);
        shadow.Light = light;
        shadow.Bounds = bounds;
        shadow.CloudShadow = ResourceRegistry.Load<Texture2D>(CloudTexturePath);
        shadow.CloudMapUV = new Vector4(0.3f, 0.3f, 0.1f, 0.2f);
        shadow.ReplacementTag = CityShaders.ReplacementTag;
        shadow.NotIncludesShadowObj = new List<SceneObject?> { water };

        var ship = new SceneObject("Ship");
        ship.transform.SetParent(root.transform, false);
        // The hull fills y 0 to 0.03 and the cabin 0.03 to 0.07, resting on it. Both are modelled
        // round the origin, so the ship's transform is its real place, unlike the boxes from
        // Solid.
        ship.AddComponent<MeshFilter>().sharedMesh = CityMeshes.Merge(new[]
        {
            CityMeshes.Part(new Vector3(0.08f, 0.03f, 0.24f), new Vector3(0f, 0.015f, 0f)),
            CityMeshes.Part(new Vector3(0.06f, 0.04f, 0.08f), new Vector3(0f, 0.05f, -0.03f)),
        });
        ship.AddComponent<MeshRenderer>().sharedMaterial = CityModelBuilder.Lit("Ship", new Color(0.95f, 0.95f, 0.9f, 1f));
        ship.AddComponent<AnniversaryShipController>();

        SceneObject buoy = Solid("Buoy", root.transform, new Vector3(0.12f, 0.06f, 0.12f), new Vector3(0.9f, 0.03f, 2.62f),
            CityModelBuilder.Lit("Buoy", new Color(0.95f, 0.3f, 0.1f, 1f)));
        buoy.layer = HomeEffectLayer;
        buoy.AddComponent<BoxCollider>().size = new Vector3(0.12f, 0.3f, 0.12f);
        // Solid leaves the buoy's transform at the origin, so the collider has to repeat the
        // mesh's centre; change both together.
        buoy.GetComponent<BoxCollider>()!.center = new Vector3(0.9f, 0.03f, 2.62f);

        var cameraObject = new SceneObject("Main Camera") { tag = "MainCamera" };
        cameraObject.transform.SetParent(root.transform, false);
        cameraObject.transform.position = AreaCentre + new Vector3(0f, 3.4f, -3.1f);
        // Aims after the position is set: 3.4 down over 2.85 forward gives a tilt of about 50
        // degrees.
        cameraObject.transform.LookAt(AreaCentre + new Vector3(0f, 0f, -0.25f));
        Camera camera = cameraObject.AddComponent<Camera>();
        camera.fieldOfView = 50f;
        camera.nearClipPlane = 0.05f;
        camera.farClipPlane = 50f;
        camera.backgroundColor = new Color(0.55f, 0.75f, 0.95f, 1f);
        // Needs the road and the main camera in place: it hides the road-light layer from the
        // cameras it finds under the root, then adds its own camera that draws it.
        RoadLightContent.Build(root.transform);
    }

    /// <summary>
    /// The centre goes into the vertices, not the transform, so anything reading the object's
    /// position gets the parent's origin.
    /// </summary>
    static SceneObject Solid(string name, Transform parent, Vector3 size, Vector3 centre, Material material)
    {
        var obj = new SceneObject(name);
        obj.transform.SetParent(parent, false);
        obj.AddComponent<MeshFilter>().sharedMesh = CityMeshes.Box(size, centre);
        obj.AddComponent<MeshRenderer>().sharedMaterial = material;
        return obj;
    }
}
