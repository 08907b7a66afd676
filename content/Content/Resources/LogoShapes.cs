using Engine;
using Platform.VectorShapes;

namespace Client.Content.Resources;

/// <summary>The outlines of each logo's three parts: a base, a band across it and an emblem on top.</summary>
public static class LogoShapes
{
    /// <summary>The closed outline of part <paramref name="part"/> of logo <paramref name="id"/>, counter-clockwise, in widget units.</summary>
    public static Vector2[] Outline(int id, int part) => part switch
    {
        0 => Base(id),
        1 => Band(id),
        _ => Emblem(id),
    };

    /// <summary>Puts the vector shape of the part on its node; its geometry is made when a copy is created.</summary>
    public static void AddPart(SceneObject node, int id, int part)
    {
        VectorShape shape = node.AddComponent<VectorShape>();
        shape.points = Outline(id, part);
        shape.fillColor = Color.white;
    }

    static Vector2[] Base(int id) => (id % 3) switch
    {
        0 => Polygon(32, 0.95f, 0f),
        1 => new Vector2[] { new(-0.85f, 0.9f), new(-0.85f, -0.2f), new(0f, -0.95f), new(0.85f, -0.2f), new(0.85f, 0.9f) },
        _ => Polygon(6, 0.95f, MathF.PI / 6f),
    };

    static Vector2[] Band(int id) => (id % 2) switch
    {
        0 => new Vector2[] { new(-0.8f, 0.18f), new(-0.8f, -0.18f), new(0.8f, -0.18f), new(0.8f, 0.18f) },
        _ => new Vector2[] { new(-0.7f, 0.7f), new(-0.45f, 0.7f), new(0.7f, -0.45f), new(0.7f, -0.7f), new(0.45f, -0.7f), new(-0.7f, 0.45f) },
    };

    static Vector2[] Emblem(int id)
    {
        int points = 4 + id % 3;
        var star = new Vector2[points * 2];
        for (int i = 0; i < star.Length; i++)
        {
            float angle = MathF.PI / 2f + i * MathF.PI / points;
            float radius = (i & 1) == 0 ? 0.45f : 0.2f;
            star[i] = new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
        return star;
    }

    static Vector2[] Polygon(int sides, float radius, float start)
    {
        var points = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float angle = start + i * 2f * MathF.PI / sides;
            points[i] = new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
        return points;
    }
}
