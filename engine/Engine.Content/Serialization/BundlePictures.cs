/*
 * Turns PNG bytes and sprite JSON into textures and sprites, and writes sprite settings back.
 * Decode vets the header, charges the budget and only then decodes; ReadSprites needs the finished
 * texture, since it holds rectangles to the picture's size. The SpriteData it returns becomes
 * engine sprites through MakeSprite. Filter and Wrap pair with FilterName and WrapName, and
 * ReadSpriteSettings pairs with WriteSprite, so a name or unit changed on one side must change on
 * the other.
 */
using System.Buffers.Binary;
using System.Text.Json;

namespace Engine.Content;

/// <summary>
/// Pictures of texture, sprite and atlas assets: PNG only, its size read from the header and held to
/// the caps before any pixel memory is taken; sprite lists as JSON.
/// </summary>
internal static class BundlePictures
{
    static ReadOnlySpan<byte> Signature => new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 };

    /// <summary>Decodes a PNG whose header keeps the caps, charging its pixels to <paramref name="budget"/> first.</summary>
    public static Texture2D Decode(byte[] png, string name, FilterMode filter, TextureWrapMode wrap, DecodeBudget budget)
    {
        // The 24 bytes cover the signature (0 to 7), the first chunk's length (8 to 11) and type
        // (12 to 15), then width and height (16 to 23), so the reads below stay inside the array.
        if (png.Length < 24 || !png.AsSpan(0, 8).SequenceEqual(Signature) || !png.AsSpan(12, 4).SequenceEqual("IHDR"u8))
            throw new BundleFormatException($"{name} is not a PNG");
        uint width = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(16));
        uint height = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(20));
        // The product is taken as a long, because two uint edges can multiply past 32 bits.
        if (width == 0 || height == 0 || width > BundleLimits.MaxTextureEdge || height > BundleLimits.MaxTextureEdge || (long)width * height > BundleLimits.MaxTexturePixels)
            throw new BundleFormatException($"{name} is {width}x{height} pixels, past the texture caps");
        // The charge uses the header's size, so it comes before LoadImage does the decoding.
        budget.ChargePixels((long)width * height, name);
        var texture = new Texture2D(1, 1) { name = ScenePaths.Stem(name) };
        if (!texture.LoadImage(png)) throw new BundleFormatException($"{name} does not decode as a PNG");
        texture.filterMode = filter;
        texture.wrapMode = wrap;
        return texture;
    }

    /// <summary>
    /// A missing name means bilinear, while an unknown one is refused, so a misspelt filter does
    /// not pass as the default.
    /// </summary>
    public static FilterMode Filter(string? name, string what) => name switch
    {
        null or "bilinear" => FilterMode.Bilinear,
        "point" => FilterMode.Point,
        "trilinear" => FilterMode.Trilinear,
        _ => throw new BundleFormatException($"{what}: unknown filter '{name}'"),
    };

    /// <summary>
    /// A missing name means repeat; an unknown one is refused.
    /// </summary>
    public static TextureWrapMode Wrap(string? name, string what) => name switch
    {
        null or "repeat" => TextureWrapMode.Repeat,
        "clamp" => TextureWrapMode.Clamp,
        "mirror" => TextureWrapMode.Mirror,
        _ => throw new BundleFormatException($"{what}: unknown wrap mode '{name}'"),
    };

    /// <summary>
    /// Modes without a name of their own are written as "bilinear", the value Filter also takes as
    /// its default.
    /// </summary>
    public static string FilterName(FilterMode f) => f switch { FilterMode.Point => "point", FilterMode.Trilinear => "trilinear", _ => "bilinear" };
    public static string WrapName(TextureWrapMode w) => w switch { TextureWrapMode.Clamp => "clamp", TextureWrapMode.Mirror => "mirror", _ => "repeat" };

    public static SpriteData[] ReadSprites(JsonElement.ArrayEnumerator list, Texture2D texture, string what)
    {
        var result = new List<SpriteData>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        int i = 0;
        foreach (JsonElement s in list)
        {
            // The index goes into the error text, because the name may be the very thing that is
            // missing or repeated.
            string w = $"{what} sprite {i++}";
            var f = new JsonFields(s, w);
            string name = f.String("name", BundleLimits.MaxNameLength);
            if (name.Length == 0 || !names.Add(name)) throw new BundleFormatException($"{w}: the name is empty or repeated");
            float[] r = f.Numbers("rect", 4);
            var rect = new Rect(r[0], r[1], r[2], r[3]);
            // The rectangle is in pixels and may touch the far edges: in a 64 pixel wide picture,
            // x 48 with width 16 ends at 64 and passes, while width 17 is refused.
            if (rect.width <= 0 || rect.height <= 0 || rect.xMin < 0 || rect.yMin < 0 || rect.xMax > texture.width || rect.yMax > texture.height)
                throw new BundleFormatException($"{w}: the rectangle lies outside the {texture.width}x{texture.height} picture");
            result.Add(ReadSpriteSettings(f, name, rect, w));
            f.EndObject();
        }
        return result.ToArray();
    }

    /// <summary>The optional "pivot" (default centre), "pixelsPerUnit" (default 100) and "border" (default none) of a sprite.</summary>
    public static SpriteData ReadSpriteSettings(JsonFields f, string name, Rect rect, string what)
    {
        // The pivot is a fraction of the rectangle, not pixels, and is not held to 0..1 here.
        float[]? pivot = f.OptionalNumbers("pivot", 2);
        float ppu = f.Float("pixelsPerUnit", 100f);
        if (ppu <= 0f) throw new BundleFormatException($"{what}: pixelsPerUnit must be above 0");
        float[]? border = f.OptionalNumbers("border", 4);
        return new SpriteData(name, rect, pivot == null ? new Vector2(0.5f, 0.5f) : new Vector2(pivot[0], pivot[1]), ppu,
            border == null ? Vector4.zero : new Vector4(border[0], border[1], border[2], border[3]));
    }

    /// <summary>
    /// Writes members only, so the caller opens and closes the JSON object. Without withRect, the
    /// name and rectangle are left out and must be known to the reader some other way.
    /// </summary>
    public static void WriteSprite(Utf8JsonWriter w, Sprite s, bool withRect)
    {
        if (withRect)
        {
            w.WriteString("name", s.name);
            JsonOut.Numbers(w, "rect", EngineValues.ToNumbers(s.rect));
        }
        Rect r = s.rect;
        // The sprite's pivot is in pixels and is divided back to the fraction ReadSpriteSettings
        // expects: 8 in a rectangle 32 wide gives 0.25. An empty side gives the centre instead of
        // dividing by zero.
        JsonOut.Numbers(w, "pivot", new[] { r.width > 0 ? s.pivot.x / r.width : 0.5f, r.height > 0 ? s.pivot.y / r.height : 0.5f });
        w.WriteNumber("pixelsPerUnit", s.pixelsPerUnit);
        JsonOut.Numbers(w, "border", EngineValues.ToNumbers(s.border));
    }

    public static Sprite MakeSprite(Texture2D texture, SpriteData d)
    {
        Sprite s = Sprite.Create(texture, d.Rect, d.Pivot, d.PixelsPerUnit, 0, Engine.UI.SpriteMeshType.FullRect, d.Border);
        s.name = d.Name;
        return s;
    }
}
