/*
 * Waits for a scene's load to end, unloads the scene if it is loaded, and then releases the load
 * handle.
 */
namespace Engine.Content;

/// <summary>Unloads a scene loaded by address and gives back its load handle.</summary>
internal sealed class SceneUnloadOperation : ContentOperation
{
    readonly ContentHandle<SceneInstance> _load;

    public SceneUnloadOperation(ContentHandle<SceneInstance> load) : base($"UnloadScene({load.DebugName})") => _load = load;

    protected override bool Step(bool block)
    {
        if (!_load.IsValid())
        {
            Fail("the scene handle is not valid");
            return true;
        }
        // An unfinished load is waited for, so its scene cannot appear after the unload.
        if (!_load.IsDone && !block) return false;
        _load.WaitForCompletion();
        SceneInstance instance = _load.Result;
        if (instance.Scene is { isLoaded: true } scene) SceneManager.UnloadSceneAsync(scene.name);
        // Released last, because the result is read through this handle.
        _load.Release();
        Succeed(instance);
        return true;
    }
}
