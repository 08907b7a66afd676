/*
 * Keeps particles and item decorations within a viewport by passing its world-space rectangle to
 * particle materials and by toggling objects that cross its left or right edge. InitScroll
 * supplies the viewport and collects the particle systems, then runs ResetClip, which does all the
 * work. Start subscribes the same method to the reset event, and OnDestroy unsubscribes it.
 */
using Client.Foundation;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// Clips particle effects shown inside a scrolling list to the list's viewport, and hides item
/// decorations that stick out of it sideways. The clip is recomputed at each <see cref="InitScroll"/>
/// and each time "DYNASTY_RISE_RESET_PRATICLE_CLIP" is raised; moving the list alone does not.
/// </summary>
public class ParticleMask : Behaviour
{
    public RectTransform? maskRect;
    public SceneObject[] obj2 = Array.Empty<SceneObject>();
    public SceneObject[] specialObj = Array.Empty<SceneObject>();
    /// <summary>
    /// Filled only by InitScroll from systems active at that moment; those added or activated later
    /// are missed until it is called again.
    /// </summary>
    ParticleSystem[] mats = Array.Empty<ParticleSystem>();
    Component? _scroll;
    /// <summary>
    /// Shared scratch space that each GetWorldCorners call overwrites, so values needed later must
    /// be copied out first, as the clip is.
    /// </summary>
    static readonly Vector3[] Corners = new Vector3[4];
    Action? _reset;

    /// <summary>The recycling list this mask serves, kept from the first call.</summary>
    public Component? Scroll => _scroll;

    public void InitScroll(Component? scroll, RectTransform mask, SceneObject matsParent)
    {
        maskRect = mask;
        mats = matsParent.GetComponentsInChildren<ParticleSystem>(false);
        _scroll ??= scroll;
        ResetClip();
    }

    protected override void Start()
    {
        // The delegate is stored so that OnDestroy removes the very one added; it stays null if
        // Start never ran.
        _reset = ResetClip;
        EventDispatcher.AddEventListener(Events.DYNASTY_RISE_RESET_PRATICLE_CLIP, _reset);
    }

    protected override void OnDestroy()
    {
        if (_reset != null) EventDispatcher.RemoveEventListener(Events.DYNASTY_RISE_RESET_PRATICLE_CLIP, _reset);
    }

    void ResetClip()
    {
        // The reset event can arrive before InitScroll has supplied a viewport.
        if (maskRect == null) return;
        maskRect.GetWorldCorners(Corners);
        // Corner 0 is the lower left and corner 2 the upper right, so the vector holds left,
        // bottom, right, top.
        var clip = new Vector4(Corners[0].x, Corners[0].y, Corners[2].x, Corners[2].y);
        foreach (ParticleSystem system in mats)
        {
            Material? material = Renderer(system)?.material;
            if (material == null) continue;
            if (material.HasProperty("_UseClipRect")) material.SetFloat("_UseClipRect", 1f);
            if (material.HasProperty("_ClipRect")) material.SetVector("_ClipRect", clip);
        }
        // These holders' direct children are looked up at each reset, so particles added since
        // InitScroll are clipped too.
        foreach (SceneObject holder in specialObj)
        {
            if (holder == null || !holder.activeInHierarchy) continue;
            for (int i = 0; i < holder.transform.childCount; i++)
            {
                ParticleSystem? system = holder.transform.GetChild(i).sceneObject.GetComponent<ParticleSystem>();
                Material? material = system != null ? Renderer(system)?.material : null;
                material?.SetVector("_ClipRect", clip);
            }
        }
        foreach (SceneObject item in obj2)
        {
            // Only items with a child of this name are shown or hidden here; the rest keep their
            // state.
            if (item == null || item.transform.Find("glimEffectTemObj") == null || item.transform is not RectTransform rt) continue;
            rt.GetWorldCorners(Corners);
            if (Corners[0].x < clip.x || Corners[2].x > clip.z) item.Hide();
            else item.Show();
        }
        foreach (SceneObject holder in specialObj)
        {
            if (holder == null || !holder.activeInHierarchy) continue;
            Transform? icon = holder.transform.parent?.Find("icon");
            if (icon is not RectTransform iconRect) continue;
            iconRect.GetWorldCorners(Corners);
            // Icons get a small tolerance in world units: with a right edge at 4, an icon reaching
            // 4.5 still counts as inside, one reaching 4.6 does not.
            bool outside = Corners[0].x < clip.x - 0.5f || Corners[2].x > clip.z + 0.55f;
            Canvas? canvas = icon.sceneObject.GetComponent<Canvas>();
            // An icon with its own canvas is not hidden; it only gives up its separate sorting
            // while outside.
            if (canvas != null) canvas.overrideSorting = !outside;
            else if (outside) icon.sceneObject.Hide();
            else icon.sceneObject.Show();
        }
    }

    static ParticleSystemRenderer? Renderer(ParticleSystem system) => system.sceneObject.GetComponent<ParticleSystemRenderer>();
}
