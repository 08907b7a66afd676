namespace Engine;

/// <summary>
/// Plays the states of its <see cref="runtimeAnimatorController"/> by name; the default state starts
/// before the first update. States end as their clip's wrap mode says. After each update with a
/// controller its enabled <see cref="IAnimatorIKHandler"/>s run, once for each layer.
/// </summary>
public sealed class Animator : Behaviour
{
    public AnimatorController? runtimeAnimatorController;

    public float speed = 1f;

    AnimationState? _current;
    List<IAnimatorIKHandler>? _ikHandlers;

    /// <summary>The number of layers; there is one.</summary>
    public int layerCount => 1;

    public bool isPlaying => _current is { enabled: true };

    public bool HasState(string stateName) => runtimeAnimatorController?.GetClip(stateName) != null;

    /// <summary>
    /// Plays the named state from <paramref name="normalizedTime"/> of its clip; an unknown state is
    /// logged and changes nothing. The layer is accepted for callers that pass one; there is one layer.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f)
    {
        AnimationClip? clip = runtimeAnimatorController?.GetClip(stateName);
        if (clip == null)
        {
            Log.Warning($"Animator.Play: state '{stateName}' could not be found on {name}");
            return;
        }
        _current = new AnimationState(stateName, clip) { enabled = true, StartPending = true };
        _current.normalizedTime = float.IsFinite(normalizedTime) ? normalizedTime : 0f;
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        if (_current == null) return default;
        return new AnimatorStateInfo(_current.name, _current.normalizedTime, _current.length, _current.EffectiveWrap == WrapMode.Loop);
    }

    protected override void Start()
    {
        string? state = runtimeAnimatorController?.defaultState;
        if (_current == null && state != null) Play(state);
    }

    protected override void Update()
    {
        AnimationState? state = _current;
        if (state is { enabled: true })
        {
            state.speed = speed;
            if (!ClipSampler.Step(state, sceneObject, Time.deltaTime)) state.enabled = false;
        }
        if (runtimeAnimatorController != null) RunIKPass();
    }

    void RunIKPass()
    {
        _ikHandlers ??= new List<IAnimatorIKHandler>();
        _ikHandlers.Clear();
        GetComponents(_ikHandlers);
        for (int layer = 0; layer < layerCount; layer++)
        {
            for (int i = 0; i < _ikHandlers.Count; i++)
            {
                if (_ikHandlers[i] is Behaviour { isActiveAndEnabled: false }) continue;
                // One failing handler must not keep the others from their pass.
                try { _ikHandlers[i].OnAnimatorIK(layer); }
                catch (Exception e) { Log.Exception(e); }
            }
        }
    }
}
