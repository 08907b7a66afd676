using Client.Content.Match;
using Client.Effects;
using Engine;

namespace Client.Content.City;

/// <summary>
/// What the home city's effect scripts work on: the street lights' pools of light on a layer of their
/// own, drawn from above by the road-light camera for the ground to glow under them; the anniversary decorations under
/// their two sequencers; the building grid; and the plant-group markers.
/// </summary>
public static class RoadLightContent
{
    public const int RoadLightLayer = 12;
    public const string RoadLightLayerName = "RoadLight";
    public const string CameraName = "RoadLightCam";
    public const string GridShaderName = "City/Grid";

    /// <summary>Half the side of the square the road-light camera sees, round the area's middle.</summary>
    public const float ViewHalfSize = 2.4f;

    /// <summary>
    /// The ground's share of the road lights (a function for the ground's fragment stage): the road-light
    /// image round the fragment, taken through "_RoadLightMatrix" and "_RoadLightTexScale"; none before
    /// the road-light camera published them and outside its view.
    /// </summary>
    public const string GroundGlow = """

        uniform mat4 _RoadLightMatrix;
        uniform vec4 _RoadLightTexScale;
        uniform sampler2D _RoadLightTex;

        float roadLight(vec3 world)
        {
            if (_RoadLightTexScale.x <= 0.0) return 0.0;
            vec2 uv = (_RoadLightMatrix * vec4(world, 1.0)).xy / _RoadLightTexScale.xy + 0.5;
            if (uv.x < 0.0 || uv.x > 1.0 || uv.y < 0.0 || uv.y > 1.0) return 0.0;
            return texture(_RoadLightTex, uv).r;
        }

        """;

    public static readonly MatchShaders.Program[] Programs =
    [
        new(GridShaderName, [new("_Flip", ShaderPropertyType.Float), new("_Alter", ShaderPropertyType.Float), new("_Color", ShaderPropertyType.Color, new Vector4(1f, 1f, 1f, 1f))],
            1, 3000, "", GridFragment),
        new(RoadLightPools.ShaderName, [], 1, 3000, "", PoolFragment),
    ];

    // Brightest under the lamp, gone at the disc's rim.
    const string PoolFragment = """
        #version 330
        in vec2 fragTexCoord;
        out vec4 finalColor;
        void main()
        {
            float r = length(fragTexCoord - vec2(0.5)) * 2.0;
            float light = pow(clamp(1.0 - r, 0.0, 1.0), 1.5);
            finalColor = vec4(1.0, 1.0, 1.0, light);
        }
        """;

    // Cell lines; "_Flip" mirrors the pattern's shading across the grid, "_Alter" trades line and cell.
    const string GridFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform vec4 _Color;
        uniform float _Flip;
        uniform float _Alter;
        out vec4 finalColor;
        void main()
        {
            vec2 uv = mix(fragTexCoord, 1.0 - fragTexCoord, clamp(_Flip, 0.0, 1.0));
            vec2 cell = fract(uv * 13.0);
            float line = step(cell.x, 0.06) + step(cell.y, 0.06);
            line = _Alter > 0.5 ? 1.0 - min(line, 1.0) : min(line, 1.0);
            finalColor = vec4(_Color.rgb * (0.7 + 0.3 * uv.y), 0.18 * line);
        }
        """;

    /// <summary>Adds it all under the scene's root; the street lights must be there already.</summary>
    public static void Build(Transform root)
    {
        foreach (MatchShaders.Program p in Programs)
            if (!Shader.IsRegistered(p.Name)) Shader.Register(p.Name, p.Properties, p.Passes, p.Queue);
        LayerMask.SetLayerName(RoadLightLayer, RoadLightLayerName);
        Pools(root);
        RoadLightCamera(root);
        Decorations(root);
        Grid(root);
        PlantMarkers(root);
    }

    // Under the street lights, on the layer only the road-light camera draws.
    static void Pools(Transform root)
    {
        Transform? lights = root.Find("Road/StreetLights");
        if (lights == null) return;
        var pools = new SceneObject("RoadLightPools") { layer = RoadLightLayer };
        pools.transform.SetParent(lights, false);
        pools.AddComponent<MeshFilter>();
        pools.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find(RoadLightPools.ShaderName)) { name = "RoadLightPool" };
        pools.AddComponent<RoadLightPools>().road = root.Find("Road")?.GetComponent<Client.City.RoadController>();
        foreach (Camera camera in root.GetComponentsInChildren<Camera>()) camera.cullingMask &= ~(1 << RoadLightLayer);
    }

    static void RoadLightCamera(Transform root)
    {
        var obj = new SceneObject(CameraName);
        obj.transform.SetParent(root, false);
        obj.transform.position = HomeCityScene.AreaCentre + new Vector3(0f, 3f, 0f);
        obj.transform.rotation = Quaternion.Euler(90f, 0f, 0f);
        Camera cam = obj.AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = ViewHalfSize;
        cam.nearClipPlane = 0.1f;
        cam.farClipPlane = 6f;
        cam.cullingMask = 1 << RoadLightLayer;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = new Color(0f, 0f, 0f, 0f);
        cam.depth = -5f;
        obj.AddComponent<RoadLightCam>();
    }

    // Lanterns along the quay for the anniversary: one set cycled, one shown in turn once.
    static void Decorations(Transform root)
    {
        var cycled = new SceneObject("AnniversaryLanterns");
        cycled.transform.SetParent(root, false);
        var shown = new SceneObject("AnniversaryFlags");
        shown.transform.SetParent(root, false);
        cycled.AddComponent<HomeEffectA>().effects = Pieces(cycled.transform, 4, 2.45f, new Color(1f, 0.75f, 0.3f, 1f));
        shown.AddComponent<HomeEffectB>().effects = Pieces(shown.transform, 3, 2.35f, new Color(0.9f, 0.2f, 0.3f, 1f));
    }

    static SceneObject?[] Pieces(Transform parent, int count, float z, Color colour)
    {
        var pieces = new SceneObject?[count];
        Material material = CityModelBuilder.Lit(parent.name, colour);
        for (int i = 0; i < count; i++)
        {
            var piece = new SceneObject(parent.name + i);
            piece.transform.SetParent(parent, false);
            piece.AddComponent<MeshFilter>().sharedMesh = CityMeshes.Box(new Vector3(0.06f, 0.1f, 0.06f), new Vector3(-1.2f + i * 0.5f, 0.05f, z));
            piece.AddComponent<MeshRenderer>().sharedMaterial = material;
            pieces[i] = piece;
        }
        return pieces;
    }

    // The building grid over the area, a hair above the ground.
    static void Grid(Transform root)
    {
        var grid = new SceneObject("BuildGrid");
        grid.transform.SetParent(root, false);
        grid.transform.position = HomeCityScene.AreaCentre + new Vector3(0f, 0.002f, 0f);
        grid.transform.rotation = Quaternion.Euler(90f, 0f, 0f);
        grid.transform.localScale = new Vector3(3.9f, 3.9f, 1f);
        grid.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Quad();
        grid.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find(GridShaderName)) { name = "Grid", renderQueue = 3000 };
        grid.AddComponent<GridMeshController>();
    }

    static void PlantMarkers(Transform root)
    {
        (Vector2 cell, int turn)[] groups = [(new Vector2(-5f, 4f), 0), (new Vector2(4f, -5f), 90), (new Vector2(5f, 1f), 180)];
        for (int i = 0; i < groups.Length; i++)
        {
            (Vector2 cell, int turn) = groups[i];
            var marker = new SceneObject("PlantGroup" + i);
            marker.transform.SetParent(root, false);
            PlantGroupController group = marker.AddComponent<PlantGroupController>();
            group.position = cell;
            group.rotation = turn;
        }
    }
}
