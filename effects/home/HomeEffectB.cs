using System.Collections;
using Engine;

namespace Client.Effects;

/// <summary>Shows its effect objects one after another, half a second apart, once. Main thread only.</summary>
public sealed class HomeEffectB : Behaviour
{
    const float Step = 0.5f;

    public SceneObject?[] effects = [];

    protected override void Start()
    {
        foreach (SceneObject? effect in effects)
            if (effect.IsAlive()) effect!.SetActive(false);
        for (int k = 0; k < effects.Length; k++) StartCoroutine(ShowAfter(effects[k], k * Step));
    }

    static IEnumerator ShowAfter(SceneObject? effect, float delay)
    {
        yield return new WaitForSeconds(delay);
        if (effect.IsAlive()) effect!.SetActive(true);
    }
}
