/*
 * Pairs each engine handle with an AddressableHandle and keeps the pair in a table, so that
 * Release can find the engine handle again. The engine's completion and a blocking wait both end
 * in Settle, which copies the outcome across once. Scene loads stand in a second table too,
 * because an unload needs their typed handle.
 */
using Engine;
using Engine.Content;

namespace Client.Resources;

/// <summary>
/// The shipped addressable content: loads through the engine's content system and its catalogues,
/// each seen by the resource layer as one handle that is given back with the engine's handle.
/// </summary>
public sealed class CatalogAddressableContent : IAddressableContent
{
    readonly Dictionary<AddressableHandle, ContentHandle> _loads = new();
    readonly Dictionary<AddressableHandle, ContentHandle<SceneInstance>> _scenes = new();

    public AddressableHandle LoadAssetAsync<T>(string address) where T : class
    {
        ContentHandle<T> inner = ContentSystem.LoadAssetAsync<T>(address);
        // The wait runs while the arguments are evaluated, so Settle tests the inner handle only
        // after the wait has returned.
        var handle = new AddressableHandle(address, h => Settle(h, (ContentHandle)inner, inner.WaitForCompletion()));
        _loads[handle] = inner;
        inner.Completed += done => Settle(handle, done, done.Result);
        return handle;
    }

    public AddressableHandle LoadSceneAsync(string address, LoadSceneMode mode, bool activateOnLoad, int priority)
    {
        ContentHandle<SceneInstance> inner = ContentSystem.LoadSceneAsync(address, mode, activateOnLoad, priority);
        var handle = new AddressableHandle(address, h => Settle(h, (ContentHandle)inner, inner.WaitForCompletion()));
        _loads[handle] = inner;
        _scenes[handle] = inner;
        inner.Completed += done => Settle(handle, done, done.Result);
        return handle;
    }

    public AddressableHandle UnloadSceneAsync(AddressableHandle sceneHandle, bool autoReleaseHandle)
    {
        var handle = new AddressableHandle(sceneHandle.Address);
        // Taking the entry out lets a scene handle be unloaded once; a second call with it gets a
        // handle that has already failed.
        if (!_scenes.Remove(sceneHandle, out ContentHandle<SceneInstance> scene))
        {
            handle.Fail("No scene load of " + sceneHandle.Address + " to unload");
            return handle;
        }
        // The engine's scene handle now goes to the unload, so a later Release of the load handle
        // must not find it.
        _loads.Remove(sceneHandle);
        sceneHandle.MarkReleased();
        ContentHandle<SceneInstance> inner = ContentSystem.UnloadSceneAsync(scene, true);
        var unload = new AddressableHandle(sceneHandle.Address, h => Settle(h, (ContentHandle)inner, inner.WaitForCompletion()));
        _loads[unload] = inner;
        inner.Completed += done =>
        {
            // Settling comes first, so completion listeners run before the handle is marked
            // released.
            Settle(unload, done, null);
            if (autoReleaseHandle) Release(unload);
        };
        return unload;
    }

    public void Release(AddressableHandle handle)
    {
        handle.MarkReleased();
        _scenes.Remove(handle);
        // A second release finds no entry and leaves the engine handle alone.
        if (_loads.Remove(handle, out ContentHandle inner) && inner.IsValid()) inner.Release();
    }

    static void Settle(AddressableHandle handle, ContentHandle inner, object? result)
    {
        if (handle.IsDone || !inner.IsDone) return;
        if (inner.Status == ContentStatus.Succeeded) handle.Succeed(result);
        else handle.Fail(inner.Error ?? "failed");
    }
}
