using Engine;

namespace Client.Content.Match;

/// <summary>
/// The islands of a player texture, shared by the bodies, the head parts and the weight texture:
/// jersey, shorts, skin, the face (inside the skin island) and hair with shoes.
/// </summary>
internal static class KitAtlas
{
    public const int Size = 64;

    public static readonly Vector2 Jersey = new(0.25f, 0.25f);
    public static readonly Vector2 Shorts = new(0.75f, 0.25f);
    public static readonly Vector2 Skin = new(0.375f, 0.625f);
    public static readonly Vector2 Face = new(0.125f, 0.875f);
    public static readonly Vector2 Hair = new(0.75f, 0.75f);

    public static readonly Color32 SkinColour = new(196, 140, 104, 255);
    public static readonly Color32 HairColour = new(40, 28, 22, 255);

    /// <summary>Whether texel (x, y) of a <see cref="Size"/> map lies in the face or hair islands, the head parts' own.</summary>
    public static bool IsHeadIsland(int x, int y) => y >= Size / 2 && (x < Size / 4 && y >= Size * 3 / 4 || x >= Size / 2);

    /// <summary>The colour of texel (x, y) of the player texture of a team with <paramref name="jersey"/> and <paramref name="shorts"/>.</summary>
    public static Color32 Texel(int x, int y, Color32 jersey, Color32 shorts)
    {
        if (y < Size / 2) return x < Size / 2 ? jersey : shorts;
        return x < Size / 2 ? SkinColour : HairColour;
    }
}
