namespace Engine.Content;

/// <summary>A decoded picture with the sprites cut from it: a texture's sprites, a sprite asset's one sprite, an atlas's sprites.</summary>
internal sealed class ImageData
{
    public required Texture2D Texture { get; init; }
    public required SpriteData[] Sprites { get; init; }
}

/// <summary>One sprite over a picture: a rectangle in pixels, a normalised pivot, a density and a border (left, bottom, right, top).</summary>
internal sealed record SpriteData(string Name, Rect Rect, Vector2 Pivot, float PixelsPerUnit, Vector4 Border);
