/*
 * Covers the developer tools: the converter between meshes, 64-byte records and text, two debug
 * cameras, a trail effect that aims at a target, and a UI shape drawn from four corners. Converter
 * tests mostly call it directly and compare data, while camera and trail tests set fields or
 * simulated input and then run frames with _host.Step. Input, screen size, the data path and the
 * log are process-wide, so the class shares a collection with other such tests and resets the
 * state in Dispose.
 */
using System.Buffers.Binary;
using System.Globalization;
using Client.Gameplay;
using Engine;
using Engine.UI;

namespace Gameplay.Tests;

[Collection(ProcessStateCollection.Name)]
public sealed class MatchDevToolTests : IDisposable
{
    readonly EngineHost _host = EngineHost.CreateHeadless();

    /// <summary>
    /// The drag test relies on this height: it divides pixels by 400.
    /// </summary>
    public MatchDevToolTests() => Screen.SetSize(800, 400);

    public void Dispose() => EngineHost.ResetProcessState();

    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// A record takes 64 bytes and an incomplete one at the end is dropped: 130 bytes hold two
    /// records with 2 bytes over, and 63 bytes hold none.
    /// </summary>
    [Theory]
    [InlineData(130, 2)]
    [InlineData(63, 0)]
    [InlineData(0, 0)]
    [InlineData(192, 3)]
    public void ARecordFileConvertsToOneVertexPerRecord(int bytes, int vertices)
    {
        var data = new byte[bytes];
        // Float number n of the first record gets the value n, so each value asserted below is
        // also its position in the record: 0 to 2 position, 3 to 5 normal, 6 and 7 UV, then two
        // groups of four.
        for (int i = 0; i + 4 <= bytes && i < 64; i += 4) BinaryPrimitives.WriteSingleLittleEndian(data.AsSpan(i), i / 4);
        Mesh mesh = new SceneObject("tool").AddComponent<BytesToMesh>().ReadMeshData(data);
        Assert.Equal(vertices, mesh.vertexCount);
        // Indices simply count up, one per record, even when the total is not a multiple of three.
        Assert.Equal(Enumerable.Range(0, vertices), mesh.GetTriangles(0));
        if (vertices == 0) return;
        Assert.Equal(new Vector3(0f, 1f, 2f), mesh.vertices[0]);
        Assert.Equal(new Vector3(3f, 4f, 5f), mesh.normals[0]);
        Assert.Equal(new Vector2(6f, 7f), mesh.uv[0]);
        var channel = new List<Vector4>();
        mesh.GetUVs(1, channel);
        Assert.Equal(new Vector4(8f, 9f, 10f, 11f), channel[0]);
        // The list is reused, so GetUVs has to replace its contents: element 0 must now come from
        // channel 2.
        mesh.GetUVs(2, channel);
        Assert.Equal(new Vector4(12f, 13f, 14f, 15f), channel[0]);
    }

    [Fact]
    public void MeshTextReadsItsKindsInAnyOrderAndSkipsOthers()
    {
        // The triangle line refers to a vertex that appears only later, so indices cannot be
        // checked against vertices while lines are being read. The unknown kind is passed over
        // without an error.
        Mesh mesh = BytesToMesh.MeshFromText("Tri|0\nVert|1|2|3\nColour|9|9|9");
        Assert.Equal([0], mesh.GetTriangles(0));
        Assert.Equal([new Vector3(1f, 2f, 3f)], mesh.vertices);
        Assert.Empty(mesh.normals);
    }

    [Fact]
    public void MeshTextRoundTripsWithInvariantNumbers()
    {
        CultureInfo previous = CultureInfo.CurrentCulture;
        // German formatting would write 0.5 as "0,5", so a conversion that used the current
        // culture would fail the checks on the text.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Mesh source = BytesToMesh.MeshFromText("Vert|0.5|1.25|-3\nVert|1|1|1\nVert|0|0|0\nNormal|0|1|0\nNormal|0|1|0\nNormal|0|1|0\nUV|0.1|0.2\nUV|0|0\nUV|1|1\n"
                + "BoneIndex|7|8|0|0\nBoneIndex|7|8|0|0\nBoneIndex|7|8|0|0\nBoneWeight|0.5|0.5|0|0\nBoneWeight|1|0|0|0\nBoneWeight|1|0|0|0\nTri|0\nTri|1\nTri|2");
            string text = BytesToMesh.MeshText(source);
            // MeshText puts triangles first and ends lines the platform's way, while the input
            // above uses bare "\n"; where these differ, MeshFromText must read both.
            Assert.StartsWith("Tri|0" + Environment.NewLine + "Tri|1", text);
            Assert.Contains("Vert|0.5|1.25|-3", text);
            Mesh back = BytesToMesh.MeshFromText(text);
            Assert.Equal(source.vertices, back.vertices);
            Assert.Equal(source.uv, back.uv);
            Assert.Equal(source.GetTriangles(0), back.GetTriangles(0));
        }
        finally
        {
            // The culture belongs to the thread, which may go on to run other tests.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void ExportingAMeshWritesARecordPerTriangleIndexZerosPastItsVertices()
    {
        var mesh = new Mesh
        {
            vertices = [new(1f, 2f, 3f), new(4f, 5f, 6f), new(7f, 8f, 9f)],
            boneWeights = [new BoneWeight { boneIndex0 = 7, weight0 = 1f }, default, default],
        };
        // Six indices on three vertices separate the two counts: there are six records, but only
        // three have vertex data. Record i holds vertex i, not the vertex that index i names,
        // otherwise the fourth would contain (7, 8, 9) and not zeros.
        mesh.triangles = [0, 1, 2, 2, 1, 0];
        byte[] records = BytesToMesh.RecordsOf(mesh);
        Assert.Equal(6 * 64, records.Length);
        Assert.Equal(1f, BinaryPrimitives.ReadSingleLittleEndian(records));
        // Byte 32 is float 8, the first bone index, and byte 48 is float 12, the first weight.
        // ReadMeshData loads these two groups into UV channels 1 and 2.
        Assert.Equal(7f, BinaryPrimitives.ReadSingleLittleEndian(records.AsSpan(32)));
        Assert.Equal(1f, BinaryPrimitives.ReadSingleLittleEndian(records.AsSpan(48)));
        Assert.All(records[(3 * 64)..], b => Assert.Equal(0, b));
    }

    [Fact]
    public void TheButtonsExportRecordsAndTextIntoTheDevelopmentFolderAndConvertBack()
    {
        // A unique folder keeps this run's exports apart from other data and lets the cleanup
        // delete the whole tree.
        string folder = Path.Combine(Path.GetTempPath(), "bytes-to-mesh-" + Guid.NewGuid().ToString("N"));
        Application.SetPersistentDataPath(folder);
        try
        {
            var obj = new SceneObject("tool");
            BytesToMesh tool = obj.AddComponent<BytesToMesh>();
            var source = new Mesh { vertices = [new(1f, 0f, 0f), new(0f, 1f, 0f), new(0f, 0f, 1f)] };
            source.triangles = [0, 1, 2];
            tool._SkinnedMeshRenderer = new SceneObject("skinned").AddComponent<SkinnedMeshRenderer>();
            tool._SkinnedMeshRenderer.sharedMesh = source;
            // Both source fields get the same mesh, so the record file and the text file describe
            // the same three vertices.
            tool.AAA = source;
            // The number becomes part of the text file's name, which ends in "4.txt" below.
            tool.nameInt = 4;
            tool.ObjectToText();
            tool.ObjectToTextNew();

            byte[] records = File.ReadAllBytes(Path.Combine(BytesToMesh.ExportFolder, BytesToMesh.RecordFileName));
            Assert.Equal(3 * 64, records.Length);
            string text = File.ReadAllText(Path.Combine(BytesToMesh.ExportFolder, BytesToMesh.TextFilePrefix + "4.txt"));
            Assert.Contains("Vert|0|0|1", text);

            // Despite its name, _MeshRenderer holds a MeshFilter; both conversions put their
            // result in its sharedMesh.
            tool._MeshRenderer = new SceneObject("shown").AddComponent<MeshFilter>();
            tool._asset = new TextAsset("records", records);
            tool.ToMesh();
            Assert.Equal(source.vertices, tool._MeshRenderer.sharedMesh!.vertices);
            tool._asset = new TextAsset("text", text);
            tool.TextToMesh();
            Assert.Equal(source.vertices, tool._MeshRenderer.sharedMesh!.vertices);
            Assert.Equal([0, 1, 2], tool._MeshRenderer.sharedMesh.GetTriangles(0));
        }
        finally
        {
            // The override is removed before the folder it points to is deleted.
            Application.SetPersistentDataPath(null);
            if (Directory.Exists(folder)) Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void TheBoneListIsLoggedByIndex()
    {
        var log = CapturingLogSink.Attach();
        BytesToMesh tool = new SceneObject("tool").AddComponent<BytesToMesh>();
        tool._SkinnedMeshRenderer = new SceneObject("skinned").AddComponent<SkinnedMeshRenderer>();
        tool._SkinnedMeshRenderer.bones = [new SceneObject("Pelvis").transform, new SceneObject("Chest").transform];
        tool.DebugBoneIndex();
        Assert.Equal(2, log.Entries.Count(e => e.Message.StartsWith("Index:", StringComparison.Ordinal)));
        // Indices start at 0, so the second bone is logged as 1. Matching only the start leaves
        // the rest of the message free.
        Assert.Contains(log.Entries, e => e.Message.StartsWith("Index:1,Name:Chest", StringComparison.Ordinal));
        log.Dispose();
    }

    [Fact]
    public void TheOrbitCameraAtZeroAnglesSitsOnTheZAxisLookingAtTheCentre()
    {
        var obj = new SceneObject("Orbit");
        obj.AddComponent<Camera>();
        CameraDebugController orbit = obj.AddComponent<CameraDebugController>();
        // The first frame applies the starting values: xAngle 90, yAngle 0, vertical sync off and
        // a frame rate target of 1000.
        _host.Step(0.02f);
        Assert.Equal((90f, 0f, 0, 1000), (orbit.xAngle, orbit.yAngle, QualitySettings.vSyncCount, Time.targetFrameRate));
        orbit.xAngle = 0f;
        _host.Step(0.02f);
        // At zero angles the camera is 30 units from the origin along z, but it looks at (0, 2,
        // 0), so its forward direction tilts slightly upwards.
        AssertNear(new Vector3(0f, 0f, 30f), obj.transform.position);
        AssertNear((new Vector3(0f, 2f, 0f) - obj.transform.position).normalized, obj.transform.forward);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, -1f)]
    public void DraggingUpTurnsTheOrbitOppositeWaysForTouchAndMouse(bool touch, float sign)
    {
        Input.State.EmulateTouchFromMouse = touch;
        var obj = new SceneObject("Orbit");
        CameraDebugController orbit = obj.AddComponent<CameraDebugController>();
        Input.State.SetMousePosition(new Vector2(100f, 100f));
        // The pointer settles for a frame before the press, so only the later move of 40 pixels
        // counts as a drag.
        _host.Step(0.02f);
        Input.State.SetMouseButton(0, true);
        _host.Step(0.02f);
        Input.State.SetMousePosition(new Vector2(100f, 140f));
        _host.Step(0.02f);
        // 40 pixels of a 400-pixel height: a tenth of 90 degrees, twice over, in radians.
        Assert.Equal(sign * 40f * 90f / 400f * 2f * MathF.PI / 180f, orbit.yAngle, 4);
        Assert.Equal(90f, orbit.xAngle, 4);
    }

    /// <summary>
    /// The camera stands at z = -10 facing +z, so a distance of 10 puts the target at the origin.
    /// The positions expected in the tests below follow from this.
    /// </summary>
    CamraEditorUI Editor(out Camera camera)
    {
        var obj = new SceneObject("Cam");
        obj.transform.position = new Vector3(0f, 0f, -10f);
        camera = obj.AddComponent<Camera>();
        CamraEditorUI editor = new SceneObject("Editor").AddComponent<CamraEditorUI>();
        editor.Init(camera, 10f);
        return editor;
    }

    [Fact]
    public void InitPutsTheTargetAheadAndMakesOneMarker()
    {
        CamraEditorUI editor = Editor(out Camera camera);
        AssertNear(Vector3.zero, editor._tag_pos);
        SceneObject marker = editor._tagObj!;
        Assert.Equal(("targetObj", 5, new Vector3(50f, 50f, 50f)), (marker.name, marker.layer, marker.transform.localScale));
        // A second Init reuses the marker and moves it to the new target, at -10 + 5 = -5 on z.
        editor.Init(camera, 5f);
        Assert.Same(marker, editor._tagObj);
        AssertNear(new Vector3(0f, 0f, -5f), marker.transform.position);
    }

    [Fact]
    public void TheEditorsMovesOrbitTurnPanAndZoom()
    {
        CamraEditorUI editor = Editor(out Camera camera);
        Transform t = camera.transform;
        // The _v moves follow horizontal input and the _h moves vertical input: here the camera
        // circles the target about the vertical axis, and CamOffset_v shifts along x.
        editor.CamRotateAround_v(90f);
        AssertNear(new Vector3(-10f, 0f, 0f), t.position);
        AssertNear(Vector3.zero, editor._tag_pos);
        editor.CamRotateAround_h(30f);
        Assert.Equal(10f, Vector3.Distance(t.position, editor._tag_pos), 3);
        // A 30 degree tilt at distance 10 changes the height by 5, so a limit of 1 shows the tilt
        // without fixing its direction.
        Assert.True(Math.Abs(t.position.y) > 1f);

        // Reset brings back the placement from Init, so the numbers that follow do not depend on
        // the orbits above.
        editor.Reset();
        AssertNear(new Vector3(0f, 0f, -10f), t.position);
        editor.CamOffset_v(2f);
        AssertNear(new Vector3(2f, 0f, -10f), t.position);
        AssertNear(new Vector3(2f, 0f, 0f), editor._tag_pos);
        AssertNear(editor._tag_pos, editor._tagObj!.transform.position);
        editor.CamOffset_h(1f);
        AssertNear(new Vector3(2f, 1f, 0f), editor._tag_pos);
        // A positive offset moves the camera closer, 10 - 4 = 6, and zero changes nothing.
        editor.SetCamDistanceOffset(4f);
        Assert.Equal(6f, editor.dis, 3);
        editor.SetCamDistanceOffset(0f);
        Assert.Equal(6f, editor.dis, 3);

        editor.CamRota_v(90f);
        // Turning the camera takes the target along, to the point 6 units ahead of it.
        AssertNear(t.position + t.forward * 6f, editor._tag_pos);
        // SetTag works the other way round: the target is given, the camera turns to face it, and
        // dis becomes the real distance between them.
        editor.SetTag(new Vector3(0f, 0f, 0f));
        AssertNear(Vector3.zero, editor._tag_pos);
        AssertNear(-t.position.normalized, t.forward);
        Assert.Equal(t.position.magnitude, editor.dis, 3);
    }

    [Fact]
    public void MouseInputDrivesTheMovesUnlessLocked()
    {
        CamraEditorUI editor = Editor(out Camera camera);
        var log = CapturingLogSink.Attach();
        Input.State.SetMousePosition(new Vector2(100f, 100f));
        _host.Step(0.02f);
        Input.State.SetMouseButton(0, true);
        // Press and move fall in the same frame, and the movement still counts as a drag.
        Input.State.SetMousePosition(new Vector2(118f, 100f));
        _host.Step(0.02f);
        // 18 pixels times speed 5: orbited 90 degrees about the target.
        AssertNear(new Vector3(-10f, 0f, 0f), camera.transform.position, 0.01f);
        Assert.Contains(log.Entries, e => e.Message == "mouse0:angle_v=90angle_h=0 lockRota_v:False lockRota_h:False");

        editor.lockRotaAround_v = true;
        // The same 18 pixels would orbit another 90 degrees, but the lock holds the camera where
        // it is.
        Input.State.SetMousePosition(new Vector2(136f, 100f));
        _host.Step(0.02f);
        AssertNear(new Vector3(-10f, 0f, 0f), camera.transform.position, 0.01f);
        Input.State.SetMouseButton(0, false);
        Input.State.SetScroll(1f);
        _host.Step(0.02f);
        // One unit of scroll at speed 5 brings the camera 5 closer: 10 - 5 = 5.
        Assert.Equal(5f, editor.dis, 3);
        Assert.Contains(log.Entries, e => e.Message == "offset_dis5");
        log.Dispose();
    }

    [Fact]
    public void SpeedSettersStoreOnlyNewValues()
    {
        CamraEditorUI editor = new SceneObject("Editor").AddComponent<CamraEditorUI>();
        // This assigns the speed that the editor already starts with, so the value has to stay 5.
        editor.angleSpeed = 5f;
        Assert.Equal(5f, editor.angleSpeed);
        editor.angleSpeed = 7f;
        editor.disSpeed = 2f;
        // angleRotaSpeed and offsetSpeed were never assigned, so they show their starting value of
        // 5.
        Assert.Equal((7f, 5f, 5f, 2f), (editor.angleSpeed, editor.angleRotaSpeed, editor.offsetSpeed, editor.disSpeed));
    }

    [Fact]
    public void TheTrailPieceAimsAtItsTargetOnlyWhileShown()
    {
        var effect = new SceneObject("effect");
        var piece = new SceneObject("huojian");
        piece.transform.SetParent(effect.transform, false);
        TrailEffect6605Controller trail = effect.AddComponent<TrailEffect6605Controller>();
        var target = new SceneObject("target");
        target.transform.position = new Vector3(10f, 0f, 0f);
        trail.Show(target.transform);
        _host.Step(0.02f);
        AssertNear(Vector3.right, piece.transform.forward);
        // Disabling the component also ends the showing, since isShow turns false without a
        // further call.
        trail.enabled = false;
        Assert.False(trail.isShow);
        // If the piece still followed its target it would now face -z, so keeping +x proves that
        // it stopped.
        target.transform.position = new Vector3(0f, 0f, -10f);
        _host.Step(0.02f);
        AssertNear(Vector3.right, piece.transform.forward);
    }

    [Fact]
    public void TheAreaFillsTheQuadrilateralOfItsCorners()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var obj = new SceneObject("Area");
        obj.transform.SetParent(canvas.transform, false);
        obj.AddComponent<RectTransform>();
        for (int i = 0; i < 4; i++)
        {
            var corner = new SceneObject("c" + i);
            corner.transform.SetParent(obj.transform, false);
            RectTransform rect = corner.AddComponent<RectTransform>();
            // Zero size reduces each corner to a point, so only its position matters.
            rect.sizeDelta = Vector2.zero;
        }
        Area area = obj.AddComponent<Area>();
        area.AreaColor = new Color(1f, 0f, 0f, 1f);
        // Corners go round the outline: bottom left, top left, top right, bottom right. The
        // expected indices split it into two triangles along the diagonal from 0 to 2.
        area.SetDate([new(0f, 0f, 0f), new(0f, 10f, 0f), new(10f, 10f, 0f), new(10f, 0f, 0f)]);
        area.SetAllDirty();
        // The mesh is rebuilt by a direct call, so no canvas frame is needed.
        area.UpdateGeometry();
        VertexHelper vh = area.builtMesh;
        Assert.Equal([0, 1, 2, 2, 3, 0], vh.indices);
        Assert.Equal(4, vh.currentVertCount);
        Assert.All(vh.vertices, v => Assert.Equal(new Color32(255, 0, 0, 255), v.color));
        // Sides are measured as differences between vertices, so the result does not depend on
        // where the area lies on its canvas.
        Assert.Equal(10f, vh.vertices[2].position.x - vh.vertices[0].position.x, 3);
        Assert.Equal(10f, vh.vertices[1].position.y - vh.vertices[0].position.y, 3);
    }
}
