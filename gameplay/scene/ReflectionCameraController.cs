using Engine;

namespace Client.Gameplay;

/// <summary>After every update, puts the reflection and the shadow cameras on the main camera's view, in that order.</summary>
public sealed class ReflectionCameraController : Behaviour
{
    public Camera? MainCamera;
    public Camera? ReflectionCamera;
    public Camera? ShadowCamera;
    public Camera? cam;

    protected override void LateUpdate() => UpdateCamera();

    public void UpdateCamera()
    {
        cam = MainCamera;
        if (!cam.IsAlive()) return;
        CameraCopy.Into(cam!, ReflectionCamera);
        CameraCopy.Into(cam!, ShadowCamera);
    }
}
