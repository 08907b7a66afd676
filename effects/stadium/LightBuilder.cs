using Engine;

namespace Client.Effects.Stadium;

/// <summary>Builds the quads of the top lights' sources from the children of "TopLightAnchor", at start.</summary>
public sealed class LightBuilder : Behaviour
{
    public const string AnchorName = "TopLightAnchor";
    public const string ModelName = "TopLightModel";
    public const float ClipSize = 2f;

    protected override void Start() => BuildLight(SceneObject.Find(AnchorName), ClipSize, ModelName);

    /// <summary>
    /// One quad of half size <paramref name="clipSize"/> at each child's local position, its centre in the
    /// second texture coordinates; logs the child count and each child. <paramref name="name"/> is not read.
    /// </summary>
    public static Mesh? BuildLight(SceneObject? container, float clipSize, string name)
    {
        if (!container.IsAlive())
        {
            Log.Warning($"LightBuilder: no '{AnchorName}' to build the light sources from");
            return null;
        }
        Transform parent = container!.transform;
        int count = parent.childCount;
        Log.Info(count);
        var positions = new List<Vector3>(count * 4);
        var uv0 = new List<Vector2>(count * 4);
        var uv1 = new List<Vector4>(count * 4);
        var triangles = new int[count * 6];
        for (int k = 0; k < count; k++)
        {
            Transform child = parent.GetChild(k);
            Log.Info(child.sceneObject.name);
            Vector3 c = child.localPosition;
            float s = clipSize;
            positions.Add(new Vector3(c.x - s, c.y - s, c.z)); uv0.Add(new Vector2(1f, 0f));
            positions.Add(new Vector3(c.x + s, c.y - s, c.z)); uv0.Add(new Vector2(0f, 0f));
            positions.Add(new Vector3(c.x - s, c.y + s, c.z)); uv0.Add(new Vector2(1f, 1f));
            positions.Add(new Vector3(c.x + s, c.y + s, c.z)); uv0.Add(new Vector2(0f, 1f));
            for (int v = 0; v < 4; v++) uv1.Add(new Vector4(c.x, c.y, c.z, 1f));
            int b = 4 * k, o = 6 * k;
            triangles[o] = b; triangles[o + 1] = b + 2; triangles[o + 2] = b + 1;
            triangles[o + 3] = b + 1; triangles[o + 4] = b + 2; triangles[o + 5] = b + 3;
        }
        var mesh = new Mesh();
        mesh.SetVertices(positions);
        mesh.SetTriangles(triangles, 0);
        mesh.SetUVs(0, uv0);
        mesh.SetUVs(1, uv1);
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
