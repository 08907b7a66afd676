/*
 * Asset loads end in Finish, reached from a coroutine started on ResMgr or from the handle's
 * blocking wait, and Finish gets the object from Make. The factory is looked up only then, so one
 * registered after the request but before the finish still serves it. Scene loads follow the
 * SceneManager operation instead.
 */
using System.Collections;
using Engine;

namespace Client.Resources;

/// <summary>
/// Addressable content made in code: assets by address from registered factories (made on first
/// load, then kept), scenes by the engine's registered scene builders. A load completes on the frame
/// after it was asked for, or at once when a caller waits for it; an unknown address fails.
/// </summary>
public sealed class CodeAddressableContent : IAddressableContent
{
    readonly Dictionary<string, Func<object?>> _factories = new(StringComparer.Ordinal);
    readonly Dictionary<string, object> _made = new(StringComparer.Ordinal);

    static CodeAddressableContent? _shared;

    static CodeAddressableContent() => EngineHost.ProcessReset += () => _shared = null;

    /// <summary>The content the client's built-in builders register into.</summary>
    public static CodeAddressableContent Shared => _shared ??= new CodeAddressableContent();

    public void Register(string address, Func<object?> factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(address);
        ArgumentNullException.ThrowIfNull(factory);
        // Drops the object made by the earlier factory; otherwise later loads would still return
        // it.
        _made.Remove(address);
        _factories[address] = factory;
    }

    public bool Contains(string address) => _factories.ContainsKey(address);

    public AddressableHandle LoadAssetAsync<T>(string address) where T : class
    {
        Type type = typeof(T);
        var handle = new AddressableHandle(address, h => Finish(h, type));
        // The routine also runs on after a blocking wait; Finish then sees a finished handle and
        // returns.
        ResMgr.Instance.StartRoutine(FinishNextFrame(handle, type));
        return handle;
    }

    public AddressableHandle LoadSceneAsync(string address, LoadSceneMode mode, bool activateOnLoad, int priority)
    {
        var handle = new AddressableHandle(address);
        // An unregistered scene gives a handle that has already failed, so a listener added by the
        // caller runs at once.
        if (!SceneManager.HasScene(address))
        {
            handle.Fail("No scene registered at address " + address);
            return handle;
        }
        AsyncOperation operation = SceneManager.LoadSceneAsync(address, mode);
        operation.priority = priority;
        operation.completed += _ =>
        {
            Scene? scene = SceneManager.GetSceneByName(address);
            if (scene != null) handle.Succeed(scene);
            else handle.Fail("Scene " + address + " did not load");
        };
        return handle;
    }

    public AddressableHandle UnloadSceneAsync(AddressableHandle sceneHandle, bool autoReleaseHandle)
    {
        var handle = new AddressableHandle(sceneHandle.Address);
        SceneManager.UnloadSceneAsync(sceneHandle.Address).completed += _ =>
        {
            // Succeeding before the release lets listeners run while IsValid is still true.
            handle.Succeed(null);
            if (autoReleaseHandle) Release(handle);
        };
        return handle;
    }

    /// <summary>
    /// The object stays in the made table, so a later load of the address can return the same
    /// instance.
    /// </summary>
    public void Release(AddressableHandle handle) => handle.MarkReleased();

    IEnumerator FinishNextFrame(AddressableHandle handle, Type type)
    {
        yield return null;
        Finish(handle, type);
    }

    void Finish(AddressableHandle handle, Type type)
    {
        if (handle.IsDone) return;
        object? asset = Make(handle.Address);
        // The type is checked on each load: a Sprite asked for as a TextAsset fails this handle
        // but stays kept for a load as Sprite.
        if (asset != null && type.IsInstanceOfType(asset)) handle.Succeed(asset);
        else handle.Fail(asset == null ? "No content at address " + handle.Address : "Content at " + handle.Address + " is not a " + type.Name);
    }

    object? Make(string address)
    {
        // A destroyed engine object counts as absent, so the factory makes a new one.
        if (_made.TryGetValue(address, out object? made) && !(made is EngineObject e && e.destroyed)) return made;
        if (!_factories.TryGetValue(address, out Func<object?>? factory)) return null;
        object? asset = factory();
        // Null is not kept, so the next load calls the factory again.
        if (asset != null) _made[address] = asset;
        return asset;
    }
}
