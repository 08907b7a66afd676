/*
 * Drives playback from the fixed-timestep callback: FixedUpdate gathers time and, once more than a
 * frame interval has built up, runs one step chosen by the game state. A normal step asks
 * GameLibDataManager to advance the decoder, then moves the ball, poses the viewers and calls the
 * listeners, in that order. Awake must have filled the viewer list, and InitGameLib must have
 * created a decoder, before a normal step runs. The ball stays unmoved until BindBasketball has
 * supplied it.
 */
using Client.Effects;
using Client.Foundation;
using Engine;

namespace Client.Gameplay;

/// <summary>
/// Plays the current round back at a fixed rate on the fixed-timestep callback, one step at most per
/// callback: moves ball and shadow, poses the ten player viewers, fires the frame's round events and
/// tells the game code through its callbacks. Main thread only.
/// </summary>
public sealed class GameCoreController : Behaviour
{
    public const int TARGET_FRAME_RATE = 30;
    public const int TARGET_FRAME_RATE_NEW_ROUND = 30;
    public const string PlayersChild = "Players";
    public const string PlayerPrefix = "player";
    public const string ModelChild = "Model";
    const int PlayerCount = 10;

    static readonly int HeightId = Shader.PropertyToID("_Height");

    public Action<int, int, float>? listCallback_GameUpdate;
    public Action<float>? listCallback_QuickGameUpdate;
    public Action? listCallback_RoundEnd;
    public Action? listCallback_RoundWaiting;
    public Action<int>? listCallback_PlayerClick;
    public Action<int>? OnGameStateChange;

    int _gameUpdateRate = TARGET_FRAME_RATE;
    /// <summary>
    /// Time gathered but not yet played; the remainder after a step carries over, which keeps the
    /// average rate right.
    /// </summary>
    float _fixedUpdateInterval;
    float _roundFrameInterval = 1f / TARGET_FRAME_RATE;
    /// <summary>
    /// Lowest ball height seen so far. It starts high so that the first real height replaces it,
    /// and it only ever goes down.
    /// </summary>
    float _minBallY = 100f;
    float _scale = 1f;
    Matrix4x4 _stadiumMatrix = Matrix4x4.identity;
    Vector3 _ballPos;
    int _gameState;
    SceneObject? _basketball;
    SceneObject? _basketballShadow;
    Material? _basketballMat;
    readonly List<PlayerViewer?> _viewers = new(PlayerCount);

    /// <summary>The source of the ball's spin; replaceable so tests see fixed angles.</summary>
    public System.Random SpinRandom { get; set; } = new(30);

    /// <summary>
    /// Counts new frames and also the end of a round, while RoundFrameId counts new frames only.
    /// From zero, 90 new frames and a round end leave 91 here and 90 there.
    /// </summary>
    public int GameFrameId { get; set; }
    public int RoundFrameId { get; set; }
    public bool BallHitGround { get; set; }
    public float GameSpeed { get; private set; } = 1f;
    /// <summary>
    /// The decoder's speed just before the last SetGameSpeed, which may differ from the previous
    /// GameSpeed.
    /// </summary>
    public float PrevSpeed { get; private set; }
    public Transform? PlayerRoot { get; private set; }
    public Camera? GameplayCam { get; set; }
    public SceneObject? UIObject { get; set; }
    public Vector3 BallPos => _ballPos;
    public IReadOnlyList<PlayerViewer?> Viewers => _viewers;

    /// <summary>The match state (<see cref="GameStateConst"/>); writing it tells <see cref="OnGameStateChange"/>.</summary>
    public int GameStateValue
    {
        get => _gameState;
        set
        {
            // Stored before the callback, so a listener that reads the property sees the new
            // state. Writing the same value again still notifies.
            _gameState = value;
            OnGameStateChange.NativeExecute(value);
        }
    }

    protected override void Awake()
    {
        PlayerRoot = transform.Find(PlayersChild);
        _viewers.Clear();
        for (int i = 0; i < PlayerCount; i++)
        {
            Transform? player = PlayerRoot?.Find(PlayerPrefix + i);
            // A missing node adds null instead of being skipped, so the list index stays equal to
            // the player slot.
            _viewers.Add(player?.Find(ModelChild)?.GetComponent<PlayerViewer>());
        }
    }

    protected override void FixedUpdate()
    {
        // A rate of 0 pauses playback without gathering time, and also keeps the division below
        // from dividing by zero.
        if (!sceneObject.IsAlive() || _gameUpdateRate == 0) return;
        _fixedUpdateInterval += Time.fixedDeltaTime;
        _roundFrameInterval = 1f / _gameUpdateRate;
        // With a fixed step of 0.02 s and a rate of 30, the first callback gathers 0.02 and waits;
        // the second reaches 0.04, plays a step and keeps about 0.0067.
        if (!(_fixedUpdateInterval > _roundFrameInterval)) return;
        // In any other state nothing plays, yet the interval is still deducted below, so waiting
        // does not save up a step for each interval that passed.
        if (_gameState == GameStateConst.QUICKPLAYING) UpdateQuickGame(_roundFrameInterval);
        else if (_gameState == GameStateConst.PLAYING) UpdateGame(_roundFrameInterval);
        // A step that throws leaves this line out: the gathered time stays for the next callback.
        _fixedUpdateInterval -= _roundFrameInterval;
    }

    public void ResetFrameId() => RoundFrameId = 0;

    public void ResetGameFrameId() => GameFrameId = 0;

    public void ResetGameUpdateRate(int rate)
    {
        // Dropping the gathered time stops the old rate's remainder from triggering an early step.
        // The frame interval reads 0 until FixedUpdate computes it from the new rate.
        _fixedUpdateInterval = 0f;
        _roundFrameInterval = 0f;
        _gameUpdateRate = rate;
    }

    public void SetGameSpeed(float speed)
    {
        GameSpeed = speed;
        // Must be read before the write below replaces it. Without a decoder the manager reports 1
        // and ignores the write, while GameSpeed here still changes.
        PrevSpeed = GameLibDataManager.Instance.GameSpeed;
        GameLibDataManager.Instance.GameSpeed = speed;
    }

    /// <summary>
    /// Returns to normal speed, not to PrevSpeed.
    /// </summary>
    public void EndReplayFrames() => SetGameSpeed(1f);

    /// <summary>Moves the decoder back and shows the frame it lands on, without counters, events or callbacks.</summary>
    public void ReplayFrames(int frames)
    {
        GameLibDataManager manager = GameLibDataManager.Instance;
        manager.ReplayFrames(frames);
        // Moving back shows nothing by itself; this extra decoder step produces the frame to draw.
        // On any other answer the picture stays as it was.
        if (manager.UpdateGame() == UpdateEvent.UPDATE_EVENT_OK) UpdateOutput();
    }

    public void UpdateOutput()
    {
        UpdateBallPos();
        UpdatePlayer();
    }

    public void BindBasketball(SceneObject basketball, SceneObject basketballShadow, float sclale)
    {
        _basketball = basketball;
        _basketballShadow = basketballShadow;
        _scale = sclale;
        // Fetched once, so a material given to the shadow later is not noticed until the ball is
        // bound again. Without a renderer it is null and the height is not set.
        _basketballMat = basketballShadow.GetComponent<MeshRenderer>()?.material;
    }

    public void SetStadiumTRS(Matrix4x4 stadiumTrs) => _stadiumMatrix = stadiumTrs;

    public void ResetPlayerRoot()
    {
        if (PlayerRoot == null) return;
        PlayerRoot.localPosition = Vector3.zero;
        PlayerRoot.localRotation = Quaternion.identity;
        PlayerRoot.localScale = Vector3.one;
    }

    /// <summary>Gives every viewer its own copies of the body, reflection and shadow materials and of the shadow mesh.</summary>
    public void SetPlayerRes(Material playerMat, Material reflectMat, Material shadowMat, Mesh shadowMesh)
    {
        for (int i = 0; i < _viewers.Count; i++)
        {
            PlayerViewer? viewer = _viewers[i];
            // Slots whose viewer is missing or destroyed are passed over, whereas
            // SetPlayerViewerModel needs a live viewer at its index.
            if (!viewer.IsAlive()) continue;
            viewer!.SetPlayerMaterial(new Material(playerMat));
            viewer.SetReflectPlayerMaterial(new Material(reflectMat));
            viewer.SetShadowLowMaterial(new Material(shadowMat));
            viewer.SetShadowMesh(EngineObject.Instantiate(shadowMesh));
        }
    }

    public void SetPlayerViewerModel(int idx, Mesh mesh, Texture tex)
    {
        PlayerViewer viewer = _viewers[idx]!;
        viewer.SetMesh(mesh);
        viewer.SetTexture(tex);
    }

    /// <summary>One playback step: the decoder's next frame shown, its events fired, the game code told.</summary>
    public void UpdateGame(float interval)
    {
        GameLibDataManager manager = GameLibDataManager.Instance;
        switch (manager.UpdateGame())
        {
            case UpdateEvent.UPDATE_EVENT_OK:
                // A frame shown again, or one reached by replay, is drawn but not counted, so the
                // frame numbers do not run ahead of the round.
                if (manager.IsNewFrame && !manager.IsReplayFrame)
                {
                    GameFrameId++;
                    RoundFrameId++;
                }
                UpdateBallPos();
                UpdatePlayer();
                // Comes after the counters and the drawing, so the round's events get the number
                // of the frame now on screen.
                RDDataMgr.GameFrameUpdate(RoundFrameId);
                OnGameFrameUpdate();
                break;
            case UpdateEvent.UPDATE_EVENT_END_ROUND:
                // The last picture is still drawn, but RoundFrameId stays and neither the frame's
                // events nor the per-frame callback run.
                GameFrameId++;
                UpdateBallPos();
                UpdatePlayer();
                OnRoundEnd();
                break;
            case UpdateEvent.UPDATE_EVENT_WAITING:
                OnRoundWaiting();
                break;
        }
    }

    public void UpdateQuickGame(float interval) => OnQuickGameFrameUpdate();

    public void UpdatePlayer()
    {
        GameLibDataManager manager = GameLibDataManager.Instance;
        for (int i = 0; i < _viewers.Count; i++)
        {
            PlayerViewer? viewer = _viewers[i];
            // Slot i is the scene's; the manager applies the round's swap inside each call, so it
            // must not be applied here again. A slot that is not rendered keeps its last pose.
            if (!manager.IsRendered(i) || !viewer.IsAlive()) continue;
            viewer!.SetSkeletalMatrices(manager.GetPlayerMatrix(i));
            Transform? parent = viewer.transform.parent;
            // The root position goes to the player node above the model, while the matrices pose
            // the model itself.
            if (parent != null) parent.localPosition = manager.GetPlayerRootPosition(i);
        }
    }

    public void UpdateBallPos()
    {
        if (!_basketball.IsAlive()) return;
        Vector3 p = GameLibDataManager.Instance.GetBallPosition();
        // Done before the height checks, so the lowest height and BallHitGround are measured in
        // the placed stadium's space.
        if (ARCenter.Instance.ARMode) p = _stadiumMatrix.MultiplyPoint3x4(p);
        _minBallY = Math.Min(_minBallY, p.y);
        // Compares with the previous position, so it must run before _ballPos is overwritten. With
        // a lowest height of 0.12, a fall from 0.5 to 0.25 counts as a hit because 0.25 < 0.32;
        // the same height on the way up does not.
        BallHitGround = p.y < _minBallY + 0.2f && p.y < _ballPos.y;
        _ballPos = p;

        Transform ball = _basketball!.transform;
        // The distance needs the old transform position, so the spin comes before the move. A move
        // of 0.3 allows up to 3 degrees on each axis, and a resting ball does not turn.
        ball.Rotate(randomRotation(10f * Vector3.Distance(ball.position, p)), Space.Self);
        ball.position = p;
        if (_basketballShadow.IsAlive())
        {
            _basketballShadow!.transform.position = new Vector3(p.x, 0f, p.z);
            _basketballShadow.transform.rotation = Quaternion.Euler(90f, 0f, 0f);
        }
        // Full value up to a height of 0.5, then falling with height: 0.7 at 0.8, and no lower
        // than 0.4 from 1.1 upwards.
        _basketballMat?.SetFloat(HeightId, Mathf.Clamp(1.5f - p.y, 0.4f, 1f));
    }

    /// <summary>Three Euler angles in degrees, each drawn uniformly from [0, <paramref name="dist"/>].</summary>
    public Vector3 randomRotation(float dist)
        => new((float)SpinRandom.NextDouble() * dist, (float)SpinRandom.NextDouble() * dist, (float)SpinRandom.NextDouble() * dist);

    public void OnGameFrameUpdate() => listCallback_GameUpdate.NativeExecute(RoundFrameId, GameFrameId, _roundFrameInterval);

    public void OnQuickGameFrameUpdate() => listCallback_QuickGameUpdate.NativeExecute(_roundFrameInterval);

    public void OnRoundEnd() => listCallback_RoundEnd.NativeExecute();

    public void OnRoundWaiting() => listCallback_RoundWaiting.NativeExecute();

    /// <summary>The scale handed over with the ball; kept for the game code.</summary>
    public float BallScale => _scale;
}
