using Client.Gameplay;
using Engine;
using Engine.UI;

namespace Client.Effects;

/// <summary>
/// The session object's input: one-finger drags off the UI turn (across) or scale (up and down) the AR
/// stadium, a finished touch tells the session controller, and the placement hit test runs on request.
/// Every change of the stadium's transform is announced through <see cref="OnTransformMoved"/>.
/// Until the match has its UI the stadium is held unturned at unit scale. Main thread only.
/// </summary>
public sealed class ARInputManager : Behaviour
{
    /// <summary>The stadium's transform changed; handlers run in the order they subscribed.</summary>
    public delegate void TransformMoved();

    public const float RotateFactor = -0.25f;

    ARHitTestBase? _hitTest;
    Transform? _stadium;
    ARControllerBase? _sessionController;
    GameCoreController? _gameCore;
    PointerEventData? _pointer;
    readonly List<RaycastResult> _uiHits = new();

    public event TransformMoved? OnTransformMoved;

    /// <summary>False until the first successful hit test of this session object; never cleared.</summary>
    public bool HitSuccessOnce { get; private set; }

    /// <summary>The hit tester chosen for the session's back end, or none.</summary>
    public ARHitTestBase? HitTest => _hitTest;

    protected override void Awake()
    {
        _hitTest = ARCenter.Instance.SessionType switch
        {
            ARSessionType.HUAWEI => new ARHitTestHuawei(),
            ARSessionType.IOS => new ARHitTestIOS(),
            _ => null,
        };
        _gameCore = SceneObject.Find("GamePlay")?.GetComponent<GameCoreController>();
        _stadium = ARCenter.ARStadium();
        if (_hitTest != null) _hitTest.m_HitTransform = _stadium;
        _sessionController = GetComponent<ARControllerBase>();
    }

    protected override void Update()
    {
        if (_gameCore.IsAlive() && !_gameCore!.UIObject.IsAlive() && _stadium.IsAlive())
        {
            // Until the match has its UI, the stadium stays as placed, unturned and at unit scale.
            if (_stadium!.localEulerAngles != Vector3.zero) _stadium.localEulerAngles = Vector3.zero;
            if (_stadium.localScale != Vector3.one) _stadium.localScale = Vector3.one;
            return;
        }
        if (Input.touchCount <= 0 || IsPointerOverUI() || !_stadium.IsAlive()) return;
        Touch touch = Input.GetTouch(0);
        if (touch.phase == TouchPhase.Moved)
        {
            float dx = touch.deltaPosition.x / Screen.dpi * 1000f;
            float dy = touch.deltaPosition.y / Screen.dpi * 1000f;
            if (MathF.Abs(dx) > MathF.Abs(dy)) Rotate(dx);
            else Scale(dy);
            OnTransformMoved?.Invoke();
        }
        else if (touch.phase == TouchPhase.Ended && _sessionController.IsAlive())
        {
            _sessionController!.NextStep();
        }
    }

    /// <summary>Runs the hit tester; a hit marks the placement done and announces the move.</summary>
    public void DoHitTest()
    {
        if (_hitTest == null || !_hitTest.DoAHitTest()) return;
        HitSuccessOnce = true;
        OnTransformMoved?.Invoke();
    }

    /// <summary>Turns the stadium by a quarter of <paramref name="angle"/> degrees, the other way, about this object's up axis in the stadium's own frame.</summary>
    public void Rotate(float angle)
    {
        if (!_stadium.IsAlive()) return;
        if (!HasUI())
        {
            _stadium!.localEulerAngles = Vector3.zero;
            return;
        }
        _stadium!.Rotate(transform.up, RotateFactor * angle, Space.Self);
    }

    /// <summary>Scales the stadium by 10 to the power of <paramref name="delta"/> over the screen width; not in quick play.</summary>
    public void Scale(float delta)
    {
        if (!_stadium.IsAlive()) return;
        if (!HasUI())
        {
            _stadium!.localScale = Vector3.one;
            return;
        }
        if (_gameCore!.GameStateValue == GameStateConst.QUICKPLAYING) return;
        float s = MathF.Pow(10f, delta / Screen.width) * _stadium!.localScale.x;
        _stadium.localScale = new Vector3(s, s, s);
    }

    bool HasUI() => _gameCore.IsAlive() && _gameCore!.UIObject.IsAlive();

    bool IsPointerOverUI()
    {
        EventSystem? system = EventSystem.current;
        if (system == null) return false;
        _pointer ??= new PointerEventData(system);
        _pointer.position = new Vector2(Input.mousePosition.x, Input.mousePosition.y);
        system.RaycastAll(_pointer, _uiHits);
        return _uiHits.Count > 0;
    }
}
