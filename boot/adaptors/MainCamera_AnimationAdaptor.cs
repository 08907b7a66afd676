/*
 * Turns each clip event into a message: every method passes its own name and an empty argument
 * list to the inherited SendHotfixMessage, and keeps no state between calls.
 */
namespace Client.Boot;

/// <summary>Clip events of the main camera's animations.</summary>
public class MainCamera_AnimationAdaptor : AnimationAdaptor
{
    /// <summary>
    /// Because nameof supplies the text, renaming this method also changes the message sent, now
    /// "QTEGuideShowShootAnim", so clips and receivers that go by the old name must change with it.
    /// </summary>
    public void QTEGuideShowShootAnim() => SendHotfixMessage(nameof(QTEGuideShowShootAnim), []);
    public void QTEGuideShowProbabilityEffect() => SendHotfixMessage(nameof(QTEGuideShowProbabilityEffect), []);
    public void QTEGuidePauseGame() => SendHotfixMessage(nameof(QTEGuidePauseGame), []);
    public void StopCameraAnim() => SendHotfixMessage(nameof(StopCameraAnim), []);
    public void EnableCheerLeaders() => SendHotfixMessage(nameof(EnableCheerLeaders), []);
    public void ResetCheersAnimator() => SendHotfixMessage(nameof(ResetCheersAnimator), []);
    public void OnExitView() => SendHotfixMessage(nameof(OnExitView), []);
    public void OnEnterGameAnimationEnd() => SendHotfixMessage(nameof(OnEnterGameAnimationEnd), []);
    public void ShowBuildingTagAnim() => SendHotfixMessage(nameof(ShowBuildingTagAnim), []);
    public void ShowHomeuiPanel() => SendHotfixMessage(nameof(ShowHomeuiPanel), []);
    public void ChangeCameraStatus() => SendHotfixMessage(nameof(ChangeCameraStatus), []);
}
