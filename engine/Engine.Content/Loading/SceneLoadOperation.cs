namespace Engine.Content;

/// <summary>Loads a scene by its entry once its bundles are open; the bundles stay open until the load is released (its scene unloaded).</summary>
internal sealed class SceneLoadOperation : ContentOperation
{
    readonly ContentLocation _entry;
    readonly LoadSceneMode _mode;
    readonly BundleUsers _bundles;
    AsyncOperation? _load;
    string? _sceneName;

    public SceneLoadOperation(ContentLocation entry, LoadSceneMode mode) : base($"LoadScene({entry.PrimaryKey})")
    {
        _entry = entry;
        _mode = mode;
        _bundles = new BundleUsers(entry);
    }

    protected override bool Step(bool block)
    {
        if (_load == null)
        {
            if (!_bundles.Step(block)) return false;
            AssetBundle? bundle = _bundles.Open.Bundle;
            if (_bundles.Open.Status != ContentStatus.Succeeded || bundle == null)
            {
                Fail($"its bundle did not open: {_bundles.Open.Error}");
                return true;
            }
            _sceneName = bundle.GetSceneName(_entry.InternalId);
            if (_sceneName == null)
            {
                Fail($"the bundle '{bundle.name}' has no scene '{_entry.InternalId}'");
                return true;
            }
            _load = SceneManager.LoadSceneAsync(_sceneName, _mode);
        }
        // Scenes are built at the end of a frame; a caller that waits has them built now.
        if (!_load.isDone && block) SceneManager.RunPendingLoads();
        if (!_load.isDone) return false;
        Scene? scene = SceneManager.GetSceneByName(_sceneName!);
        if (scene == null) Fail($"the scene '{_sceneName}' was not built");
        else Succeed(new SceneInstance(scene, _entry.PrimaryKey));
        return true;
    }

    protected override void Free() => _bundles.Release();
}
