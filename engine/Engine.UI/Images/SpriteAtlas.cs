namespace Engine.UI;

/// <summary>Sprites packed into one texture, found by name. <see cref="Pack"/> builds one from separate textures.</summary>
public sealed class SpriteAtlas : EngineObject
{
    readonly List<Sprite> _sprites = new();

    public SpriteAtlas(string name) { base.name = name; }

    public int spriteCount => _sprites.Count;

    /// <summary>The texture the sprites share, once packed; none for an atlas assembled by hand from several textures.</summary>
    public Texture2D? texture { get; private set; }

    public void Add(Sprite sprite) => _sprites.Add(sprite ?? throw new ArgumentNullException(nameof(sprite)));

    /// <summary>The sprite of that name, or none.</summary>
    public Sprite? GetSprite(string spriteName)
    {
        foreach (Sprite s in _sprites) if (s.name == spriteName) return s;
        return null;
    }

    /// <summary>Fills the array with the sprites (as many as fit) and returns how many there are.</summary>
    public int GetSprites(Sprite[] sprites)
    {
        int n = Math.Min(sprites.Length, _sprites.Count);
        for (int i = 0; i < n; i++) sprites[i] = _sprites[i];
        return _sprites.Count;
    }

    public bool CanBindTo(Sprite? sprite) => sprite != null && _sprites.Contains(sprite);

    /// <summary>Packs the textures side by side in rows into one texture (1 pixel apart) and makes one sprite per entry, named as given.</summary>
    public static SpriteAtlas Pack(string atlasName, IReadOnlyList<(string name, Texture2D texture, Vector4 border)> entries, int maxWidth = 2048)
    {
        int x = 0, y = 0, rowHeight = 0, width = 0;
        var places = new (int x, int y)[entries.Count];
        for (int i = 0; i < entries.Count; i++)
        {
            Texture2D t = entries[i].texture;
            if (x > 0 && x + t.width > maxWidth) { y += rowHeight + 1; x = 0; rowHeight = 0; }
            places[i] = (x, y);
            x += t.width + 1;
            rowHeight = Math.Max(rowHeight, t.height);
            width = Math.Max(width, x);
        }
        int height = Math.Max(1, y + rowHeight);
        var packed = new Texture2D(Math.Max(1, width), height) { name = atlasName };
        var atlas = new SpriteAtlas(atlasName) { texture = packed };
        for (int i = 0; i < entries.Count; i++)
        {
            Texture2D t = entries[i].texture;
            packed.SetPixels32(places[i].x, places[i].y, t.width, t.height, t.GetPixels32());
        }
        packed.Apply();
        for (int i = 0; i < entries.Count; i++)
        {
            Texture2D t = entries[i].texture;
            Sprite s = Sprite.Create(packed, new Rect(places[i].x, places[i].y, t.width, t.height), new Vector2(0.5f, 0.5f), 100f, 0, SpriteMeshType.FullRect, entries[i].border);
            s.name = entries[i].name;
            atlas.Add(s);
        }
        return atlas;
    }
}
