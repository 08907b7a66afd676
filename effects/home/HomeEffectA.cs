using System.Collections;
using Engine;

namespace Client.Effects;

/// <summary>
/// The anniversary decoration of the home scene: cycles its effect objects through three show states
/// forever (re-triggering them one after another, showing them all, showing every other one at once and
/// the rest a little later). Main thread only.
/// </summary>
public sealed class HomeEffectA : Behaviour
{
    public enum EffectState
    {
        None = 0,
        ShowEffect1 = 1,
        ShowEffect2 = 2,
        ShowEffect3 = 3,
        Count = 4,
    }

    public static int LOOP_NUM = 5;

    const float Step = 0.1f;
    const float OddDelay = 0.3f;

    public SceneObject?[] effects = [];
    public EffectState curState = EffectState.None;
    public EffectState nextState = EffectState.ShowEffect1;
    public float curtime;
    public readonly Dictionary<EffectState, float> EffectTime = new()
    {
        [EffectState.ShowEffect1] = LOOP_NUM * 1.6f + 3f,
        [EffectState.ShowEffect2] = 3f,
        [EffectState.ShowEffect3] = 3.3f,
    };

    protected override void Start() => SetAll(false);

    protected override void Update()
    {
        curtime += Time.deltaTime;
        float duration = EffectTime.TryGetValue(curState, out float d) ? d : 0f;
        if (curtime <= duration) return;
        SetAll(false);
        curState = nextState;
        Show(curState);
        curtime = 0f;
        nextState = nextState + 1 == EffectState.Count ? EffectState.ShowEffect1 : nextState + 1;
    }

    void Show(EffectState state)
    {
        int n = effects.Length;
        switch (state)
        {
            case EffectState.ShowEffect1:
                for (int i = 0; i < LOOP_NUM; i++)
                    for (int j = 0; j < n; j++) StartCoroutine(Retrigger(effects[j], j * Step + i * n * Step));
                break;
            case EffectState.ShowEffect2:
                SetAll(true);
                break;
            case EffectState.ShowEffect3:
                for (int j = 0; j < n; j++)
                {
                    if (j % 2 == 0) effects[j]?.SetActive(true);
                    else StartCoroutine(Retrigger(effects[j], OddDelay));
                }
                break;
        }
    }

    // Not cancelled when the state moves on: late ones still fire in the next state.
    static IEnumerator Retrigger(SceneObject? effect, float delay)
    {
        yield return new WaitForSeconds(delay);
        if (!effect.IsAlive()) yield break;
        effect!.SetActive(false);
        yield return null;
        if (effect.IsAlive()) effect.SetActive(true);
    }

    void SetAll(bool active)
    {
        foreach (SceneObject? effect in effects)
            if (effect.IsAlive()) effect!.SetActive(active);
    }
}
