using System.Collections;
using Client.Foundation;
using Client.Gameplay;
using Client.Resources;
using Engine;
using Platform.Tweening;

namespace Client.Effects;

/// <summary>
/// The session controller on the AR session object: switches the match from its normal camera to the
/// AR camera with a captured-screen cross-fade, parks and aligns the stadium and player roots, publishes
/// the stadium matrix to the shaders and the match core, and opens the placement panel. The back ends
/// override how a session starts and ends. Main thread only.
/// </summary>
public class ARControllerBase : Behaviour
{
    public const string ARModeKeyword = "AR_MODE_ON";
    public const string StadiumTRSProperty = "_StadiumTRS";
    public const string PanelPath = "AR/Prefab/ARSessionPanel";
    public const string ARCameraName = "ARCamera";
    public const float SwitchDelay = 0.5f;
    public const float SwitchFadeTime = 1f;
    public const float SwitchBackFadeTime = 1.5f;

    /// <summary>Where the stadium waits, far above the scene, until it is placed.</summary>
    public static readonly Vector3 ParkedStadiumPosition = new(0f, 10000f, 0f);
    public const float ParkedStadiumScale = 0.1f;

    public static readonly Vector3 LeftBallNetPosition = new(0f, 2.411f, 12.694f);
    public static readonly Vector3 RightBallNetPosition = new(0f, 2.411f, -12.694f);

    public static string NET_PREFAB_PATH = "Gameplay/Stadium/Prefabs/ball_net_prefab";

    protected GameCoreController? _gameCore;
    protected Transform? _stadium;
    protected Transform? _players;
    protected Camera? _normalCam;
    protected Camera? _arCam;
    protected SceneObject? _panel;
    protected ARSessionPanelController? _panelController;
    protected SceneObject? _leftBallNet;
    protected SceneObject? _rightBallNet;

    ARInputManager? _input;
    ARInputManager.TransformMoved? _stadiumMatrixHandler;
    ARInputManager.TransformMoved? _stadiumUpdateHandler;

    /// <summary>The tutorial panel's controller while the panel is open.</summary>
    public ARSessionPanelController? PanelController => _panelController;

    protected override void Awake()
    {
        _gameCore = SceneObject.Find("GamePlay")?.GetComponent<GameCoreController>();
        _stadium = ARCenter.ARStadium();
        _players = SceneObject.Find("GamePlay")?.transform.Find(GameCoreController.PlayersChild);
        _normalCam = SceneObject.Find("MainCamera")?.GetComponent<Camera>();
        _arCam = transform.Find(ARCameraName)?.GetComponent<Camera>();
        _input = GetComponent<ARInputManager>();
        if (_input.IsAlive()) _input!.enabled = true;
    }

    /// <summary>Starts using the session: stadium moves are followed, the AR shader path is on, and the camera switch begins.</summary>
    public virtual void InitSession()
    {
        if (_input.IsAlive())
        {
            _stadiumMatrixHandler ??= CalculateStadiumTRS;
            _stadiumUpdateHandler ??= OnStadiumTransUpdate;
            _input!.OnTransformMoved += _stadiumMatrixHandler;
            _input.OnTransformMoved += _stadiumUpdateHandler;
        }
        Shader.EnableKeyword(ARModeKeyword);
        StartRoutine(SwitchToARCamera());
    }

    /// <summary>Stops using the session: the handlers and the AR shader path go, and the normal camera is back.</summary>
    public virtual void EndSession()
    {
        if (_input.IsAlive())
        {
            _input!.OnTransformMoved -= _stadiumMatrixHandler;
            _input.OnTransformMoved -= _stadiumUpdateHandler;
        }
        Shader.DisableKeyword(ARModeKeyword);
        if (_arCam.IsAlive()) Extend.Hide(_arCam!.sceneObject);
        if (_normalCam.IsAlive()) _normalCam!.enabled = true;
        ResetTransforms();
    }

    /// <summary>The panel's start button: the panel goes and the match begins.</summary>
    public void StartGame()
    {
        if (_panelController.IsAlive()) _panelController!.Dispose();
        ARCenter.Instance.RunCallback();
    }

    /// <summary>A finished touch: the tutorial's current step may advance.</summary>
    public void NextStep()
    {
        if (_panelController.IsAlive()) _panelController!.HasTouched = true;
    }

    /// <summary>Aligns the player root with the stadium and removes the ball nets.</summary>
    public void OnStadiumTransUpdate()
    {
        if (_players.IsAlive() && _stadium.IsAlive())
        {
            _players!.localPosition = _stadium!.localPosition;
            _players.localRotation = _stadium.localRotation;
            _players.localScale = _stadium.localScale;
        }
        if (_leftBallNet.IsAlive()) Destroy(_leftBallNet);
        if (_rightBallNet.IsAlive()) Destroy(_rightBallNet);
    }

    /// <summary>Hangs the two ball nets under the AR stadium, the second only when the first was made.</summary>
    public async GTask CreateBallNets()
    {
        _leftBallNet = (await BallNet("LeftBallNet", LeftBallNetPosition)).result;
        if (!_leftBallNet.IsAlive()) return;
        _rightBallNet = (await BallNet("RightBallNet", RightBallNetPosition)).result;
    }

    /// <summary>Switches back from the AR camera to the normal one with a cross-fade of 1.5 s.</summary>
    public IEnumerator SwitchToNormalCamera()
    {
        transform.localScale = Vector3.zero;
        if (_arCam.IsAlive())
        {
            _arCam!.enabled = false;
            Extend.Hide(_arCam.sceneObject);
        }
        if (_normalCam.IsAlive()) _normalCam!.enabled = true;
        if (_gameCore.IsAlive()) _gameCore!.GameplayCam = _normalCam;
        Texture2D? captured = CrossFade(_arCam, _normalCam, SwitchBackFadeTime, EaseType.CircIn, EaseType.CircOut);
        yield return new WaitForSeconds(SwitchBackFadeTime);
        if (captured != null) Destroy(captured);
        ResetTransforms();
    }

    IEnumerator SwitchToARCamera()
    {
        yield return new WaitForSeconds(SwitchDelay);
        if (_normalCam.IsAlive()) _normalCam!.enabled = false;
        if (_arCam.IsAlive())
        {
            Extend.Show(_arCam!.sceneObject);
            _arCam.enabled = true;
        }
        if (_gameCore.IsAlive()) _gameCore!.GameplayCam = _arCam;
        Texture2D? captured = CrossFade(_normalCam, _arCam, SwitchFadeTime, EaseType.CircOut, EaseType.CircIn);
        yield return new WaitForSeconds(SwitchFadeTime);
        if (captured != null) Destroy(captured);
        ResetTransforms();
        OpenPanel().Coroutine();
    }

    async GTask OpenPanel()
    {
        SceneObject? panel = (await VornResources.InstantiateAsync(PanelPath, null, false, false, ResReleaseType.AutoRelease)).result;
        if (!panel.IsAlive() || !sceneObject.IsAlive()) return;
        Extend.Show(panel);
        _panel = panel;
        _panelController = panel!.GetComponent<ARSessionPanelController>();
        if (_panelController.IsAlive()) _panelController!.Init();
    }

    // The old camera's picture of this moment, faded through white into the new camera's image; the caller destroys the picture.
    static Texture2D? CrossFade(Camera? from, Camera? to, float time, EaseType inType, EaseType outType)
    {
        if (!from.IsAlive()) return null;
        Texture2D captured = Capture(from!);
        if (to.IsAlive()) to!.sceneObject.AddComponent<ARScreenBlit>().Init(time, captured, Color.white, inType, outType);
        return captured;
    }

    /// <summary>The camera's picture of this moment, in a new screen-sized texture.</summary>
    static Texture2D Capture(Camera camera)
    {
        int width = Screen.width, height = Screen.height;
        var texture = new Texture2D(width, height);
        RenderTexture temporary = RenderTexture.GetTemporary(width, height, 24);
        RenderTexture? previousTarget = camera.targetTexture;
        camera.targetTexture = temporary;
        camera.Render();
        camera.targetTexture = previousTarget;
        RenderTexture? previousActive = RenderTexture.active;
        RenderTexture.active = temporary;
        texture.ReadPixels(new Rect(0f, 0f, width, height), 0, 0);
        texture.Apply(false, true);
        RenderTexture.active = previousActive;
        RenderTexture.ReleaseTemporary(temporary);
        return texture;
    }

    /// <summary>The stadium waits far above at a tenth of its size; the players stand at the origin as built.</summary>
    protected void ResetTransforms()
    {
        if (_stadium.IsAlive())
        {
            _stadium!.localPosition = ParkedStadiumPosition;
            _stadium.localScale = Vector3.one * ParkedStadiumScale;
        }
        if (_players.IsAlive())
        {
            _players!.localPosition = Vector3.zero;
            _players.localRotation = Quaternion.identity;
            _players.localScale = Vector3.one;
        }
    }

    // The stadium's own matrix: its world pose with its local scale.
    void CalculateStadiumTRS()
    {
        if (!_stadium.IsAlive()) return;
        Matrix4x4 matrix = Matrix4x4.TRS(_stadium!.position, _stadium.rotation, _stadium.localScale)
                           * Matrix4x4.TRS(Vector3.zero, Quaternion.Euler(0f, 0f, 0f), Vector3.one).inverse;
        if (_gameCore.IsAlive()) _gameCore!.SetStadiumTRS(matrix);
        Shader.SetGlobalMatrix(StadiumTRSProperty, matrix);
    }

    async GTask<SceneObject?> BallNet(string name, Vector3 localPosition)
    {
        SceneObject? net = (await VornResources.InstantiateAsync(NET_PREFAB_PATH, _stadium, false, false, ResReleaseType.AutoRelease)).result;
        if (!net.IsAlive()) return null;
        net!.name = name;
        net.transform.localPosition = localPosition;
        return net;
    }
}
