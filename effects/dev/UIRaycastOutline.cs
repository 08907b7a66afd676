using Engine;
using Engine.UI;

namespace Client.Effects;

/// <summary>Outlines every active graphic that takes pointer input, edge by edge in blue, for the people who build the screens.</summary>
internal static class UIRaycastOutline
{
    public static readonly Color Blue = new(0f, 0f, 1f, 1f);

    /// <summary>Hands each outline edge to <paramref name="drawLine"/>, using <paramref name="fourCorners"/> as the corner buffer.</summary>
    public static void Draw(Vector3[] fourCorners, Action<Vector3, Vector3, Color> drawLine)
    {
        foreach (Graphic graphic in EngineObject.FindObjectsOfType<Graphic>())
        {
            if (!graphic.isActiveAndEnabled || !graphic.raycastTarget) continue;
            graphic.rectTransform.GetWorldCorners(fourCorners);
            for (int i = 0; i < 4; i++) drawLine(fourCorners[i], fourCorners[(i + 1) % 4], Blue);
        }
    }
}
