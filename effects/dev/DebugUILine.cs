using Engine;

namespace Client.Effects;

/// <summary>
/// Outlines every UI element that takes pointer input. There is no editor overlay here, so whoever
/// draws guide lines calls <see cref="OnDrawGizmos"/> with its line drawer.
/// </summary>
public sealed class DebugUILine : Behaviour
{
    static readonly Vector3[] fourCorners = new Vector3[4];

    public void OnDrawGizmos(Action<Vector3, Vector3, Color> drawLine) => UIRaycastOutline.Draw(fourCorners, drawLine);
}
