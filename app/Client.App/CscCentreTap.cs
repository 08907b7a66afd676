using Engine;
using Engine.UI;

namespace Client.App;

/// <summary>A player's tap on a button of the centre, through the event system at the button's centre on screen.</summary>
internal static class CscCentreTap
{
    /// <summary>Taps the centre of <paramref name="target"/>; false when nothing took the press or something else lies on top there.</summary>
    public static bool On(Transform target)
    {
        EventSystem? events = EventSystem.current;
        if (events == null || target is not RectTransform rect || !target.sceneObject.activeInHierarchy) return false;
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        Vector3 centre = (corners[0] + corners[2]) * 0.5f;
        SceneObject? pressed = events.Tap(new Vector2(centre.x, centre.y));
        if (pressed != target.sceneObject)
        {
            Log.Warning($"csc-centre: a tap on {target.sceneObject.name} was taken by {pressed?.name ?? "nothing"}");
            return false;
        }
        Log.Info($"csc-centre: tapped {target.sceneObject.name} at frame {Time.frameCount}");
        return true;
    }
}
