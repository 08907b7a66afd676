using Engine;
using Engine.UI;
using Platform.SpritePacking;

namespace Client.Foundation;

/// <summary>
/// One place for the game code to pack pictures made or downloaded at run time into shared atlases
/// and get them back as sprites by name. Every operation does nothing while no packer is set on the
/// component.
/// </summary>
public sealed class AssetPackerManager : Behaviour
{
    private static AssetPackerManager? _instance;

    /// <summary>The packer this manager works with; set in the scene data, never by code here.</summary>
    public RuntimeSpritePacker? _assetPacker;

    static AssetPackerManager() => EngineHost.ProcessReset += () => _instance = null;

    /// <summary>The manager, or none when there is none.</summary>
    public static AssetPackerManager? instance => _instance.IsAlive() ? _instance : null;

    /// <summary>Hands the picture to the packer under <paramref name="name"/>; a name it holds already is ignored.</summary>
    public void AddAssetTexture(Texture2D tex, string name)
    {
        if (_assetPacker.IsAlive()) _assetPacker!.AddTexture(tex, name);
    }

    /// <summary>Packs everything added so far, without 4096-pixel atlases; the sprites exist once the packer is done.</summary>
    public void ProcessAssetPaker()
    {
        if (_assetPacker.IsAlive()) _assetPacker!.Pack(false);
    }

    /// <summary>The sprite packed under that name, or none.</summary>
    public Sprite? GetAssetSprite(string texName) => _assetPacker.IsAlive() ? _assetPacker!.GetSprite(texName) : null;

    /// <summary>Releases the packer's atlases and sprites and forgets its names.</summary>
    public void ResetAssetPaker()
    {
        if (_assetPacker.IsAlive()) _assetPacker!.ReleaseAll();
    }

    /// <summary>Does nothing.</summary>
    public void RestAssetTexture() { }

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
