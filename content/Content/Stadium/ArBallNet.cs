using Client.Content.Match;
using Engine;

namespace Client.Content.Stadium;

/// <summary>
/// "Gameplay/Stadium/Prefabs/ball_net_prefab": a net hanging from its own origin, cords from a rim-wide
/// ring down to a narrower one, drawn in the net's white. The template shares its mesh and material with the
/// bundle items of their own, so the shipped bundle names them instead of copying them.
/// </summary>
public static class ArBallNet
{
    public const string MeshAddress = "Gameplay/Stadium/Meshes/ball_net";
    public const string MaterialAddress = "Gameplay/Stadium/Materials/ball_net";
    const int Cords = 12;
    const float Drop = 0.42f;

    static Mesh? _mesh;
    static Material? _material;

    /// <summary>The net's mesh, made once and shared while it lives.</summary>
    public static Mesh NetMesh()
    {
        if (_mesh.IsAlive()) return _mesh!;
        var b = new BoxBuilder();
        Vector3 bottom = new(0f, -Drop, 0f);
        for (int k = 0; k < Cords; k++)
        {
            b.Segment(Around(k, Baskets.RimRadius), bottom + Around(k + 1, Baskets.RimRadius * 0.6f), 0.012f, Vector2.zero, 0);
            b.Segment(Around(k + 1, Baskets.RimRadius), bottom + Around(k, Baskets.RimRadius * 0.6f), 0.012f, Vector2.zero, 0);
        }
        return _mesh = b.ToMesh("ball_net");
    }

    /// <summary>The net's material, made once and shared while it lives.</summary>
    public static Material NetMaterial()
    {
        if (_material.IsAlive()) return _material!;
        return _material = new Material(Shader.Find(Shader.UnlitName))
        {
            name = "ball_net",
            color = Baskets.NetColour,
        };
    }

    public static ObjectTemplate Template() => ObjectTemplate.Create("ball_net_prefab", root =>
    {
        root.AddComponent<MeshFilter>().sharedMesh = NetMesh();
        root.AddComponent<MeshRenderer>().sharedMaterial = NetMaterial();
    });

    static Vector3 Around(int k, float radius)
    {
        float a = k * 2f * MathF.PI / Cords;
        return new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius);
    }
}
