namespace Client.Resources;

/// <summary>
/// Renders one team logo into a texture through the logo camera and keeps it. A logo that cannot be
/// rendered removes the entry and drops the waiting callbacks. Every render carries the provider's
/// ticket, so a picture arriving after a reset or release is ignored.
/// </summary>
public sealed partial class CustomLogoPrivider : IAsyncProvider
{
    /// <summary>Edge of a small logo texture in pixels.</summary>
    public const int SMALL_SIZE = 128;

    /// <summary>Edge of a big logo texture in pixels.</summary>
    public const int BIG_SIZE = 408;

    readonly LoadCallbackQueue _successHandlers = new();
    bool _isValid = true;
    int _ticket;

    public void Reset()
    {
        _successHandlers.Clear();
        _isValid = true;
        _ticket++;
    }

    public void OnLoadSuccess(ResObject res)
    {
        res.LoadState = ResLoadState.Loaded;
        _successHandlers.RunAll(res);
    }

    public void OnLoadErr(ResObject res)
    {
        _successHandlers.Clear();
        res.LoadState = ResLoadState.Unload;
        ResMgr.Instance.RemoveResImmediate(res);
    }

    public void Release(ResObject res)
    {
        NetworkResProvider.FreeData(res);
        _successHandlers.Clear();
        _isValid = false;
        _ticket++;
    }
}
