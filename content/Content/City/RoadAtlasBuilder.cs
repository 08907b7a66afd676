using Engine;

namespace Client.Content.City;

/// <summary>
/// The road material's 2 × 2 tile atlas: straight road top left, bend top right, T-junction bottom
/// left, crossing bottom right (texture v grows upward). Asphalt with white kerbs and yellow centre
/// markings, laid so each tile's roads meet the tile's edge middles.
/// </summary>
public static class RoadAtlasBuilder
{
    public const int Size = 256;
    const int Tile = Size / 2;
    const int Half = Tile / 2;
    const int RoadHalfWidth = 44;

    static readonly Color32 Grass = new(0, 0, 0, 0);
    static readonly Color32 Asphalt = new(70, 72, 78, 255);
    static readonly Color32 Kerb = new(235, 235, 235, 255);
    static readonly Color32 Marking = new(245, 200, 40, 255);

    public static Texture2D Build()
    {
        var texture = new Texture2D(Size, Size) { name = "RoadAtlas", filterMode = FilterMode.Bilinear, wrapMode = TextureWrapMode.Clamp };
        var pixels = new Color32[Size * Size];
        // Arms by side in tile pixels: north is +v.
        Fill(pixels, 0, Tile, north: true, east: false, south: true, west: false);
        Fill(pixels, Tile, Tile, north: true, east: true, south: false, west: false);
        Fill(pixels, 0, 0, north: false, east: true, south: true, west: true);
        Fill(pixels, Tile, 0, north: true, east: true, south: true, west: true);
        texture.SetPixels32(pixels);
        texture.Apply();
        return texture;
    }

    static void Fill(Color32[] pixels, int ox, int oy, bool north, bool east, bool south, bool west)
    {
        for (int y = 0; y < Tile; y++)
            for (int x = 0; x < Tile; x++)
            {
                int dx = x - Half, dy = y - Half;
                bool vertical = Math.Abs(dx) <= RoadHalfWidth && ((north && dy >= -RoadHalfWidth) || (south && dy <= RoadHalfWidth));
                bool horizontal = Math.Abs(dy) <= RoadHalfWidth && ((east && dx >= -RoadHalfWidth) || (west && dx <= RoadHalfWidth));
                Color32 c = Asphalt;
                if (!vertical && !horizontal) c = Kerb;
                else
                {
                    bool nearEdgeV = vertical && Math.Abs(dx) >= RoadHalfWidth - 3 && !horizontal;
                    bool nearEdgeH = horizontal && Math.Abs(dy) >= RoadHalfWidth - 3 && !vertical;
                    bool dashV = vertical && Math.Abs(dx) <= 2 && Math.Abs(dy) > RoadHalfWidth && (dy / 8) % 2 == 0;
                    bool dashH = horizontal && Math.Abs(dy) <= 2 && Math.Abs(dx) > RoadHalfWidth && (dx / 8) % 2 == 0;
                    if (nearEdgeV || nearEdgeH) c = Kerb;
                    else if (dashV || dashH) c = Marking;
                }
                pixels[(oy + y) * Size + ox + x] = c;
            }
    }
}
