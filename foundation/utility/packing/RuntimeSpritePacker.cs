using System.Collections;
using Engine;
using Engine.UI;

namespace Platform.SpritePacking;

/// <summary>
/// Packs pictures added at run time into shared atlas textures and hands out one sprite per id.
/// Packing runs in the frame after it is asked for; the sprites exist from then on. Pictures must be
/// readable; one that is not, or that is larger than an atlas page, is left out with a warning and the
/// rest are packed. Main thread only.
/// </summary>
public sealed class RuntimeSpritePacker : Behaviour
{
    /// <summary>The largest atlas page without the large option.</summary>
    public const int DefaultMaxSize = 2048;

    /// <summary>The largest atlas page with the large option.</summary>
    public const int LargeMaxSize = 4096;

    /// <summary>Transparent pixels between packed pictures, so sampling does not bleed across.</summary>
    public const int Padding = 2;

    private readonly List<(string Id, Texture2D Texture)> _pending = new();
    private readonly Dictionary<string, Sprite> _sprites = new();
    private readonly List<Texture2D> _atlases = new();

    /// <summary>The atlas pages made so far.</summary>
    public IReadOnlyList<Texture2D> Atlases => _atlases;

    /// <summary>Whether a pack has been asked for and not yet run.</summary>
    public bool IsPacking { get; private set; }

    /// <summary>Adds a picture under an id; an id already added or packed is ignored.</summary>
    public void AddTexture(Texture2D texture, string id)
    {
        ArgumentNullException.ThrowIfNull(texture);
        ArgumentNullException.ThrowIfNull(id);
        if (_sprites.ContainsKey(id)) return;
        foreach ((string pendingId, Texture2D _) in _pending)
            if (pendingId == id) return;
        _pending.Add((id, texture));
    }

    /// <summary>Packs every picture added so far in the next frame; <paramref name="onPacked"/> hears when done.</summary>
    public void Pack(bool allow4096, Action? onPacked = null)
    {
        IsPacking = true;
        StartRoutine(PackNextFrame(allow4096 ? LargeMaxSize : DefaultMaxSize, onPacked));
    }

    /// <summary>The sprite of a packed id, or none for an id not (yet) packed.</summary>
    public Sprite? GetSprite(string id) => _sprites.TryGetValue(id, out Sprite? sprite) ? sprite : null;

    /// <summary>Destroys the atlases and sprites made so far and forgets every id, pending ones included.</summary>
    public void ReleaseAll()
    {
        StopAllRoutines();
        IsPacking = false;
        foreach (Sprite sprite in _sprites.Values) Destroy(sprite);
        foreach (Texture2D atlas in _atlases) Destroy(atlas);
        _sprites.Clear();
        _atlases.Clear();
        _pending.Clear();
    }

    private IEnumerator PackNextFrame(int maxSize, Action? onPacked)
    {
        yield return null;
        PackPending(maxSize);
        IsPacking = false;
        onPacked?.Invoke();
    }

    // Every picture is read before any atlas is made: one that cannot be read is left out (logged)
    // and the others are laid out without it.
    private void PackPending(int maxSize)
    {
        var batch = new List<(string Id, int Width, int Height, Color32[] Pixels)>();
        foreach ((string id, Texture2D texture) in _pending)
        {
            if (!texture.IsAlive()) continue;
            if (!texture.isReadable)
            {
                Log.Warning("RuntimeSpritePacker left out \"" + id + "\": its picture \"" + texture.name + "\" cannot be read");
                continue;
            }
            batch.Add((id, texture.width, texture.height, texture.GetPixels32()));
        }
        _pending.Clear();
        if (batch.Count == 0) return;

        var sizes = new List<(int Width, int Height)>(batch.Count);
        foreach ((string _, int width, int height, Color32[] _) in batch) sizes.Add((width, height));
        (List<ShelfPacker.Placement> placements, List<ShelfPacker.PageSize> pages) = ShelfPacker.Pack(sizes, maxSize, Padding);

        var pageTextures = new Texture2D[pages.Count];
        for (int p = 0; p < pages.Count; p++)
        {
            var atlas = new Texture2D(pages[p].Width, pages[p].Height, TextureFormat.RGBA32, false) { name = "RuntimeAtlas" + _atlases.Count };
            atlas.Fill(new Color32(0, 0, 0, 0));
            pageTextures[p] = atlas;
            _atlases.Add(atlas);
        }

        var placed = new bool[batch.Count];
        foreach (ShelfPacker.Placement place in placements)
        {
            (string id, int _, int _, Color32[] pixels) = batch[place.Index];
            Texture2D atlas = pageTextures[place.Page];
            atlas.SetPixels32(place.X, place.Y, place.Width, place.Height, pixels);
            Sprite sprite = Sprite.Create(atlas, new Rect(place.X, place.Y, place.Width, place.Height), new Vector2(0.5f, 0.5f));
            sprite.name = id;
            _sprites[id] = sprite;
            placed[place.Index] = true;
        }
        foreach (Texture2D atlas in pageTextures) atlas.Apply();

        for (int i = 0; i < batch.Count; i++)
            if (!placed[i]) Log.Warning("RuntimeSpritePacker left out \"" + batch[i].Id + "\": it does not fit an atlas of " + maxSize + " pixels");
    }
}
