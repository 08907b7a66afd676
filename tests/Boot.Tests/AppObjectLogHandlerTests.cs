/*
 * Creates and destroys the app object once or twice and logs one error at each stage, counting how
 * many messages reach the native call. ErrorsSentToTheNativeLog redirects the process-wide
 * transport just for that one error, and Destroy ends an object's life before the next begins.
 */
using Client.Boot;
using Client.Sdk;
using Client.Services;
using Engine;

namespace Boot.Tests;

/// <summary>The app object's error-log forwarding outlives the object, and a new object does not forward twice.</summary>
[Collection(BootStateCollection.Name)]
public sealed class AppObjectLogHandlerTests : IDisposable
{
    readonly BootFixture _boot = new();

    public void Dispose() => _boot.Dispose();

    List<string> ErrorsSentToTheNativeLog(string message)
    {
        var sent = new List<string>();
        RuntimePlatform platform = Application.platform;
        (int os, int logNew) = (VornSDKBaseFunction.OS, VersionController.LOG_NEW);
        // The old values are taken before the try block, so the finally block can put them back
        // even when logging throws.
        Func<string, string, string?> transport = VornSDKBaseFunction.UnityVORNSDKCallNative;
        try
        {
            (VornSDKBaseFunction.OS, VersionController.LOG_NEW) = (2, 0);
            VornSDKBaseFunction.UnityVORNSDKCallNative = (_, data) =>
            {
                // Other native calls may pass through the same delegate; only log messages count.
                if (data.Contains("vorn_base_sdk_log", StringComparison.Ordinal)) sent.Add(data);
                return "";
            };
            Application.platform = RuntimePlatform.Android;
            Log.Error(message);
        }
        finally
        {
            VornSDKBaseFunction.UnityVORNSDKCallNative = transport;
            (VornSDKBaseFunction.OS, VersionController.LOG_NEW) = (os, logNew);
            Application.platform = platform;
        }
        return sent;
    }

    void Destroy()
    {
        EngineObject.Destroy(MonoObject.Instance!.sceneObject);
        // The destruction is checked after a frame has run, not right after the request.
        _boot.Engine.StepFrames(1);
        Assert.Null(MonoObject.Instance);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ErrorsStillReachTheNativeLogOnceAfterTheObjectsAreDestroyed(int objects)
    {
        _boot.StartNativeSide();
        // If the second object added its own forwarding, the second round would send two messages
        // and Assert.Single would fail.
        for (int i = 0; i < objects; i++)
        {
            MonoObject.Initialize();
            _boot.Engine.StepFrames(1);
            Assert.Single(ErrorsSentToTheNativeLog("while alive " + i));
            Destroy();
        }

        string sent = Assert.Single(ErrorsSentToTheNativeLog("after the object went"));
        Assert.Contains("Error after the object went,trace:", sent, StringComparison.Ordinal);
    }
}
