namespace Client.Sdk;

// The receiver's events, in declaration order. Subscribing appends, unsubscribing removes the last equal
// registration; both swap the list atomically, so they are safe from any thread, and raising runs a snapshot.
public partial class VornSDKBaseCallBack
{
    public event Action<string?>? VORNSDKInitSuccessEvent;
    public event Action? VORNSDKInitFailEvent;
    public event Action<string?>? VORNSDKLoginSuccessEvent;
    public event Action? VORNSDKLoginFailEvent;
    public event Action<string?>? VORNSDKLogoutSuccessEvent;
    public event Action<string?>? VORNSDKGetMediaFilesSuccessEvent;
    public event Action? VORNSDKGetMediaFilesFailEvent;
    public event Action<string?>? VORNSDKShareSuccessEvent;
    public event Action? VORNSDKShareFailEvent;
    public event Action<string?>? VORNSDKPaySuccessEvent;
    public event Action<string?>? VORNSDKPayFailEvent;
    public event Action<string?>? VORNSDKPayCancelEvent;
    public event Action<string?>? VORNSDKPayInitSuccessEvent;
    public event Action? VORNSDKPayInitFailEvent;
    public event Action<string?>? VORNSDKGyroscopeChangeEvent;
    public event Action? VORNSDKMemoryWarningEvent;
    public event Action? VORNSDKGameExitEvent;
    public event Action<string?>? VORNSDKMusicPlayerEvent;
    public event Action<VornSDKBaseFunction.VornModule, VornSDKBaseFunction.CallModuleEventType, string>? VORNSDKCallModuleEvent;
    public event Action<string?>? VORNSDKGetPushTokenSuccessEvent;
    public event Action<string?>? VORNSDKCopyFile2PathStateEvent;
    public event Action<string?>? VORNSDKAPPNOTINSTALLEDEvent;
    public event Action<string?>? VORNSDKONREWARDVIDEOEvent;
    public event Action<string, string?>? VORNSDKCustomCallBackEvent;
    public event Action? VORNSDKScreenOrientationEvent;
    public event Action<string?>? VORNSDKStartWayDataEvent;
    public event Action<string?>? VORNSDKUploadFileSuccessEvent;
    public event Action? VORNSDKUploadFileFailEvent;
    public event Action<string?>? VORNSDKDeepLinkCallBackEvent;
    public event Action<string?>? VORNSDKUPLOADOSSRESULTEvent;
    public event Action<string?>? VORNSDKAUTHORIZATIONSUCCESSEVENT;
    public event Action<string?>? VORNSDKAUTHORIZATIONFAILEVENT;
    public event Action<string?>? VornSdkAddCalendarEventEvent;
    public event Action<string?>? VornSdkDeleteCalendarEventEvent;
    public event Action<string?>? VornSdkNewWebOpenEvent;
    public event Action<string?>? VornSdkNewWebCloseEvent;
    public event Action<string?>? VornSdkNewWebSendDataEvent;
    public event Action<string?>? VornSdkAudioFocusChangeEvent;
    public event Action<string?>? VornSdkGetLocationInfoEvent;
    public event Action<string?>? VornSdkPlayVideoV2FinishEvent;
    public event Action<string?>? VornSdkNetworkDiagnoseStepStartEvent;
    public event Action<string?>? VornSdkNetworkDiagnoseStepEndEvent;
    public event Action<string?>? VornSdkPingResultEvent;
}
