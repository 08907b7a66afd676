using Engine;

namespace Platform.ArEngine;

/// <summary>
/// The stand-in phone: a camera held still at eye height, tilted down at the floor ahead, with a fixed
/// field of view. There is no camera picture; the AR camera clears to <see cref="Backdrop"/>. The one
/// plane lies <see cref="PlaneDrop"/> below the camera and <see cref="PlaneAhead"/> ahead of it, so the
/// screen centre looks at its middle.
/// </summary>
public static class ArDevice
{
    public const float PlaneDrop = 1.5f;
    public const float PlaneAhead = 2f;
    public const float EyeHeight = 1.5f;

    /// <summary>The vertical field of view of the device's camera, in degrees.</summary>
    public const float VerticalFieldOfView = 60f;

    /// <summary>Half the plane's size along x and z, in metres.</summary>
    public static readonly Vector2 PlaneExtent = new(2f, 2f);

    /// <summary>What the AR camera shows where a phone would show its camera picture.</summary>
    public static readonly Color Backdrop = new(0.32f, 0.36f, 0.42f, 1f);

    /// <summary>The camera's pose in the session's world: at eye height over the origin, looking at the plane's middle.</summary>
    public static ArPose CameraPose
    {
        get
        {
            var position = new Vector3(0f, EyeHeight, 0f);
            Vector3 centre = PlaneCentre;
            return new ArPose(position, Quaternion.LookRotation(centre - position, Vector3.up));
        }
    }

    /// <summary>The middle of the one plane.</summary>
    public static Vector3 PlaneCentre => new(0f, EyeHeight - PlaneDrop, PlaneAhead);

    /// <summary>
    /// The world ray through a screen pixel of a display of <paramref name="width"/> by
    /// <paramref name="height"/> pixels, from the camera pose.
    /// </summary>
    public static Ray ScreenRay(float x, float y, int width, int height)
    {
        ArPose pose = CameraPose;
        float tan = MathF.Tan(VerticalFieldOfView * 0.5f * Mathf.Deg2Rad);
        float aspect = width / (float)Math.Max(1, height);
        float nx = (x / Math.Max(1, width) * 2f - 1f) * tan * aspect;
        float ny = (y / Math.Max(1, height) * 2f - 1f) * tan;
        Vector3 direction = pose.rotation * new Vector3(nx, ny, 1f);
        return new Ray(pose.position, direction);
    }
}
