using System.Collections;
using Client.Foundation;
using Engine;
using Engine.UI;

namespace Client.Effects;

/// <summary>
/// The placement panel over the AR camera's picture: it asks the player to look for a surface, then
/// runs the three-step tutorial (place, swipe up and down, swipe across) the first time or lets the
/// player place freely, and finally shows the start button. Finishing the tutorial is stored under
/// "ARTutorial". Each step is a routine of the panel, its conditions tested once a frame.
/// </summary>
public sealed class ARSessionPanelController : Behaviour
{
    public const string saveKey = "ARTutorial";
    public const float DetectionTime = 7f;
    public const float DetectionTimeIOS = 3f;

    public string detectPlaneTips = "";
    public string allocateTips = "";
    public string horizontalSwipeTips = "";
    public string verticalSwipeTips = "";

    SceneObject? _aim;
    SceneObject? _illustrationHorizontal;
    SceneObject? _illustrationVertical;
    SceneObject? _textInstruction;
    Text? _textTips;
    Button? _gameStartBtn;
    Button? _allocateBtn;
    Button? _tutorialBtn;
    bool _isTutorialDone;

    /// <summary>Whether the player touched, or pressed the placement button, since the current step began.</summary>
    public bool HasTouched { get; set; }

    /// <summary>Reads the texts, finds the children, wires the three buttons and starts looking for a surface.</summary>
    public void Init()
    {
        LanguageService language = LanguageService.Instance;
        detectPlaneTips = language.GetStringByKey("UIARMode/DetectPlaneTips", "");
        allocateTips = language.GetStringByKey("UIARMode/AllocateTips", "");
        horizontalSwipeTips = language.GetStringByKey("UIARMode/HorizontalSwipeTips", "");
        verticalSwipeTips = language.GetStringByKey("UIARMode/VerticalSwipeTips", "");

        _aim = Child("Aim");
        _illustrationHorizontal = Child("Illustration/Horizontal");
        _illustrationVertical = Child("Illustration/Vertical");
        _textInstruction = Child("TextInstruction");
        _textTips = Child("TextInstruction/Text")?.GetComponent<Text>();
        _gameStartBtn = Child("GoButton")?.GetComponent<Button>();
        _allocateBtn = Child("AllocateButton")?.GetComponent<Button>();
        _tutorialBtn = Child("TutorialButton")?.GetComponent<Button>();

        _gameStartBtn?.onClick.AddListener(OnGoButton);
        _allocateBtn?.onClick.AddListener(OnAllocateButton);
        _tutorialBtn?.onClick.AddListener(OnTutorialButton);

        StartRoutine(DetectSurface());
    }

    /// <summary>Stops the panel's steps and destroys the panel.</summary>
    public void Dispose()
    {
        StopAllRoutines();
        Destroy(sceneObject);
    }

    IEnumerator DetectSurface()
    {
        ShowInstruction(detectPlaneTips);
        yield return new WaitForSeconds(ARCenter.Instance.SessionType == ARSessionType.IOS ? DetectionTimeIOS : DetectionTime);
        _isTutorialDone = PlayerPrefs.GetInt(saveKey, 0) == 1;
        yield return _isTutorialDone ? FreePlacement() : Tutorial();
    }

    IEnumerator Tutorial()
    {
        // A fresh panel: only the aim shows.
        Extend.Show(_aim);
        Extend.Hide(_illustrationHorizontal);
        Extend.Hide(_illustrationVertical);
        HideStartButton();
        Extend.Hide(_textInstruction);

        Extend.Show(_aim);
        ShowInstruction(allocateTips);
        HasTouched = false;
        yield return new WaitUntil(() => HasTouched && HitSuccessOnce());
        Extend.Hide(_aim);

        yield return Swipe(verticalSwipeTips, _illustrationVertical);
        yield return Swipe(horizontalSwipeTips, _illustrationHorizontal);

        PlayerPrefs.SetInt(saveKey, 1);
        _isTutorialDone = true;
        yield return FreePlacement();
    }

    IEnumerator Swipe(string tips, SceneObject? illustration)
    {
        ShowInstruction(tips);
        Extend.Show(illustration);
        HasTouched = false;
        yield return new WaitUntil(() => HasTouched);
        Extend.Hide(illustration);
    }

    IEnumerator FreePlacement()
    {
        if (!HitSuccessOnce()) ShowInstruction(allocateTips);
        Extend.Show(_aim);
        yield return new WaitUntil(HitSuccessOnce);
        if (_gameStartBtn.IsAlive()) Extend.Show(_gameStartBtn!.sceneObject);
        Extend.Hide(_textInstruction);
    }

    void OnGoButton()
    {
        ARControllerBase? controller = ARCenter.Instance.Controller;
        if (controller.IsAlive()) controller!.StartGame();
    }

    void OnAllocateButton()
    {
        HasTouched = true;
        ARInputManager? input = ARCenter.Instance.InputManager;
        if (input.IsAlive()) input!.DoHitTest();
    }

    void OnTutorialButton()
    {
        StopAllRoutines();
        StartRoutine(Tutorial());
    }

    void ShowInstruction(string text)
    {
        Extend.Show(_textInstruction);
        if (_textTips.IsAlive()) _textTips!.text = text;
    }

    void HideStartButton()
    {
        if (_gameStartBtn.IsAlive()) Extend.Hide(_gameStartBtn!.sceneObject);
    }

    static bool HitSuccessOnce()
    {
        ARInputManager? input = ARCenter.Instance.InputManager;
        return input.IsAlive() && input!.HitSuccessOnce;
    }

    SceneObject? Child(string path) => transform.Find(path)?.sceneObject;
}
