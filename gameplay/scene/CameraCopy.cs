using Engine;

namespace Client.Gameplay;

/// <summary>Makes one camera see exactly what another sees: pose, projection, view matrix and field of view.</summary>
internal static class CameraCopy
{
    public static void Into(Camera source, Camera? target)
    {
        if (!target.IsAlive()) return;
        Transform from = source.transform;
        target!.transform.SetPositionAndRotation(from.position, from.rotation);
        target.projectionMatrix = source.projectionMatrix;
        target.worldToCameraMatrix = source.worldToCameraMatrix;
        target.fieldOfView = source.fieldOfView;
    }
}
