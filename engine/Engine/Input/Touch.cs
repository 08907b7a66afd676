/*
 * Carries one frame's touch, which InputState.GetTouch builds from the left mouse button.
 */
namespace Engine;

public struct Touch
{
    public int fingerId;
    public Vector2 position;
    public Vector2 deltaPosition;
    public TouchPhase phase;
    public int tapCount;
    public float pressure;
    public float maximumPossiblePressure;
}
