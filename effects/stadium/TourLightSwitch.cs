using Engine;

namespace Client.Effects.Stadium;

/// <summary>Picks the lightmap to blend toward from where the object stands on its path (its local x against the thresholds).</summary>
public sealed class TourLightSwitch : Behaviour
{
    public const float BlendSpeed = 1.5f;

    public float[] Thresholds = [];
    public TourLightMapBlender? lightMapBlender;

    /// <summary>The index of the first threshold <paramref name="x"/> exceeds, or 0 when it exceeds none.</summary>
    public static int Section(float[]? thresholds, float x)
    {
        if (thresholds == null) return 0;
        for (int i = 0; i < thresholds.Length; i++)
            if (x > thresholds[i]) return i;
        return 0;
    }

    protected override void Update()
    {
        int k = Section(Thresholds, transform.localPosition.x);
        if (!lightMapBlender.IsAlive()) return;
        lightMapBlender!._target = k;
        lightMapBlender._speed = BlendSpeed;
    }
}
