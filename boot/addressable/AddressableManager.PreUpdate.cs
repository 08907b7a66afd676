using Client.Services;

namespace Client.Boot;

public static partial class AddressableManager
{
    /// <summary>
    /// Fetches the catalog of <paramref name="stringPrefix"/> from the pre-update folders, adds it to the
    /// loaded catalogs and downloads its bundles; <paramref name="callback"/> follows the bundle download
    /// (0 to 1, done once). The bundle download sets the state back to <see cref="PreUpdateState.Default"/>.
    /// </summary>
    public static void DoPreUpdate(string stringPrefix, Action<float, bool> callback)
    {
        SetPreUpdateStatus(PreUpdateState.DoPreUpdate);
        _bundleSize = 0;
        _updateZipTimes = 0;
        CheckUpdateFile(stringPrefix, () => MonoObject.Instance?.Coroutine(DownloadBundle(callback, 0f)));
    }
}
