using Engine;

namespace Client.Gameplay;

/// <summary>An orbiting test camera: dragging turns it around the point (0, 2, 0) at radius <see cref="r"/>; angles in radians.</summary>
public sealed class CameraDebugController : Behaviour
{
    public Vector3 FirstPoint;
    public Vector3 SecondPoint;
    public float xAngle;
    public float yAngle;
    public float xAngleTemp;
    public float yAngleTemp;
    public float r = 30f;

    static readonly Vector3 LookAtPoint = new(0f, 2f, 0f);

    protected override void Start()
    {
        QualitySettings.vSyncCount = 0;
        Time.targetFrameRate = 1000;
        xAngle = 90f;
        yAngle = 0f;
    }

    protected override void Update()
    {
        if (Input.touchCount > 0)
        {
            Touch touch = Input.GetTouch(0);
            if (touch.phase == TouchPhase.Began) FirstPoint = touch.position;
            else if (touch.phase == TouchPhase.Moved) Drag(touch.position, 90f);
        }
        else
        {
            if (Input.GetMouseButtonDown(0))
            {
                Log.Info("1");
                FirstPoint = Input.mousePosition;
                xAngleTemp = xAngle;
                yAngleTemp = yAngle;
            }
            if (Input.GetMouseButton(0)) Drag(Input.mousePosition, -90f);
        }
        transform.position = new Vector3(r * MathF.Sin(xAngle), r * MathF.Sin(yAngle), r * MathF.Cos(xAngle));
        transform.LookAt(LookAtPoint);
    }

    // A drag across the screen turns by the pointer's movement: half a turn per screen width, a quarter per height.
    void Drag(Vector3 position, float verticalDegrees)
    {
        SecondPoint = position;
        xAngle += (position.x - FirstPoint.x) * 180f / Screen.width * 2f * MathF.PI / 180f;
        yAngle += (SecondPoint.y - FirstPoint.y) * verticalDegrees / Screen.height * 2f * MathF.PI / 180f;
        FirstPoint = position;
    }
}
