using Engine;

namespace Client.City;

/// <summary>
/// The atlas corner coordinates of a road node's quad, chosen by its link pattern, in the corner
/// order NE, SE, SW, NW. The atlas holds straight road top left, bend top right, T-junction bottom
/// left, crossing bottom right; a dead end spans the whole square.
/// </summary>
public readonly struct RoadTile
{
    public enum Kind { Crossing, TJunction, NorthSouth, EastWest, Bend, DeadEnd }

    public readonly Kind kind;
    public readonly Vector2 ne, se, sw, nw;

    /// <summary>True for tiles picked for three or four links: the node gets traffic lights.</summary>
    public readonly bool isJunction;

    RoadTile(Kind kind, bool isJunction, float neU, float neV, float seU, float seV, float swU, float swV, float nwU, float nwV)
    {
        this.kind = kind;
        this.isJunction = isJunction;
        ne = new Vector2(neU, neV);
        se = new Vector2(seU, seV);
        sw = new Vector2(swU, swV);
        nw = new Vector2(nwU, nwV);
    }

    /// <summary>For three links the first missing side picks the turn of the T; otherwise the first present pair wins.</summary>
    public static RoadTile Pick(int connNum, bool n, bool e, bool s, bool w)
    {
        if (connNum == 4) return new RoadTile(Kind.Crossing, true, 0.5f, 0f, 0.5f, 0.5f, 1f, 0.5f, 1f, 0f);
        if (connNum == 3)
        {
            if (!n) return new RoadTile(Kind.TJunction, true, 0.5f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0.5f);
            if (!e) return new RoadTile(Kind.TJunction, true, 0f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 0f);
            if (!s) return new RoadTile(Kind.TJunction, true, 0f, 0f, 0f, 0.5f, 0.5f, 0.5f, 0.5f, 0f);
            if (!w) return new RoadTile(Kind.TJunction, true, 0.5f, 0f, 0f, 0f, 0f, 0.5f, 0.5f, 0.5f);
        }
        if (n && s) return new RoadTile(Kind.NorthSouth, false, 0.5f, 0.5f, 0f, 0.5f, 0f, 1f, 0.5f, 1f);
        if (e && w) return new RoadTile(Kind.EastWest, false, 0f, 0.5f, 0f, 1f, 0.5f, 1f, 0.5f, 0.5f);
        if (n && e) return new RoadTile(Kind.Bend, false, 0.5f, 0.5f, 0.5f, 1f, 1f, 1f, 1f, 0.5f);
        if (e && s) return new RoadTile(Kind.Bend, false, 1f, 0.5f, 0.5f, 0.5f, 0.5f, 1f, 1f, 1f);
        if (s && w) return new RoadTile(Kind.Bend, false, 1f, 1f, 1f, 0.5f, 0.5f, 0.5f, 0.5f, 1f);
        if (n && w) return new RoadTile(Kind.Bend, false, 0.5f, 1f, 1f, 1f, 1f, 0.5f, 0.5f, 0.5f);
        return new RoadTile(Kind.DeadEnd, false, 0f, 0f, 0f, 1f, 1f, 1f, 1f, 0f);
    }
}
