using Engine;

namespace Client.Effects;

/// <summary>Scales a screen's particle effects once, at start, by the screen's aspect ratio over that of 1334 by 750.</summary>
public sealed class UIParticleScale : Behaviour
{
    const float DesignAspect = 1.7786666f;

    public List<ScaleData> scaleDatas = new();

    protected override void Awake()
    {
        foreach (ParticleSystem system in GetComponentsInChildren<ParticleSystem>(true))
            scaleDatas.Add(new ScaleData { transform = system.transform, beginScale = system.transform.localScale });
    }

    protected override void Start()
    {
        float f = (float)Screen.width / Screen.height / DesignAspect;
        foreach (ScaleData data in scaleDatas)
            if (data.transform.IsAlive()) data.transform!.localScale = data.beginScale * f;
    }
}
