/*
 * Checks the cones of light under the stadium roof and the mesh of their light sources. A
 * controller on the parent hands its angle, length and near clip to the child cones and gives each
 * a material of its own; each cone then scales its mesh and writes its shape and place into that
 * material for the shader. Parents stay inactive until their cones and settings are complete, and
 * a frame is stepped before reading. The mesh builder is a separate static method that needs no
 * frame.
 */
using Client.Effects.Stadium;
using Engine;
using TestSupport;

namespace Stadium.Tests.Lights;

[Collection(LightsStateCollection.Name)]
public sealed class LightConeTests : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// ShowGizmos decides whether the controller drives a cone: without it the scaler keeps its own
    /// settings.
    /// </summary>
    static SceneObject Cone(Transform parent, string name, bool withGizmos = true)
    {
        var cone = new SceneObject(name);
        cone.transform.SetParent(parent, false);
        cone.AddComponent<MeshRenderer>();
        cone.AddComponent<ConeScaler>();
        if (withGizmos) cone.AddComponent<ShowGizmos>();
        return cone;
    }

    [Fact]
    public void TheControllerGivesEachConeItsOwnMaterialAndTheSharedSettings()
    {
        var template = new Material(Shader.Find(Shader.UnlitName)) { name = "Cone" };
        var parent = new SceneObject("Cones");
        parent.SetActive(false);
        SceneObject a = Cone(parent.transform, "A"), b = Cone(parent.transform, "B");
        a.transform.position = new Vector3(0f, 10f, 0f);
        a.transform.rotation = Quaternion.Euler(90f, 0f, 0f);
        var controller = parent.AddComponent<TopLightMaterialController>();
        controller.ConeMeshMaterial = template;
        parent.SetActive(true);
        _engine.Step(0.02f);

        Material ma = a.GetComponent<MeshRenderer>()!.sharedMaterial!, mb = b.GetComponent<MeshRenderer>()!.sharedMaterial!;
        // Each cone writes its own position and direction, so a material shared with the template
        // or another cone would mix them up.
        Assert.NotSame(template, ma);
        Assert.NotSame(ma, mb);
        Vector3 scale = a.transform.localScale;
        // The width is 2 * length * tan(angle / 2): 2 * 100 * tan(15°) = 53.59. The angle of 30 is
        // the full opening, so the cosine and tangent below are those of 15 degrees.
        Assert.Equal(53.59f, scale.x, 2);
        Assert.Equal(53.59f, scale.y, 2);
        Assert.Equal(100f, scale.z);
        Assert.Equal(0.9659f, ma.GetFloat("_CosConeAngle"), 4);
        Assert.Equal(0.2679f, ma.GetFloat("_TanConeAngle"), 4);
        Assert.Equal(100f, ma.GetFloat("_ConeLength"));
        Assert.Equal(30f, ma.GetFloat("_ConeAngle"));
        Assert.Equal(1f, ma.GetFloat("_NearClip"));
        // Points carry w = 1 and directions w = 0. The apex is the cone's position.
        Assert.Equal(new Vector4(0f, 10f, 0f, 1f), ma.GetVector("_PointO"));
        Vector4 c = ma.GetVector("_PointC"), dir = ma.GetVector("_DirOC");
        // The cone looks along its forward axis, which the 90 degree tilt turns straight down: 10
        // - 100 = -90.
        Assert.Equal(-90f, c.y, 3);
        Assert.Equal(-1f, dir.y, 4);
        Assert.Equal(0f, dir.w);

        // Turning the cone turns its volume on the next frame.
        a.transform.rotation = Quaternion.identity;
        // The same material is read again, so the update changes it in place and does not replace
        // it.
        _engine.Step(0.02f);
        Assert.Equal(1f, ma.GetVector("_DirOC").z, 4);
    }

    [Fact]
    public void AClosedConeIsFlatAndAZeroLengthOneHasNoAxis()
    {
        var parent = new SceneObject("Cones");
        parent.SetActive(false);
        SceneObject cone = Cone(parent.transform, "A");
        var controller = parent.AddComponent<TopLightMaterialController>();
        controller.ConeMeshMaterial = new Material(Shader.Find(Shader.UnlitName));
        controller.ConeAngle = 0f;
        controller.ConeLength = 0f;
        parent.SetActive(true);
        _engine.Step(0.02f);

        Material m = cone.GetComponent<MeshRenderer>()!.sharedMaterial!;
        Assert.Equal(Vector3.zero, cone.transform.localScale);
        Assert.Equal(0f, m.GetFloat("_TanConeAngle"));
        // Apex and end coincide at length 0, so there is no direction to normalise and the result
        // must be a zero vector, not NaN.
        Assert.Equal(default, m.GetVector("_DirOC"));
        // ScaleFor takes length, then angle; an angle of 0 leaves the length and flattens the
        // other two axes.
        Assert.Equal(new Vector3(0f, 0f, 7f), ConeScaler.ScaleFor(7f, 0f));
    }

    [Fact]
    public void ExtraScalersKeepTheirOwnSettings()
    {
        var parent = new SceneObject("Cones");
        parent.SetActive(false);
        Cone(parent.transform, "A");
        SceneObject extra = Cone(parent.transform, "B", withGizmos: false);
        ConeScaler own = extra.GetComponent<ConeScaler>()!;
        own.ConeLength = 4f;
        own.ConeAngle = 60f;
        parent.AddComponent<TopLightMaterialController>();
        parent.SetActive(true);
        _engine.Step(0.02f);

        Assert.Equal(4f, own.ConeLength);
        Assert.Equal(60f, own.ConeAngle);
        // The scaler's own near clip stays at 0.5, while the controller gives 1 to the cones it
        // drives.
        Assert.Equal(0.5f, own.ConeNearClip);
        // The full angle of 60 is halved to pi / 6, which makes the width about 4.62.
        Assert.Equal(2f * 4f * MathF.Tan(MathF.PI / 6f), extra.transform.localScale.x, 4);
    }

    [Fact]
    public void TheLightSourcesAreOneQuadAChildWithItsCentreInTheSecondCoordinates()
    {
        var anchor = new SceneObject(LightBuilder.AnchorName);
        Vector3[] centres = [new(1f, 2f, 3f), new(-4f, 0f, 8f)];
        foreach (Vector3 c in centres)
        {
            var child = new SceneObject("Light");
            child.transform.SetParent(anchor.transform, false);
            child.transform.localPosition = c;
        }

        // The size is half a side: 2 round the centre (1, 2, 3) gives x from -1 to 3 and y from 0
        // to 4, flat at z = 3.
        Mesh mesh = LightBuilder.BuildLight(anchor, 2f, "unused")!;

        Vector3[] v = mesh.vertices;
        Assert.Equal(8, v.Length);
        Assert.Equal([new(-1f, 0f, 3f), new(3f, 0f, 3f), new(-1f, 4f, 3f), new(3f, 4f, 3f)], v.Take(4));
        Assert.Equal(new Vector3(-6f, -2f, 8f), v[4]);
        // Corners run lower left, lower right, upper left, upper right, and u falls from 1 to 0 as
        // x grows.
        Assert.Equal([new(1f, 0f), new(0f, 0f), new(1f, 1f), new(0f, 1f)], mesh.uv.Take(4));
        var uv1 = new List<Vector4>();
        mesh.GetUVs(1, uv1);
        // All four corners repeat the centre, so it is the same across the whole quad; w is 1.
        Assert.All(uv1.Take(4), u => Assert.Equal(new Vector4(1f, 2f, 3f, 1f), u));
        Assert.Equal(new Vector4(-4f, 0f, 8f, 1f), uv1[7]);
        // The second quad uses the same index pattern moved on by 4, past the first one's corners.
        Assert.Equal([0, 2, 1, 1, 2, 3, 4, 6, 5, 5, 6, 7], mesh.triangles);
        // The builder logs the number of children and then each name; taking the last three
        // ignores whatever was logged earlier.
        Assert.Equal(["2", "Light", "Light"], _engine.Log.Entries.Where(e => e.Level == LogLevel.Info).Select(e => e.Message).TakeLast(3));
    }

    [Fact]
    public void AnEmptyAnchorBuildsAnEmptyMeshAndAMissingOneNone()
    {
        Mesh empty = LightBuilder.BuildLight(new SceneObject(LightBuilder.AnchorName), 2f, "x")!;
        Assert.Equal(0, empty.vertexCount);
        Assert.Empty(empty.triangles);
        // No anchor gives null and not an empty mesh, so callers have to tell the two apart.
        Assert.Null(LightBuilder.BuildLight(null, 2f, "x"));
    }
}
