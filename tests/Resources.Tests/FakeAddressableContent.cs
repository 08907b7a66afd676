using Client.Resources;
using Engine;

namespace Resources.Tests;

/// <summary>The addressable content with completions the test drives: loads wait until the test finishes them.</summary>
public sealed class FakeAddressableContent : IAddressableContent
{
    /// <summary>Every asset load in the order asked for.</summary>
    public readonly List<AddressableHandle> Loads = new();

    /// <summary>Every scene load in the order asked for.</summary>
    public readonly List<AddressableHandle> SceneLoads = new();

    /// <summary>Every scene unload in the order asked for, with the load handle it was given.</summary>
    public readonly List<(AddressableHandle Unload, AddressableHandle Scene)> SceneUnloads = new();

    public readonly List<AddressableHandle> Released = new();

    /// <summary>What a caller that blocks on a load gets, by address; a missing address fails.</summary>
    public readonly Dictionary<string, object> SyncResults = new();

    public AddressableHandle LoadAssetAsync<T>(string address) where T : class
    {
        var handle = new AddressableHandle(address, h =>
        {
            if (SyncResults.TryGetValue(h.Address, out object? asset)) h.Succeed(asset);
            else h.Fail("no content at " + h.Address);
        });
        Loads.Add(handle);
        return handle;
    }

    public AddressableHandle LoadSceneAsync(string address, LoadSceneMode mode, bool activateOnLoad, int priority)
    {
        var handle = new AddressableHandle(address, h => h.Succeed(address));
        SceneLoads.Add(handle);
        return handle;
    }

    public AddressableHandle UnloadSceneAsync(AddressableHandle sceneHandle, bool autoReleaseHandle)
    {
        var handle = new AddressableHandle(sceneHandle.Address, h => h.Succeed(null));
        SceneUnloads.Add((handle, sceneHandle));
        return handle;
    }

    public void Release(AddressableHandle handle)
    {
        handle.MarkReleased();
        Released.Add(handle);
    }

    /// <summary>The pending loads of an address, oldest first.</summary>
    public IEnumerable<AddressableHandle> Pending(string address) => Loads.Where(h => h.Address == address && !h.IsDone);

    public void Complete(string address, object asset) => Pending(address).First().Succeed(asset);

    public void Fail(string address) => Pending(address).First().Fail("failed " + address);

    public int LoadCount(string address) => Loads.Count(h => h.Address == address);
}
