/*
 * Builds an impostor crowd: real crowd models are drawn into two images by a capture camera, and
 * flat pieces in the stands show regions of those images. Build is the entry point; it walks the
 * table of floors, and for one index makes the floor, its pieces and, for clips, a matching
 * rotation object and capture target. The controllers get their objects by the tags defined here,
 * so an object and the controller field must use the same constant. The lighting group is switched
 * on once its pieces exist, and the capture camera is built last, when the tagged objects it works
 * on are in place.
 */
using Client.Content.Match;
using Engine;
using Vorn.Audience.Runtime;

namespace Client.Content.Stadium;

/// <summary>
/// The impostor crowd under "StadiumRoot": two upper tiers over the far-side strips and a stand at
/// each end, 34 billboard clips "Clip00".."Clip33" and two flat pieces "Piece0", "Piece1" on six
/// floors "Floor0".."Floor5" with their baked light; 34 crowd targets and their rotation objects; and
/// the capture camera on a layer of its own, drawn first, orthographic over the targets' square, its
/// two images set as its target buffers once.
/// </summary>
public static class CrowdStands
{
    /// <summary>
    /// Used as a bit, 1 &lt;&lt; 12: Build clears it from the main camera's mask and the capture
    /// camera keeps nothing else, so the models appear in the images only.
    /// </summary>
    public const int CaptureLayer = 12;
    /// <summary>
    /// Equals the sum of the clip rows' counts, 11 + 6 + 11 + 6. Build loops over the rows and does
    /// not read it, so a change to one needs the other.
    /// </summary>
    public const int ClipCount = 34;
    public const int TextureSize = 512;
    public const string CaptureCameraName = "AudienceCaptureCamera";

    public const string ClipTag = "BillboardAudienceClip";
    public const string TargetTag = "BillboardAudienceTarget";
    public const string RotationTag = "BillboardAudienceClipRotation";
    public const string PieceTag = "NonBillboardAudienceClip";
    public const string FloorTag = "AudienceFloor";

    /// <summary>Where the targets are laid out, far below the stadium; the capture camera looks at it from 20 units before it.</summary>
    public static readonly Vector3 TargetSquare = new(0f, -60f, 0f);

    public static readonly Color MainTeamColor = new(0.78f, 0.12f, 0.16f, 1f);
    public static readonly Color TunnelLightColor = new(0.12f, 0.1f, 0.08f, 1f);
    public static readonly Color MainLightColor = new(1f, 1f, 1f, 1f);

    /// <summary>
    /// A group is 0.6 × 5 = 3 units wide, the same as the step between clips, so neighbouring clips
    /// meet edge to edge. A change of width needs new steps and floor bounds in the rows.
    /// </summary>
    const float PersonWidth = 0.6f, PersonHeight = 1.2f, GroupWidth = PersonWidth * CrowdMeshes.GroupSize;

    /// <summary>
    /// One floor and what stands on it: <paramref name="Count"/> pieces from <paramref name="First"/>
    /// (clips, or flat pieces when <paramref name="Flat"/>), centred <paramref name="Step"/> apart from
    /// <paramref name="Start"/>, each <paramref name="Groups"/> groups across and <paramref name="Rows"/> up, facing the court.
    /// </summary>
    public sealed record Row(bool Flat, int First, int Count, Vector3 Start, Vector3 Step, float Yaw, int Groups, int Rows, Vector2 FloorMin, Vector2 FloorMax, float FloorY);

    /// <summary>The six floors in name order; the crowd's lighting pairs clips 0–10, 11–16, 17–27, 28–33 and the two flat pieces with them.</summary>
    public static readonly Row[] Rows =
    [
        new(false, 0, 11, new(15.5f, 6.6f, -15f), new(0f, 0f, 3f), 90f, 1, 2, new(14.7f, -16.5f), new(16.3f, 16.5f), 5.4f),
        new(false, 11, 6, new(-7.5f, 3.2f, 18.5f), new(3f, 0f, 0f), 0f, 1, 2, new(-9f, 17.7f), new(9f, 19.3f), 2f),
        new(false, 17, 11, new(17f, 9.2f, -15f), new(0f, 0f, 3f), 90f, 1, 2, new(16.2f, -16.5f), new(17.8f, 16.5f), 8f),
        new(false, 28, 6, new(7.5f, 3.2f, -18.5f), new(-3f, 0f, 0f), 180f, 1, 2, new(-9f, -19.3f), new(9f, -17.7f), 2f),
        new(true, 0, 1, new(0f, 5.4f, 20.5f), Vector3.zero, 0f, 4, 1, new(-6f, 19.9f), new(6f, 21.1f), 4.8f),
        new(true, 1, 1, new(0f, 5.4f, -20.5f), Vector3.zero, 180f, 4, 1, new(-6f, -21.1f), new(6f, -19.9f), 4.8f),
    ];

    /// <summary>What tests and the match view reach of the built crowd.</summary>
    public sealed record Objects(AudienceCamController Controller, AudienceLODController Layout, AudienceGroupController Group, Camera Capture, RenderTexture Colour, RenderTexture Normal);

    /// <summary>Builds the crowd under "StadiumRoot"; <paramref name="main"/> becomes the scene's main camera and stops drawing the capture layer.</summary>
    public static Objects Build(Camera main)
    {
        // Must come before any piece or model is made, since their materials look the shaders up
        // by name.
        CrowdShaders.Register();
        main.sceneObject.tag = "MainCamera";
        main.cullingMask &= ~(1 << CaptureLayer);
        // A scene without the stadium gets a bare root of its own, so the crowd can also be built
        // alone.
        Transform stadium = SceneObject.Find("StadiumSceneRoot/StadiumRoot")?.transform ?? new SceneObject("StadiumRoot").transform;
        var crowd = new SceneObject("Crowd");
        crowd.transform.SetParent(stadium, false);

        // Point filtering keeps the part codes whole. A blend of cloth (0.125) and skin (0.875)
        // would give 0.5, which the impostor shader reads as hair. The depth bits are here only,
        // as both images are drawn with this one's depth buffer.
        var colour = new RenderTexture(TextureSize, TextureSize, 24) { name = "AudienceColour", filterMode = FilterMode.Point, wrapMode = TextureWrapMode.Clamp };
        var normal = new RenderTexture(TextureSize, TextureSize, 0) { name = "AudienceNormal", filterMode = FilterMode.Point, wrapMode = TextureWrapMode.Clamp };

        var group = new SceneObject("AudienceGroup");
        // Kept inactive while pieces and components are added, so the lighting does not start with
        // its tags and data unset.
        group.SetActive(false);
        group.transform.SetParent(crowd.transform, false);
        var floors = new SceneObject("AudienceFloors");
        floors.transform.SetParent(crowd.transform, false);
        var rotations = new SceneObject("ClipRotations");
        rotations.transform.SetParent(crowd.transform, false);
        var square = new SceneObject("AudienceTargets") { layer = CaptureLayer };
        square.transform.SetParent(crowd.transform, false);
        // A world position, set after the parent, so the square stays in front of the capture
        // camera wherever the stadium stands.
        square.transform.position = TargetSquare;

        Texture2D lightmap = CrowdLighting.Lightmap(), mask = CrowdLighting.ShadowMask();
        LightmapSettings.lightmaps = [new LightmapData { lightmapColor = lightmap, shadowMask = mask }];
        // One mesh serves the targets and the default group; what differs between them is held in
        // their materials.
        Mesh model = CrowdMeshes.Group();
        var pieceFloors = new List<(string, int)>();
        var probes = new List<Vector3>();
        // The index f names the floor and also picks its atlas cell, its probe and its pieces'
        // light record, so the order of the rows matters. The 3 × 2 atlas is full with six: a
        // seventh row would get the offset 2 / 2 = 1, outside it.
        for (int f = 0; f < Rows.Length; f++)
        {
            Row row = Rows[f];
            probes.Add(Floor(floors.transform, f, row));
            for (int k = 0; k < row.Count; k++)
            {
                int index = row.First + k;
                // Two digits make the order by name the same as by number, "Clip02" before
                // "Clip10". The light record below carries this same name, so the two must stay
                // equal.
                string name = row.Flat ? "Piece" + index : "Clip" + index.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
                pieceFloors.Add((name, f));
                Piece(group.transform, name, row, k, f, colour);
                if (row.Flat) continue;
                var rotation = new SceneObject("ClipRotation" + index.ToString("00", System.Globalization.CultureInfo.InvariantCulture)) { tag = RotationTag };
                rotation.transform.SetParent(rotations.transform, false);
                // The inverse of the clip's yaw takes world directions into the clip's own frame:
                // a clip turned by 90° gets -90° here.
                rotation.transform.rotation = Quaternion.Inverse(Quaternion.Euler(0f, row.Yaw, 0f));
                Target(square.transform, index, model);
            }
        }
        DefaultGroup(square.transform, model);
        // Positions and coefficients are matched by place in the two arrays, and both run in the
        // order of the rows.
        LightmapSettings.lightProbes = new LightProbes([.. probes], [.. Enumerable.Range(0, Rows.Length).Select(CrowdLighting.Probe)]);

        LightProbeGroup probeGroup = group.AddComponent<LightProbeGroup>();
        // Holds the probe place of floor 0 alone: the middle of its bounds, one unit up, which is
        // (15.5, 6.4, 0).
        probeGroup.probePositions = [probes[0]];
        AudienceGroupLightProbeController probe = group.AddComponent<AudienceGroupLightProbeController>();
        probe.LightProbeGroup = probeGroup;
        AudienceGroupController lighting = group.AddComponent<AudienceGroupController>();
        lighting.BillboradAudienceClipsTag = ClipTag;
        lighting.nonBillboradAudienceClipsTag = PieceTag;
        lighting.FloorRenderTag = FloorTag;
        lighting.AudienceSHData = CrowdLighting.Asset(pieceFloors);
        lighting.Lightmap = lightmap;
        lighting.ShadowMask = mask;
        lighting.audienceGroupLightProbeController = probe;
        // Comes before the capture camera is built, so the pieces are active when that camera's
        // controllers start.
        group.SetActive(true);

        (AudienceCamController controller, AudienceLODController layout, Camera capture) = CaptureCamera(crowd.transform, colour, normal);
        return new Objects(controller, layout, lighting, capture, colour, normal);
    }

    /// <summary>
    /// Makes one floor and returns the place of its light probe, one unit above its middle. The
    /// bounds go into the mesh's vertices, so the object itself stays at its parent's origin.
    /// </summary>
    static Vector3 Floor(Transform parent, int index, Row row)
    {
        var floor = new SceneObject("Floor" + index) { tag = FloorTag };
        floor.transform.SetParent(parent, false);
        floor.AddComponent<MeshFilter>().sharedMesh = CrowdMeshes.Floor("Floor" + index, row.FloorMin, row.FloorMax, row.FloorY);
        MeshRenderer r = floor.AddComponent<MeshRenderer>();
        r.sharedMaterial = new Material(Shader.Find(Shader.UnlitName)) { name = "AudienceFloor", mainTexture = MatchTextures.Plain("AudienceFloor", new Color32(70, 72, 80, 255)) };
        // Entry 0 is the single lightmap Build installs; the scale and offset then pick this
        // floor's cell. Floor 4 gets the offset (1/3, 1/2): second column, second row.
        r.lightmapIndex = 0;
        r.lightmapScaleOffset = CrowdLighting.Placement(index);
        Vector2 middle = (row.FloorMin + row.FloorMax) * 0.5f;
        return new Vector3(middle.x, row.FloorY + 1f, middle.y);
    }

    static void Piece(Transform parent, string name, Row row, int k, int floor, RenderTexture colour)
    {
        Quaternion facing = Quaternion.Euler(0f, row.Yaw, 0f);
        // The centre lies half the piece's height above the floor: on floor 0, 6.6 - 2.4 / 2 =
        // 5.4, its height. Like the floors, pieces have their place in the mesh and not in the
        // transform.
        Vector3 centre = row.Start + row.Step * k;
        float width = GroupWidth * row.Groups, height = PersonHeight * row.Rows;
        // Half the width along the piece's own right side, so the two floor coordinates follow its
        // ends even when it is turned. Clip 0 has a yaw of 90°, so its left end is at z = -13.5
        // and its right end at -16.5.
        Vector3 half = facing * Vector3.right * (width * 0.5f);
        var obj = new SceneObject(name) { tag = row.Flat ? PieceTag : ClipTag };
        obj.transform.SetParent(parent, false);
        obj.AddComponent<MeshFilter>().sharedMesh = CrowdMeshes.Piece(name, centre, facing, width, height, row.Groups, row.Rows, OnFloor(row, centre - half), OnFloor(row, centre + half));
        var material = new Material(Shader.Find(CrowdShaders.Impostor)) { name = name };
        material.SetTexture("_MainTex", colour);
        // Flat pieces are never laid out: they show the default group in the band below the layout, and
        // the tag layout gives them no light vectors, so they keep those of their floor's probe.
        if (row.Flat)
        {
            material.SetVector("_audienceUV", AudienceLODController.DefaultRegion);
            material.SetVectorArray("_sHData", AudienceGroupLightProbeController.SphericalHarmonicsL2ToUnitySH(CrowdLighting.Probe(floor)));
        }
        obj.AddComponent<MeshRenderer>().sharedMaterial = material;
    }

    /// <summary>
    /// Maps a world point to 0..1 over the floor's x and z, clamped at the edges; the bounds must
    /// differ on both axes. The left end of clip 0, (15.5, -13.5), gives (0.8 / 1.6, 3 / 33), about
    /// (0.5, 0.09).
    /// </summary>
    static Vector2 OnFloor(Row row, Vector3 world) => new(
        Mathf.Clamp01((world.x - row.FloorMin.x) / (row.FloorMax.x - row.FloorMin.x)),
        Mathf.Clamp01((world.z - row.FloorMin.y) / (row.FloorMax.y - row.FloorMin.y)));

    static void Target(Transform square, int index, Mesh model)
    {
        // The index is that of the clip, so target, clip and rotation object correspond by number.
        // The layer is set on every object below too, as a child does not take it from its parent.
        var target = new SceneObject("Target" + index.ToString("00", System.Globalization.CultureInfo.InvariantCulture)) { tag = TargetTag, layer = CaptureLayer };
        target.transform.SetParent(square, false);
        GroupModel(target.transform, "Crowd" + index, model);
        new SceneObject("Turn") { layer = CaptureLayer }.transform.SetParent(target.transform, false);
    }

    /// <summary>
    /// Gives the model a material of its own, so that groups can turn and move apart from each
    /// other, and returns it for the caller to adjust.
    /// </summary>
    static Material GroupModel(Transform parent, string name, Mesh mesh)
    {
        var model = new SceneObject(name) { layer = CaptureLayer };
        model.transform.SetParent(parent, false);
        model.AddComponent<MeshFilter>().sharedMesh = mesh;
        var material = new Material(Shader.Find(CrowdShaders.Capture)) { name = name };
        // The matrices start as identity because the shader turns vertices about each person's
        // middle: a zero matrix would pull every person together into a point.
        material.SetMatrix("_rotation", Matrix4x4.identity);
        material.SetMatrix("_normalRotation", Matrix4x4.identity);
        material.SetFloatArray("_FrameIndexs", new float[AudienceCamController.FrameOffsetCount]);
        model.AddComponent<MeshRenderer>().sharedMaterial = material;
        return material;
    }

    // One crowd group, seen a little from above, always shown in the band from -50 to -40 below the
    // layout: five persons 6.25 cells wide and 10 high, which the flat pieces' region points to.
    static void DefaultGroup(Transform square, Mesh model)
    {
        var holder = new SceneObject("DefaultGroup") { layer = CaptureLayer };
        holder.transform.SetParent(square, false);
        // The model's origin is its top-left corner, so the group covers x from -10 to -3.75 (5
        // persons × 1.25) and y from -8 to -10, the lowest tenth of the camera's 20 units.
        holder.transform.localPosition = new Vector3(-10f, -8f, 0f);
        holder.transform.localScale = new Vector3(1.25f, 1f, 1f);
        Material m = GroupModel(holder.transform, "DefaultCrowd", model);
        m.SetMatrix("_rotation", Matrix4x4.Rotate(Quaternion.Euler(-15f, 0f, 0f)));
        // The first five values are the persons' phases, the last five set their speeds as 0.8 +
        // 0.6 × value, so person 0 bobs at 1.1 cycles a second and person 1 at 0.98.
        m.SetFloatArray("_FrameIndexs", new[] { 0.1f, 0.7f, 0.4f, 0.9f, 0.25f, 0.5f, 0.3f, 0.8f, 0.6f, 0.2f });
    }

    static (AudienceCamController, AudienceLODController, Camera) CaptureCamera(Transform crowd, RenderTexture colour, RenderTexture normal)
    {
        var obj = new SceneObject(CaptureCameraName) { layer = CaptureLayer };
        // Inactive until the buffers, tags and references are set, so that nothing on it runs half
        // configured.
        obj.SetActive(false);
        obj.transform.SetParent(crowd, false);
        obj.transform.position = TargetSquare + new Vector3(0f, 0f, -20f);
        Camera capture = obj.AddComponent<Camera>();
        capture.orthographic = true;
        // Half the view's height: 20 units fill the 512 texels, 25.6 to a unit. The images are
        // square, so the width is the same.
        capture.orthographicSize = 10f;
        capture.nearClipPlane = 1f;
        capture.farClipPlane = 40f;
        // Cameras of lower depth draw first, so the pieces can show images made in the same frame.
        capture.depth = -5f;
        capture.cullingMask = 1 << CaptureLayer;
        capture.clearFlags = CameraClearFlags.SolidColor;
        // Zero alpha marks empty texels: the models write 1, and the impostor shader discards what
        // is below 0.5.
        capture.backgroundColor = new Color(0f, 0f, 0f, 0f);
        // The order must follow the capture shader's outputs, codes at location 0 and normals at
        // location 1.
        capture.SetTargetBuffers([colour.colorBuffer, normal.colorBuffer], colour.depthBuffer);

        AudienceLODController layout = obj.AddComponent<AudienceLODController>();
        layout.BillboradAudienceClipsTag = ClipTag;
        layout.billboradTargetObjsTag = TargetTag;
        // The world size of one person, the same numbers the pieces are built with.
        layout.audienceImposterSize = new Vector2(PersonWidth, PersonHeight);
        AudienceCamController controller = obj.AddComponent<AudienceCamController>();
        controller.billboradTargetObjsTag = TargetTag;
        controller.BillboradAudienceClipsTag = ClipTag;
        controller.nonBillboradAudienceClipsTag = PieceTag;
        controller.BillboradAudienceClipsRoattionTag = RotationTag;
        controller.RenderTextures = [colour, normal];
        controller.lODController = layout;
        controller.MainTeamColor = MainTeamColor;
        controller.TunnelLightColor = TunnelLightColor;
        controller.MainLightColor = MainLightColor;
        // Supplies the time the capture shader adds to each person's phase; the bobbing depends on
        // it.
        obj.AddComponent<CrowdClock>();
        obj.SetActive(true);
        return (controller, layout, capture);
    }
}
