using Engine;
using Engine.Content;
using Engine.UI;

namespace Client.Resources;

/// <summary>
/// Downloads one network entry (a text, a texture or a bundle) through the file-cached downloader
/// and keeps it. A failure, or a release while the download runs, drops the success callbacks and
/// runs every queued error callback once, after the entry has left the table, so that a caller who
/// loads the url again from one starts a fresh download. Every load carries the provider's ticket,
/// so a download ending after a reset or release is ignored.
/// </summary>
public sealed class NetworkResProvider : IAsyncProvider
{
    readonly LoadCallbackQueue _successHandlers = new();
    readonly List<Action?> _errorHandlers = new();
    bool _isValid = true;
    int _ticket;

    public void Reset()
    {
        _successHandlers.Clear();
        _errorHandlers.Clear();
        _isValid = true;
        _ticket++;
    }

    public void OnLoadSuccess(ResObject res)
    {
        _errorHandlers.Clear();
        res.LoadState = ResLoadState.Loaded;
        _successHandlers.RunAll(res.Asset ?? res.Str);
    }

    public void OnLoadErr(ResObject res)
    {
        _successHandlers.Clear();
        List<Action?>? waiting = DetachErrors();
        res.LoadState = ResLoadState.Unload;
        ResMgr.Instance.RemoveResImmediate(res);
        RunErrors(waiting);
    }

    /// <summary>The error callbacks still waiting, taken out so that they can run after the entry is gone.</summary>
    internal List<Action?>? DetachErrors()
    {
        if (_errorHandlers.Count == 0) return null;
        var detached = new List<Action?>(_errorHandlers);
        _errorHandlers.Clear();
        return detached;
    }

    /// <summary>Runs detached error callbacks once each, in queue order; an error in one is logged.</summary>
    internal static void RunErrors(List<Action?>? detached)
    {
        if (detached == null) return;
        foreach (Action? error in detached)
        {
            try
            {
                error?.Invoke();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    /// <summary>Frees the texture, sprite or bundle; a bundle goes with every object loaded from it.</summary>
    public void Release(ResObject res)
    {
        FreeData(res);
        _successHandlers.Clear();
        _errorHandlers.Clear();
        _isValid = false;
        _ticket++;
    }

    public void LoadText(SceneObject? attachObj, ResObject res, LoadCallback callback, Action? error)
    {
        if (!Queue<string>(attachObj, res, callback, error)) return;
        int ticket = _ticket;
        LoadNetworkAssetMgr.Instance.LoadTextAsset(res.Url, res.SavePath, res.FileName,
            text => Arrived(res, ticket, text), res.IsCache, _ => Failed(res, ticket));
    }

    public void LoadTexture(SceneObject? attachObj, ResObject res, LoadCallback callback, Action? error)
    {
        if (!Queue<Texture2D>(attachObj, res, callback, error)) return;
        int ticket = _ticket;
        LoadNetworkAssetMgr.Instance.LoadTextureAsset(res.Url, res.SavePath, res.FileName,
            texture => Arrived(res, ticket, texture), res.IsCache, () => Failed(res, ticket));
    }

    public void LoadBundle(SceneObject? attachObj, ResObject res, LoadCallback callback, Action? error)
    {
        if (!Queue<AssetBundle>(attachObj, res, callback, error)) return;
        int ticket = _ticket;
        LoadNetworkAssetMgr.Instance.LoadBundleAsset(res.Url, res.SavePath, res.FileName,
            bundle => Arrived(res, ticket, bundle), () => Failed(res, ticket), res.IsCache);
    }

    internal static void FreeData(ResObject res)
    {
        if (res.Asset != null)
        {
            if (res.Asset is AssetBundle bundle) bundle.Unload(true);
            else if (res.Sprite != null)
            {
                EngineObject.DestroyImmediate(res.Sprite.texture);
                EngineObject.DestroyImmediate(res.Sprite);
            }
            else if (res.Asset is EngineObject asset) EngineObject.DestroyImmediate(asset);
        }
        res.Asset = null;
        res.Sprite = null;
    }

    /// <summary>Counts the reference and queues both callbacks; true when the download must start now.</summary>
    bool Queue<T>(SceneObject? attachObj, ResObject res, LoadCallback callback, Action? error)
    {
        if (attachObj.IsAlive()) VornAssetRefComponent.Assign(res.Url, typeof(T), attachObj);
        _successHandlers.Add(callback);
        _errorHandlers.Add(error);
        ResMgr.Instance.AddReferenceCount(res.Url);
        switch (res.LoadState)
        {
            case ResLoadState.Unload:
                res.LoadState = ResLoadState.Loading;
                return true;
            case ResLoadState.Loaded:
                if (typeof(T) != typeof(string) && res.Asset == null) OnLoadErr(res);
                else OnLoadSuccess(res);
                break;
        }
        return false;
    }

    void Arrived(ResObject res, int ticket, object? loaded)
    {
        // A bundle that could not be made arrives as none and is followed by its error, which settles it.
        if (ticket != _ticket || loaded == null) return;
        if (res.RefCount > 0 && _isValid)
        {
            if (loaded is string text) res.Str = text;
            else res.Asset = loaded;
            OnLoadSuccess(res);
        }
        else
        {
            OnLoadErr(res);
        }
    }

    void Failed(ResObject res, int ticket)
    {
        if (ticket != _ticket) return;
        OnLoadErr(res);
    }
}
