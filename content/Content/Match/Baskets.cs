using Engine;

namespace Client.Content.Match;

/// <summary>
/// The two baskets at the ends of the court, each a pole behind the baseline with an arm holding the
/// backboard, the rim 3.05 m up in front of the board and the net hanging from it. The basket at +z is
/// built and its mirror stands at −z.
/// </summary>
public static class Baskets
{
    /// <summary>The centre of the rim at +z; the other rim is at the same place mirrored in z.</summary>
    public static readonly Vector3 RimCentre = new(0f, 3.05f, 12.925f);
    public const float RimRadius = 0.23f;
    public const float RimTube = 0.035f;

    public static readonly Color32 RimColour = new(230, 60, 20, 255);
    public static readonly Color32 BoardColour = new(240, 240, 245, 255);
    public static readonly Color32 NetColour = new(250, 250, 250, 255);
    public static readonly Color32 FrameColour = new(40, 44, 52, 255);

    const float BoardZ = 13.3f, BoardHalfWidth = 0.9f, BoardBottom = 2.9f, BoardHeight = 1.05f;

    /// <summary>The centre of rim <paramref name="end"/>: 1 at +z, −1 at −z.</summary>
    public static Vector3 RimAt(int end) => new(RimCentre.x, RimCentre.y, RimCentre.z * end);

    /// <summary>The rim ring: a tube of boxes round the rim's centre.</summary>
    public static Mesh Rim(int end)
    {
        const int pieces = 20;
        var b = new BoxBuilder();
        Vector3 centre = RimAt(end);
        for (int k = 0; k < pieces; k++)
        {
            Vector3 a = centre + Around(k, pieces, RimRadius), c = centre + Around(k + 1, pieces, RimRadius);
            b.Segment(a, c, 2f * RimTube, Vector2.zero, 0);
        }
        // The bracket from the rim back to the board.
        b.Segment(centre + new Vector3(0f, 0f, RimRadius * end), new Vector3(centre.x, centre.y, BoardZ * end), RimTube * 2f, Vector2.zero, 0);
        return b.ToMesh("Rim");
    }

    /// <summary>The net: cords from the rim down to a narrower ring 0.42 m below, crossing as they go.</summary>
    public static Mesh Net(int end)
    {
        const int cords = 12;
        var b = new BoxBuilder();
        Vector3 top = RimAt(end), bottom = top + new Vector3(0f, -0.42f, 0f);
        for (int k = 0; k < cords; k++)
        {
            b.Segment(top + Around(k, cords, RimRadius), bottom + Around(k + 1, cords, RimRadius * 0.6f), 0.012f, Vector2.zero, 0);
            b.Segment(top + Around(k + 1, cords, RimRadius), bottom + Around(k, cords, RimRadius * 0.6f), 0.012f, Vector2.zero, 0);
        }
        return b.ToMesh("Net");
    }

    /// <summary>The backboard, a white board with its frame.</summary>
    public static Mesh Board(int end)
    {
        var b = new BoxBuilder();
        float z = BoardZ * end;
        b.Add(new Vector3(-BoardHalfWidth, BoardBottom, z - 0.02f), new Vector3(BoardHalfWidth, BoardBottom + BoardHeight, z + 0.02f), Vector2.zero, 0);
        return b.ToMesh("Backboard");
    }

    /// <summary>The dark frame round the board, the shooter's square above the rim, the arm and the padded pole.</summary>
    public static Mesh Stand(int end)
    {
        var b = new BoxBuilder();
        float z = BoardZ * end, front = z - 0.03f * end;
        float top = BoardBottom + BoardHeight;
        // Frame: four bars round the board's face.
        b.Segment(new Vector3(-BoardHalfWidth, top, front), new Vector3(BoardHalfWidth, top, front), 0.05f, Vector2.zero, 0);
        b.Segment(new Vector3(-BoardHalfWidth, BoardBottom, front), new Vector3(BoardHalfWidth, BoardBottom, front), 0.05f, Vector2.zero, 0);
        b.Segment(new Vector3(-BoardHalfWidth, BoardBottom, front), new Vector3(-BoardHalfWidth, top, front), 0.05f, Vector2.zero, 0);
        b.Segment(new Vector3(BoardHalfWidth, BoardBottom, front), new Vector3(BoardHalfWidth, top, front), 0.05f, Vector2.zero, 0);
        // The shooter's square, 0.59 by 0.45, its bottom edge just above the rim.
        float sy = RimCentre.y + 0.15f;
        b.Segment(new Vector3(-0.295f, sy, front), new Vector3(0.295f, sy, front), 0.04f, Vector2.zero, 0);
        b.Segment(new Vector3(-0.295f, sy + 0.45f, front), new Vector3(0.295f, sy + 0.45f, front), 0.04f, Vector2.zero, 0);
        b.Segment(new Vector3(-0.295f, sy, front), new Vector3(-0.295f, sy + 0.45f, front), 0.04f, Vector2.zero, 0);
        b.Segment(new Vector3(0.295f, sy, front), new Vector3(0.295f, sy + 0.45f, front), 0.04f, Vector2.zero, 0);
        // The arm from behind the board back over the baseline to the pole.
        float pole = (StadiumMeshes.CourtHalfLength + 1f) * end;
        b.Segment(new Vector3(0f, top - 0.3f, z + 0.05f * end), new Vector3(0f, top - 0.3f, pole), 0.12f, Vector2.zero, 0);
        b.Segment(new Vector3(0f, BoardBottom + 0.2f, z + 0.05f * end), new Vector3(0f, top - 0.3f, pole), 0.08f, Vector2.zero, 0);
        b.Add(new Vector3(-0.2f, 0f, pole - 0.2f), new Vector3(0.2f, top - 0.2f, pole + 0.2f), Vector2.zero, 0);
        return b.ToMesh("Stand");
    }

    static Vector3 Around(int k, int count, float radius)
    {
        float a = 2f * MathF.PI * k / count;
        return new Vector3(radius * MathF.Cos(a), 0f, radius * MathF.Sin(a));
    }
}
