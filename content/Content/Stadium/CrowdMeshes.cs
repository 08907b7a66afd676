using Client.Content.Match;
using Engine;
using static Client.Content.Stadium.CrowdShaders;

namespace Client.Content.Stadium;

/// <summary>
/// The impostor crowd's meshes: a group of five crowd persons for the capture camera, the flat pieces
/// in the stands that show a group, and the floors the pieces stand on.
/// </summary>
public static class CrowdMeshes
{
    public const int GroupSize = 5;

    // Palette indices of the five persons of a group; the pieces shift them from group to group.
    static readonly int[] ClothIndex = [0, 0, 2, 0, 7];

    /// <summary>
    /// Five persons side by side facing -z: person p fills x from p to p + 1 and y from -2 to 0, so the
    /// object's origin is the group's top-left corner. Each box carries its part and palette index in
    /// uv0 and its person in uv1.x.
    /// </summary>
    public static Mesh Group()
    {
        var b = new BoxBuilder();
        for (int p = 0; p < GroupSize; p++)
        {
            float x = p + 0.5f;
            Vector2 cloth = Code(Part.Cloth, ClothIndex[p]), pants = Code(Part.Pants, p), hair = Code(Part.Hair, p), skin = Code(Part.Skin, p % 3);
            foreach (float side in new[] { -1f, 1f })
            {
                b.Add(new Vector3(x + side * 0.12f - 0.09f, -2f, -0.12f), new Vector3(x + side * 0.12f + 0.09f, -1.15f, 0.12f), pants, p);
                b.Add(new Vector3(x + side * 0.33f - 0.05f, -1.15f, -0.1f), new Vector3(x + side * 0.33f + 0.05f, -0.6f, 0.1f), cloth, p);
                b.Add(new Vector3(x + side * 0.33f - 0.05f, -1.27f, -0.08f), new Vector3(x + side * 0.33f + 0.05f, -1.15f, 0.08f), skin, p);
            }
            b.Add(new Vector3(x - 0.28f, -1.2f, -0.15f), new Vector3(x + 0.28f, -0.55f, 0.15f), cloth, p);
            b.Add(new Vector3(x - 0.15f, -0.55f, -0.15f), new Vector3(x + 0.15f, -0.17f, 0.15f), skin, p);
            b.Add(new Vector3(x - 0.16f, -0.17f, -0.16f), new Vector3(x + 0.16f, -0.05f, 0.16f), hair, p);
            b.Add(new Vector3(x - 0.16f, -0.4f, 0.1f), new Vector3(x + 0.16f, -0.17f, 0.16f), hair, p);
        }
        return b.ToMesh("CrowdGroup");
    }

    /// <summary>
    /// A flat piece centred at <paramref name="centre"/>, facing where <paramref name="facing"/> turns -z:
    /// <paramref name="groups"/> groups across and <paramref name="rows"/> rows up in uv0
    /// (from the viewer's left), its place on its floor in uv1 (from <paramref name="floorFrom"/> to <paramref name="floorTo"/>).
    /// </summary>
    public static Mesh Piece(string name, Vector3 centre, Quaternion facing, float width, float height, int groups, int rows, Vector2 floorFrom, Vector2 floorTo)
    {
        Vector3 right = facing * Vector3.right * (width * 0.5f), up = Vector3.up * (height * 0.5f), front = facing * Vector3.back;
        var mesh = new Mesh { name = name };
        mesh.vertices = [centre - right - up, centre - right + up, centre + right + up, centre + right - up];
        mesh.normals = [front, front, front, front];
        mesh.uv = [new(0f, 0f), new(0f, rows), new(groups, rows), new(groups, 0f)];
        mesh.uv2 = [floorFrom, floorFrom, floorTo, floorTo];
        mesh.triangles = [0, 1, 2, 0, 2, 3];
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>A flat floor from <paramref name="min"/> to <paramref name="max"/> in x and z at height <paramref name="y"/>, uv0 and uv1 0..1 over it.</summary>
    public static Mesh Floor(string name, Vector2 min, Vector2 max, float y)
    {
        var mesh = new Mesh { name = name };
        mesh.vertices = [new(min.x, y, min.y), new(min.x, y, max.y), new(max.x, y, max.y), new(max.x, y, min.y)];
        mesh.normals = [Vector3.up, Vector3.up, Vector3.up, Vector3.up];
        Vector2[] uv = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];
        mesh.uv = uv;
        mesh.uv2 = uv;
        mesh.triangles = [0, 1, 2, 0, 2, 3];
        mesh.RecalculateBounds();
        return mesh;
    }
}
