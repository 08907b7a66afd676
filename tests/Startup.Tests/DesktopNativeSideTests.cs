/*
 * Checks the desktop native side through the same bridge delegate that the client calls, without
 * running a boot. Connect must come first, since Native goes through whatever
 * UnityVORNSDKCallNativeBase currently holds. One test wipes the persistent folder and registers
 * the native side again, the other fills the call record past its capacity.
 */
using Client.Boot;
using Client.Sdk;
using Platform.NativeSdk;

namespace Startup.Tests;

/// <summary>The desktop native side over a session: its stored values outlive the client's first-start wipe, its call record stays bounded.</summary>
[Collection(StartupCollection.Name)]
public sealed class DesktopNativeSideTests
{
    static string? Native(string function, string parameter) => VornSDKBaseFunction.UnityVORNSDKCallNativeBase(function, parameter);

    /// <summary>The desktop native side behind the bridge, as the boot's first step connects them.</summary>
    static DesktopNativeSdk Connect(BootWalk walk)
    {
        Client.Content.BuiltInContent.Register();
        DesktopNativeSdk sdk = DesktopNativeSdk.Register(walk.Streaming);
        UnityNativeExtension.Initialize();
        return sdk;
    }

    [Fact]
    public void StoredValuesOutliveTheFirstStartWipeOfThePersistentFolder()
    {
        using var walk = new BootWalk();
        Connect(walk);
        Native("vorn_base_prefs_set_string", """{"key":"MusicSwitch","value":"0"}""");

        AddressableManager.DeleteFileCache();
        // Registering again gives a new instance, so the value read below has to come from storage
        // and not from the first one's memory.
        DesktopNativeSdk again = DesktopNativeSdk.Register(walk.Streaming);

        Assert.Equal("0", Native("vorn_base_prefs_get_string", """{"key":"MusicSwitch"}"""));
        // The separator matters: without it the sibling "Persistent.native" would count as lying
        // inside "Persistent".
        Assert.False(again.dataFolder.StartsWith(Path.GetFullPath(walk.Persistent) + Path.DirectorySeparatorChar, StringComparison.Ordinal));
        Assert.Equal(Path.GetFullPath(walk.Persistent) + ".native", again.dataFolder);
    }

    public static TheoryData<int, int, int> Records => new()
    {
        // calls made, capacity asked for (0: the default) -> calls kept
        { 10, 0, 10 },
        { 3 * DesktopNativeSdk.DefaultCallRecordCapacity, 0, DesktopNativeSdk.DefaultCallRecordCapacity },
        { 5000, 5000, 5000 },
        { 50, 8, 8 },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void TheCallRecordKeepsTheLatestCallsUpToItsCapacity(int made, int capacity, int kept)
    {
        using var walk = new BootWalk();
        DesktopNativeSdk sdk = Connect(walk);
        sdk.ClearCalls();
        if (capacity > 0) sdk.callRecordCapacity = capacity;
        for (int i = 0; i < made; i++) Native("vorn_base_prefs_get_string", "{\"key\":\"k" + i + "\"}");

        Assert.Equal(kept, sdk.calls.Count);
        Assert.Equal("k" + (made - 1), sdk.calls[^1]["key"]);
        // The oldest calls are dropped first: with 50 made and 8 kept, the record runs from k42 to
        // k49.
        Assert.Equal("k" + (made - kept), sdk.CallsOf("vorn_base_prefs_get_string")[0]["key"]);
    }
}
