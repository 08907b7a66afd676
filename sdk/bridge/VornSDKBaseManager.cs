using Engine;

namespace Client.Sdk;

/// <summary>
/// Installs the channel to the native SDK when created: the transport through the native-class
/// registry, the platform code, the callback receiver, and starts the SDK. Lives on "UnityNativeExtension".
/// </summary>
public class VornSDKBaseManager : Behaviour
{
    /// <summary>The native class that takes every call.</summary>
    public const string CallHelperClass = "com.diroredova.vornbasesdk.base.VornUnityCallSdkHelper";

    const string CallMethod = "onUnityVORNSDKBaseCallNativeWithReturn";

    /// <summary>
    /// Hands one envelope to a new object of the native call helper with the current activity and
    /// answers its text; any failure of the bridge answers "false".
    /// </summary>
    public static string? UnityVORNSDKCallNative(string function, string data)
    {
        try
        {
            NativeObject activity = NativeClasses.currentActivity;
            using NativeObject helper = NativeObject.Create(CallHelperClass)
                ?? throw new NativeException($"No native class '{CallHelperClass}'");
            return helper.Call<string>(CallMethod, function, data, activity);
        }
        catch (Exception)
        {
            return "false";
        }
    }

    protected override void Awake()
    {
        VornSDKBaseFunction.UnityVORNSDKCallNative = UnityVORNSDKCallNative;
        // The desktop native side answers as the Android one does, so a registered call helper counts as Android.
        if (Application.platform == RuntimePlatform.IPhonePlayer) VornSDKBaseFunction.OS = 1;
        else if (Application.platform == RuntimePlatform.Android || NativeClasses.IsRegistered(CallHelperClass)) VornSDKBaseFunction.OS = 2;
        sceneObject.AddComponent<VornSDKBaseCallBack>();
        VornSDKBaseFunction.InitSDK();
    }
}
