using System.Globalization;
using Engine;

namespace Client.Resources;

/// <summary>
/// Loads one addressable entry by its address and keeps the content handle of that load. Every load
/// carries the provider's ticket: a completion that arrives after the provider was released or reset
/// for another entry is ignored. Main thread only.
/// </summary>
public sealed class AddressResProvider : IAsyncProvider
{
    readonly LoadCallbackQueue _successHandlers = new();
    AddressableHandle? _handler;
    bool _isValid = true;
    int _ticket;

    /// <summary>The handle of the running or finished load; none before the first load.</summary>
    public AddressableHandle? Handler => _handler;

    public void Reset()
    {
        _successHandlers.Clear();
        _isValid = true;
        _handler = null;
        _ticket++;
    }

    public void OnLoadSuccess(ResObject res)
    {
        res.LoadState = ResLoadState.Loaded;
        _successHandlers.RunAll(res.Asset);
    }

    /// <summary>Removes the entry at once, then answers each waiting caller once with none.</summary>
    public void OnLoadErr(ResObject res)
    {
        List<LoadCallback>? waiting = _successHandlers.Detach();
        res.LoadState = ResLoadState.Unload;
        ResMgr.Instance.RemoveResImmediate(res);
        LoadCallbackQueue.AnswerFailed(waiting);
    }

    /// <summary>Gives the handle back to the content; fails with "资源卸载失败:" when it is no longer valid.</summary>
    public void Release(ResObject res)
    {
        if (_handler == null || !_handler.IsValid()) throw new InvalidOperationException("资源卸载失败:" + res.Url);
        AddressableContent.Current.Release(_handler);
        _handler = null;
        _isValid = false;
        _ticket++;
        res.Asset = null;
        _successHandlers.Clear();
    }

    /// <summary>The callbacks still waiting, taken out so that they can be answered after the entry is gone.</summary>
    internal List<LoadCallback>? DetachWaiting() => _successHandlers.Detach();

    public void LoadAsset<T>(SceneObject? attachObj, ResObject res, LoadCallback callback) where T : class
    {
        Count<T>(attachObj, res);
        _successHandlers.Add(callback);
        switch (res.LoadState)
        {
            case ResLoadState.Unload:
                res.LoadState = ResLoadState.Loading;
                Start<T>(res);
                break;
            case ResLoadState.Loaded:
                Settle(res);
                break;
        }
    }

    public T? LoadAssetSync<T>(SceneObject? attachObj, ResObject res) where T : class
    {
        Count<T>(attachObj, res);
        if (res.LoadState == ResLoadState.Loaded)
        {
            Settle(res);
            return res.Asset as T;
        }
        double start = Time.realtimeSinceStartupAsDouble;
        // A load still running keeps its own handle; its completion sees it was replaced and gives it back.
        AddressableHandle handle = LoadFromContent<T>(res.Url);
        _handler = handle;
        res.LoadState = ResLoadState.Loading;
        object? loaded = handle.WaitForCompletion();
        if (handle.Status == AddressableStatus.Succeeded && loaded != null)
        {
            res.Asset = loaded;
            AppendLoadTime(start, res.Url, typeof(T));
            OnLoadSuccess(res);
            return loaded as T;
        }
        OnLoadErr(res);
        return null;
    }

    static void Count<T>(SceneObject? attachObj, ResObject res)
    {
        if (attachObj.IsAlive()) VornAssetRefComponent.Assign(res.Url, typeof(T), attachObj);
        ResMgr.Instance.AddReferenceCount(res.Url);
    }

    void Settle(ResObject res)
    {
        if (res.Asset == null) OnLoadErr(res);
        else OnLoadSuccess(res);
    }

    void Start<T>(ResObject res) where T : class
    {
        Type type = typeof(T);
        double start = Time.realtimeSinceStartupAsDouble;
        int ticket = _ticket;
        AddressableHandle handle = LoadFromContent<T>(res.Url);
        _handler = handle;
        handle.Completed += done => Complete(done, res, ticket, start, type);
    }

    /// <summary>
    /// The content's load of the address; a content that refuses the call at once (an address of a
    /// kind it cannot load as T) gives a failed handle instead, so the entry fails like any load.
    /// </summary>
    static AddressableHandle LoadFromContent<T>(string url) where T : class
    {
        try
        {
            return AddressableContent.Current.LoadAssetAsync<T>(url);
        }
        catch (Exception e)
        {
            Log.Error("Failed to start the load of " + url + ": " + e.Message);
            var failed = new AddressableHandle(url);
            failed.Fail(e.Message);
            return failed;
        }
    }

    void Complete(AddressableHandle done, ResObject res, int ticket, double start, Type type)
    {
        if (ticket != _ticket) return;
        if (!ReferenceEquals(done, _handler))
        {
            if (done.IsValid()) AddressableContent.Current.Release(done);
            return;
        }
        if (done.Status == AddressableStatus.Succeeded && res.RefCount > 0 && _isValid && done.IsValid())
        {
            res.Asset = done.Result;
            AppendLoadTime(start, res.Url, type);
            OnLoadSuccess(res);
        }
        else
        {
            OnLoadErr(res);
        }
    }

    static void AppendLoadTime(double start, string url, Type type)
    {
        long ms = (long)((Time.realtimeSinceStartupAsDouble - start) * 1000.0);
        ResMgr.LoadAssetsTimeSpend.Add(ms.ToString(CultureInfo.InvariantCulture) + " " + url + " " + type.FullName);
    }
}
