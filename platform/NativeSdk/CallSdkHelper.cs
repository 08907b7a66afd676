using Engine;

namespace Platform.NativeSdk;

/// <summary>One object of the native call helper class: it hands every call to the desktop native side.</summary>
internal sealed class CallSdkHelper : NativeInstance
{
    public const string CallMethod = "onUnityVORNSDKBaseCallNativeWithReturn";

    public CallSdkHelper(DesktopNativeSdk sdk)
    {
        DefineMethod(CallMethod, args => sdk.Call(
            args.Length > 0 ? args[0] as string : null,
            args.Length > 1 ? args[1] as string : null));
    }
}
