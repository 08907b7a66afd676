using Engine;

namespace Client.Gameplay;

/// <summary>
/// The follow camera of the round test view: frames the ball and the players of the view's current
/// frame from the side of the court, and swings around the look-at point by swipe or right mouse drag.
/// </summary>
public sealed class CameraFollow : Behaviour
{
    public const float SMOOTH = 5f;
    public const float X_AXIS_LOOKAT_MIN = -2f;
    public const float X_AXIS_LOOKAT_MAX = 2f;
    public const float Y_AXIS_LOOKAT = 1f;
    public const float PLAYER_AVERAGE_PERCENTAGE = 0.3f;
    public const float DELTA = 0.1f;
    public const float LOOKAT_Z_MAX = 11f;
    public const float CAMERA_X = -25f;
    public const float CAMERA_Y = 9f;
    public const float CAMERA_Z_MAX = 5f;
    public const float SWIPE_HORIZONTAL_MAX = 80f;
    public const float rotSpeedX = 4f;

    public Vector3 _lookAt;
    public MatchTest? match;
    public float swipeX;
    public float rotX;

    protected override void Update()
    {
        if (!match.IsAlive() || match!.currentFrame == null) return;
        transform.localPosition = GetCamPos();
        transform.LookAt(GetLookAt());
        MouseRotate(_lookAt);
        ReflectionController.Instance?.UpdateCamera();
    }

    /// <summary>The camera's base point beside the ball; a camera already within <see cref="DELTA"/> of it stays.</summary>
    public Vector3 GetCamPos()
    {
        Vector3 ball = match!.currentFrame!.ballPos;
        var target = new Vector3(CAMERA_X, CAMERA_Y, clamp(ball.z, -CAMERA_Z_MAX, CAMERA_Z_MAX));
        Vector3 current = transform.localPosition;
        return Vector3.Distance(current, target) < DELTA ? current : target;
    }

    /// <summary>Moves the smoothed look-at point toward the ball and the players' mean depth, and answers it.</summary>
    public Vector3 GetLookAt()
    {
        Vector3 ball = match!.currentFrame!.ballPos;
        float x = clamp(ball.x, X_AXIS_LOOKAT_MIN, X_AXIS_LOOKAT_MAX);
        float z = clamp((1f - PLAYER_AVERAGE_PERCENTAGE) * ball.z + PLAYER_AVERAGE_PERCENTAGE * getPlayerAveragePos(), -LOOKAT_Z_MAX, LOOKAT_Z_MAX);
        var target = new Vector3(x, Y_AXIS_LOOKAT, z);
        if (Vector3.Distance(target, _lookAt) < DELTA) target = _lookAt;
        _lookAt = Vector3.Lerp(_lookAt, target, Math.Clamp(Time.deltaTime * SMOOTH, 0f, 1f));
        return _lookAt;
    }

    /// <summary>Swings the camera about the vertical axis through <paramref name="lookAt"/> by the eased swipe angle.</summary>
    public void MouseRotate(Vector3 lookAt)
    {
        if (Input.touchCount > 0)
        {
            Touch touch = Input.GetTouch(0);
            if (touch.phase == TouchPhase.Moved) swipeX = clamp(swipeX + touch.deltaPosition.x, -SWIPE_HORIZONTAL_MAX, SWIPE_HORIZONTAL_MAX);
            else if (touch.phase == TouchPhase.Ended) swipeX = 0f;
        }
        if (Input.GetMouseButton(1)) swipeX = clamp(swipeX + 2f * Input.GetAxis("Mouse X"), -SWIPE_HORIZONTAL_MAX, SWIPE_HORIZONTAL_MAX);
        else if (Input.GetMouseButtonUp(1)) swipeX = 0f;

        float gap = swipeX - rotX;
        rotX = Math.Abs(gap) <= rotSpeedX ? swipeX : rotX + Math.Sign(gap) * rotSpeedX;
        transform.RotateAround(lookAt, Vector3.up, rotX);
    }

    /// <summary>The mean root depth of the current frame's players.</summary>
    public float getPlayerAveragePos()
    {
        List<PlayerRawData> players = match!.currentFrame!.players;
        if (players.Count == 0) return 0f;
        float sum = 0f;
        for (int i = 0; i < players.Count; i++) sum += players[i].rootPos.z;
        return sum / players.Count;
    }

    public static float clamp(float target, float min, float max) => target < min ? min : target > max ? max : target;
}
