using Engine;
using Engine.UI;

namespace Client.Effects;

/// <summary>
/// Clips the meshes below it to its own rectangle, which the UI's masking does not reach: every tenth
/// frame it hands the rectangle to their own material instances.
/// </summary>
public sealed class MeshMaskHelper : Behaviour
{
    static readonly Vector3[] Corners = new Vector3[4];
    static readonly List<MeshRenderer> Renderers = new();

    RectTransform? _rect;
    Vector4 _clipRect;

    /// <summary>The rectangle handed over last.</summary>
    public Vector4 clipRect => _clipRect;

    protected override void Awake() => _rect = transform as RectTransform;

    protected override void Update()
    {
        if (Time.frameCount % 10 != 0 || _rect == null) return;
        _rect.GetWorldCorners(Corners);
        _clipRect = ClipRectWriter.FromCorners(Corners);
        sceneObject.GetComponentsInChildren(false, Renderers);
        foreach (MeshRenderer renderer in Renderers)
            foreach (Material? material in renderer.materials)
                if (material != null) ClipRectWriter.Write(material, _clipRect);
    }
}
