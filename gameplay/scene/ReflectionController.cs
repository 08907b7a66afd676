using Engine;

namespace Client.Gameplay;

/// <summary>Keeps the reflection camera on the main camera's view, once per frame and again whenever the follow camera moves.</summary>
public sealed class ReflectionController : Behaviour
{
    public Camera? MainCamera;
    public Camera? ReflectionCamera;

    static ReflectionController? _instance;

    static ReflectionController() => EngineHost.ProcessReset += () => _instance = null;

    /// <summary>The last controller created, or none.</summary>
    public static ReflectionController? Instance => _instance.IsAlive() ? _instance : null;

    protected override void Awake() => _instance = this;

    protected override void Update() => UpdateCamera();

    public void UpdateCamera()
    {
        if (!MainCamera.IsAlive()) return;
        CameraCopy.Into(MainCamera!, ReflectionCamera);
    }
}
