using Engine;

namespace Client.Content.City;

/// <summary>
/// The road material's 2 × 2 tile atlas: straight road top left, bend top right, T-junction bottom
/// left, crossing bottom right (texture v grows upward). Asphalt with white edge lines and yellow
/// centre dashes on a pavement ground, each road meeting its tile's edge middles. The tiles are laid
/// as the road quads read them: the straight road runs along u, the bend joins the low-u and low-v
/// edges, and the T lacks its high-v arm.
/// </summary>
public static class RoadAtlasBuilder
{
    public const int Size = 256;
    const int Tile = Size / 2;
    const int Half = Tile / 2;
    const int RoadHalfWidth = 40;

    static readonly Color32 Pavement = new(178, 176, 168, 255);
    static readonly Color32 Asphalt = new(70, 72, 78, 255);
    static readonly Color32 Kerb = new(235, 235, 235, 255);
    static readonly Color32 Marking = new(245, 200, 40, 255);

    public static Texture2D Build()
    {
        var texture = new Texture2D(Size, Size) { name = "RoadAtlas", filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
        var pixels = new Color32[Size * Size];
        // Arms by edge of the tile in texture space: north is high v, east high u.
        Fill(pixels, 0, Tile, north: false, east: true, south: false, west: true);
        Fill(pixels, Tile, Tile, north: false, east: false, south: true, west: true);
        Fill(pixels, 0, 0, north: false, east: true, south: true, west: true);
        Fill(pixels, Tile, 0, north: true, east: true, south: true, west: true);
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    static void Fill(Color32[] pixels, int ox, int oy, bool north, bool east, bool south, bool west)
    {
        bool junction = (north ? 1 : 0) + (east ? 1 : 0) + (south ? 1 : 0) + (west ? 1 : 0) >= 3;
        for (int y = 0; y < Tile; y++)
            for (int x = 0; x < Tile; x++)
            {
                int dx = x - Half, dy = y - Half;
                bool vertical = Math.Abs(dx) <= RoadHalfWidth && ((north && dy >= -RoadHalfWidth) || (south && dy <= RoadHalfWidth));
                bool horizontal = Math.Abs(dy) <= RoadHalfWidth && ((east && dx >= -RoadHalfWidth) || (west && dx <= RoadHalfWidth));
                Color32 c = Asphalt;
                if (!vertical && !horizontal) c = Pavement;
                else
                {
                    bool nearEdgeV = vertical && Math.Abs(dx) >= RoadHalfWidth - 3 && !horizontal;
                    bool nearEdgeH = horizontal && Math.Abs(dy) >= RoadHalfWidth - 3 && !vertical;
                    // Junctions keep their middle free of dashes; straight pieces and bends run them through.
                    bool middle = junction && Math.Abs(dx) <= RoadHalfWidth && Math.Abs(dy) <= RoadHalfWidth;
                    bool dashV = vertical && !middle && Math.Abs(dx) <= 2 && ((dy + Tile) / 8) % 2 == 0;
                    bool dashH = horizontal && !middle && Math.Abs(dy) <= 2 && ((dx + Tile) / 8) % 2 == 0;
                    if (nearEdgeV || nearEdgeH) c = Kerb;
                    else if (dashV || dashH) c = Marking;
                }
                pixels[(oy + y) * Size + ox + x] = c;
            }
    }
}
