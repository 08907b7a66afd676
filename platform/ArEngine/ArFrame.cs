using Engine;

namespace Platform.ArEngine;

/// <summary>
/// The session's current frame: the trackables it holds and the hit test at a screen point. A frame
/// exists only while the session tracks; otherwise it holds nothing.
/// </summary>
public static class ArFrame
{
    /// <summary>Fills <paramref name="planes"/> (cleared first) with the frame's planes.</summary>
    public static void GetPlanes(List<ArPlane> planes, ArTrackableFilter filter)
    {
        ArgumentNullException.ThrowIfNull(planes);
        ArSession.Record("GetPlanes(" + filter + ")");
        planes.Clear();
        ArPlane? plane = Plane();
        if (plane != null) planes.Add(plane);
    }

    /// <summary>
    /// The trackables a ray through the screen pixel (x, y) meets, nearest first: the plane where it
    /// lies under the pixel, or a feature point when the script asks for one; none without tracking.
    /// </summary>
    public static IReadOnlyList<ArHitResult> HitTest(float x, float y)
    {
        ArSession.Record("HitTest");
        if (!ArSession.IsTracking) return Array.Empty<ArHitResult>();
        Ray ray = ArDevice.ScreenRay(x, y, Math.Max(1, ArSession.DisplayWidth), Math.Max(1, ArSession.DisplayHeight));
        ArPlane? plane = Plane();
        if (plane != null && ray.direction.y < 0f)
        {
            float distance = (plane.pose.position.y - ray.origin.y) / ray.direction.y;
            Vector3 point = ray.GetPoint(distance);
            if (plane.Contains(point)) return [new ArHitResult(plane, new ArPose(point, plane.pose.rotation))];
        }
        if (ArSession.Script.featurePointHits)
        {
            Vector3 point = ray.GetPoint(ArDevice.PlaneAhead);
            var feature = new ArPoint { pose = new ArPose(point, Quaternion.identity) };
            return [new ArHitResult(feature, feature.pose)];
        }
        return Array.Empty<ArHitResult>();
    }

    static ArPlane? Plane()
        => ArSession.IsTracking && ArSession.Script.planeFound
            ? new ArPlane { pose = new ArPose(ArDevice.PlaneCentre, Quaternion.identity), extent = ArDevice.PlaneExtent }
            : null;
}
