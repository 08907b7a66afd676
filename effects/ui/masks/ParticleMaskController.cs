using Engine;
using Engine.UI;

namespace Client.Effects;

/// <summary>
/// Clips the particle effects below it to the nearest masking area above it (a rectangle clip first,
/// else a stencil mask): every tenth frame it looks at the area and hands a moved rectangle to the
/// particles' own material instances. Without a masking area it writes nothing.
/// </summary>
public sealed class ParticleMaskController : Behaviour
{
    static readonly Vector3[] Corners = new Vector3[4];
    static readonly List<ParticleSystem> Systems = new();

    Vector4 _clipRect;

    /// <summary>The rectangle handed over last; (0, 0, 0, 0) before the first.</summary>
    public Vector4 clipRect => _clipRect;

    protected override void Update()
    {
        if (Time.frameCount % 10 != 0) return;
        Component? area = (Component?)GetComponentInParent<RectMask2D>() ?? GetComponentInParent<Mask>();
        if (area == null || area.transform is not RectTransform rect) return;
        rect.GetWorldCorners(Corners);
        Vector4 r = ClipRectWriter.FromCorners(Corners);
        if ((r - _clipRect).sqrMagnitude < 9.9999994e-11f) return;
        _clipRect = r;
        sceneObject.GetComponentsInChildren(false, Systems);
        foreach (ParticleSystem system in Systems)
        {
            Material? material = system.GetComponent<ParticleSystemRenderer>()?.material;
            if (material != null) ClipRectWriter.Write(material, r);
        }
    }
}
