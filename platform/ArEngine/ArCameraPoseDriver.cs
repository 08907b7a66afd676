using Engine;

namespace Platform.ArEngine;

/// <summary>
/// Put on the AR camera's object: each frame, before the cameras draw, it moves its object to the
/// device camera's pose in the session's space (its parent's space), as tracking would.
/// </summary>
public sealed class ArCameraPoseDriver : Behaviour
{
    protected override void LateUpdate()
    {
        ArPose pose = ArDevice.CameraPose;
        transform.localPosition = pose.position;
        transform.localRotation = pose.rotation;
    }
}
