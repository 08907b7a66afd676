using Engine;

namespace Client.Resources;

// Addressable scenes by name. Scenes are not table entries and are not counted: only their load
// handles are kept, one per name, the last load's.
public sealed partial class ResMgr
{
    readonly Dictionary<string, AddressableHandle> _sceneHandleCollect = new(StringComparer.Ordinal);

    /// <summary>The kept scene handles by name; for inspection.</summary>
    public IReadOnlyDictionary<string, AddressableHandle> SceneHandles => _sceneHandleCollect;

    public void LoadSceneSync(string sceneName, LoadSceneMode mode = LoadSceneMode.Single, bool activateOnLoad = true, int priority = 100)
    {
        AddressableHandle handle = AddressableContent.Current.LoadSceneAsync(sceneName, mode, activateOnLoad, priority);
        handle.WaitForCompletion();
        _sceneHandleCollect[sceneName] = handle;
    }

    public void UnloadSceneSync(string sceneName)
    {
        if (!_sceneHandleCollect.Remove(sceneName, out AddressableHandle? handle)) return;
        AddressableContent.Current.UnloadSceneAsync(handle, false).WaitForCompletion();
    }

    /// <summary>Starts the load and keeps its handle at once; on its end calls <paramref name="successCallback"/> or logs and calls <paramref name="failCallback"/>.</summary>
    public void LoadSceneAsync(string sceneName, Action? successCallback = null, Action? failCallback = null, LoadSceneMode mode = LoadSceneMode.Single, bool activateOnLoad = true, int priority = 100)
    {
        AddressableHandle handle = AddressableContent.Current.LoadSceneAsync(sceneName, mode, activateOnLoad, priority);
        _sceneHandleCollect[sceneName] = handle;
        handle.Completed += done =>
        {
            if (done.Status == AddressableStatus.Succeeded)
            {
                successCallback?.Invoke();
                return;
            }
            Log.Error("Failed to load scene at address:" + done);
            failCallback?.Invoke();
        };
    }

    /// <summary>Unloads a kept scene and calls back; a name never loaded does nothing and never calls back.</summary>
    public void UnloadSceneAsync(string sceneName, Action? callback = null)
    {
        if (!_sceneHandleCollect.TryGetValue(sceneName, out AddressableHandle? handle)) return;
        IAddressableContent content = AddressableContent.Current;
        content.UnloadSceneAsync(handle, false).Completed += unload =>
        {
            callback?.Invoke();
            content.Release(unload);
            // A load of the same name started meanwhile keeps its handle.
            if (_sceneHandleCollect.TryGetValue(sceneName, out AddressableHandle? kept) && ReferenceEquals(kept, handle)) _sceneHandleCollect.Remove(sceneName);
        };
    }

    /// <summary>Forgets every kept scene handle without unloading anything.</summary>
    public void ClearAllSceneDic() => _sceneHandleCollect.Clear();
}
