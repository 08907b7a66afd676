using System.Runtime.CompilerServices;
using Client.Sdk;

namespace Startup.Tests;

/// <summary>
/// The bridge's native delegates as the process starts, saved before any test runs, so that a walk
/// that wraps them (a free-space answer, a recording transport) cannot hand its wrapper to the walks
/// after it, whatever order the tests run in.
/// </summary>
internal static class NativeDefaults
{
    static Func<string, string, string?> _transport = null!;
    static Func<string, string?, string?> _envelope = null!;

    [ModuleInitializer]
    internal static void Save()
    {
        _transport = VornSDKBaseFunction.UnityVORNSDKCallNative;
        _envelope = VornSDKBaseFunction.UnityVORNSDKCallNativeBase;
    }

    public static void Restore()
    {
        VornSDKBaseFunction.UnityVORNSDKCallNative = _transport;
        VornSDKBaseFunction.UnityVORNSDKCallNativeBase = _envelope;
    }
}
