/*
 * Remembers the last action added for the success event and for the failure event, because a
 * delegate can be unsubscribed only by presenting it again. Each Add method detaches the
 * remembered action, stores the new one and attaches it to the bridge; without a bridge it only
 * stores it. The Remove methods detach the action given and leave the stored one as it is. A
 * process reset clears both fields.
 */
using Client.Sdk;

namespace VornCSCSystem.Scripts.Event;

/// <summary>
/// Keeps one listener of each of the native bridge's media-pick events: adding one unsubscribes the
/// listener added before it, so only the screen that asked last hears the pick.
/// </summary>
public static class EventManager
{
    public static Action<string?>? currentGetMediaFilesSuccessAction;
    public static Action? currentGetMediaFilesFailAction;

    static EventManager() => Engine.EngineHost.ProcessReset += () =>
    {
        currentGetMediaFilesSuccessAction = null;
        currentGetMediaFilesFailAction = null;
    };

    public static void AddGetMediaFilesSuccessListener(Action<string?> action)
    {
        VornSDKBaseCallBack? bridge = VornSDKBaseCallBack.Instance;
        // Must run before the field is overwritten, or the earlier action could no longer be
        // detached and both would hear the pick.
        if (bridge != null && currentGetMediaFilesSuccessAction != null) bridge.VORNSDKGetMediaFilesSuccessEvent -= currentGetMediaFilesSuccessAction;
        currentGetMediaFilesSuccessAction = action;
        if (bridge != null) bridge.VORNSDKGetMediaFilesSuccessEvent += action;
    }

    public static void RemoveGetMediaFilesSuccessListener(Action<string?> action)
    {
        if (VornSDKBaseCallBack.Instance is { } bridge) bridge.VORNSDKGetMediaFilesSuccessEvent -= action;
    }

    public static void AddGetMediaFilesFailListener(Action action)
    {
        VornSDKBaseCallBack? bridge = VornSDKBaseCallBack.Instance;
        if (bridge != null && currentGetMediaFilesFailAction != null) bridge.VORNSDKGetMediaFilesFailEvent -= currentGetMediaFilesFailAction;
        currentGetMediaFilesFailAction = action;
        if (bridge != null) bridge.VORNSDKGetMediaFilesFailEvent += action;
    }

    public static void RemoveGetMediaFilesFailListener(Action action)
    {
        if (VornSDKBaseCallBack.Instance is { } bridge) bridge.VORNSDKGetMediaFilesFailEvent -= action;
    }
}
