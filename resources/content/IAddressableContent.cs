using Engine;

namespace Client.Resources;

/// <summary>
/// The addressable content as the resource layer sees it: asset and scene loads by address, scene
/// unloads, and the release of a handle (the content unloads what no handle holds any more). Every
/// completion arrives on the main thread.
/// </summary>
public interface IAddressableContent
{
    AddressableHandle LoadAssetAsync<T>(string address) where T : class;

    AddressableHandle LoadSceneAsync(string address, LoadSceneMode mode, bool activateOnLoad, int priority);

    /// <summary>Unloads the scene a finished load handle holds; <paramref name="autoReleaseHandle"/> false leaves the returned handle to the caller.</summary>
    AddressableHandle UnloadSceneAsync(AddressableHandle sceneHandle, bool autoReleaseHandle);

    /// <summary>Gives a handle back; a handle given back twice is an error of the caller and is ignored.</summary>
    void Release(AddressableHandle handle);
}
