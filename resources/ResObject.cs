using Engine;
using Engine.UI;

namespace Client.Resources;

/// <summary>One entry of the resource table: source, state, release policy, count and loaded data. Pooled.</summary>
public sealed class ResObject
{
    static int _lastGeneration;

    public AddressResProvider? AddressResProvider { get; set; }
    public NetworkResProvider? NetworkResProvider { get; set; }
    public CustomLogoPrivider? CustomLogoProvider { get; set; }
    public ResType ResType { get; set; }
    public ResLoadState LoadState { get; set; }
    public ResReleaseType ReleaseType { get; set; }

    /// <summary>Users holding the entry; may fall below zero.</summary>
    public int RefCount { get; set; }

    /// <summary>The table key.</summary>
    public string Url { get; set; } = "";

    public object? Asset { get; set; }
    public Sprite? Sprite { get; set; }
    public string? Str { get; set; }
    public bool IsCache { get; set; }
    public string SavePath { get; set; } = "";
    public string FileName { get; set; } = "";

    /// <summary>
    /// Which life of this pooled object it is in; every <see cref="Reset"/> starts a new one, so an
    /// owner's give-back taken on an earlier life of the key is not counted against a later one.
    /// </summary>
    public int Generation { get; private set; }

    public void Reset(string url)
    {
        RefCount = 0;
        Str = null;
        AddressResProvider = null;
        NetworkResProvider = null;
        CustomLogoProvider = null;
        Url = url;
        Asset = null;
        Sprite = null;
        IsCache = false;
        LoadState = ResLoadState.Unload;
        ReleaseType = ResReleaseType.AutoRelease;
        SavePath = "";
        FileName = "";
        Generation = ++_lastGeneration;
    }

    public int Retain() => ++RefCount;

    /// <summary>
    /// Gives back <paramref name="times"/> users. At or below zero, an <see cref="ResReleaseType.AutoRelease"/>
    /// entry is queued for the next unload check; a count already at or below zero is not lowered again.
    /// </summary>
    public void Release(int times)
    {
        if (RefCount > 0)
        {
            RefCount -= times;
            if (RefCount > 0) return;
        }
        if (ReleaseType == ResReleaseType.AutoRelease) ResMgr.Instance.AddToWaittingDeleteList(this);
    }

    /// <summary>Forces the count to zero and queues the entry, whatever its release type.</summary>
    public void WaitRelease()
    {
        RefCount = 0;
        ResMgr.Instance.AddToWaittingDeleteList(this);
    }

    internal bool HoldsAsset(EngineObject asset) => ReferenceEquals(Asset, asset);
}
