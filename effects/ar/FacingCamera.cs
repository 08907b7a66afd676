using Engine;

namespace Client.Effects;

/// <summary>
/// Turns the child objects of its object (trail effects) toward the AR camera every frame, and sizes
/// their trails with the AR stadium. Outside AR viewing (the main camera is not "ARCamera") it removes
/// itself at once.
/// </summary>
public sealed class FacingCamera : Behaviour
{
    public Camera? cam;

    SceneObject? _stadium;

    protected override void Awake()
    {
        _stadium = ARCenter.ARStadium()?.sceneObject;
        Camera? main = Camera.main;
        if (main == null || main.sceneObject.name != ARControllerBase.ARCameraName)
        {
            Destroy(this);
            return;
        }
        cam = main;
        AdjustTrailScale();
    }

    /// <summary>Re-reads the stadium's scale: each child's trail gets that width and a tenth of it as its vertex spacing.</summary>
    public void AdjustTrailScale()
    {
        float s = _stadium.IsAlive() ? _stadium!.transform.localScale.x : 1f;
        for (int i = 0; i < transform.childCount; i++)
        {
            TrailRenderer? trail = transform.GetChild(i).GetComponent<TrailRenderer>();
            if (!trail.IsAlive()) continue;
            trail!.minVertexDistance = s * 0.1f;
            trail.widthMultiplier = s;
        }
    }

    protected override void LateUpdate()
    {
        if (!cam.IsAlive()) return;
        Vector3 eye = cam!.transform.position;
        for (int i = 0; i < transform.childCount; i++) transform.GetChild(i).LookAt(eye, Vector3.up);
    }
}
