namespace Engine;

/// <summary>
/// Plays clips by name on its object, one at a time. With <see cref="playAutomatically"/> the default
/// <see cref="clip"/> starts before the first update. Clip events call methods of the object's
/// components by name with their int.
/// </summary>
public sealed class Animation : Behaviour
{
    [SerializeField] List<AnimationClip> _clips = new();
    [SerializeField] List<string> _clipNames = new();
    readonly Dictionary<string, AnimationState> _states = new(StringComparer.Ordinal);
    AnimationState? _current;

    /// <summary>The clip <see cref="Play()"/> plays.</summary>
    public AnimationClip? clip;

    public bool playAutomatically = true;

    /// <summary>How clips end unless their state says otherwise; <see cref="WrapMode.Default"/> keeps each clip's own.</summary>
    public WrapMode wrapMode = WrapMode.Default;

    public bool isPlaying => _current is { enabled: true };

    public bool IsPlaying(string name) => _current is { enabled: true } s && s.name == name;

    /// <summary>The state of the clip added under that name, or none.</summary>
    public AnimationState? this[string name] => StateOf(name);

    public int GetClipCount() => _clips.Count;

    public AnimationClip? GetClip(string name)
    {
        int i = _clipNames.IndexOf(name);
        return i >= 0 ? _clips[i] : null;
    }

    /// <summary>Adds a clip under a name (replacing one of the same name).</summary>
    public void AddClip(AnimationClip clipToAdd, string newName)
    {
        ArgumentNullException.ThrowIfNull(clipToAdd);
        ArgumentException.ThrowIfNullOrEmpty(newName);
        int i = _clipNames.IndexOf(newName);
        if (i >= 0)
        {
            if (_current?.name == newName) Stop();
            _clips[i] = clipToAdd;
            _states.Remove(newName);
        }
        else
        {
            _clipNames.Add(newName);
            _clips.Add(clipToAdd);
        }
    }

    public void RemoveClip(string name)
    {
        int i = _clipNames.IndexOf(name);
        if (i < 0) return;
        if (_current?.name == name) Stop();
        _clipNames.RemoveAt(i);
        _clips.RemoveAt(i);
        _states.Remove(name);
    }

    /// <summary>Plays the default clip from its start; false without one.</summary>
    public bool Play()
    {
        if (clip == null) return false;
        if (GetClip(clip.name) != clip) AddClip(clip, clip.name);
        return Play(clip.name);
    }

    /// <summary>Plays the named clip from its start, stopping the one playing; false (and a warning) for an unknown name.</summary>
    public bool Play(string animation)
    {
        AnimationState? state = StateOf(animation);
        if (state == null)
        {
            Log.Warning($"The animation '{animation}' cannot be played because it was not added to {name}");
            return false;
        }
        if (_current != null && _current != state) _current.enabled = false;
        _current = state;
        state.time = 0f;
        state.enabled = true;
        state.StartPending = true;
        return true;
    }

    /// <summary>The same as <see cref="Play(string)"/>; there is no blending.</summary>
    public bool CrossFade(string animation, float fadeLength = 0.3f) => Play(animation);

    public void Stop()
    {
        if (_current == null) return;
        _current.enabled = false;
        _current.time = 0f;
        _current = null;
    }

    public void Stop(string name)
    {
        if (_current?.name == name) Stop();
    }

    /// <summary>Sets the members the playing clip drives to its values at its current time.</summary>
    public void Sample()
    {
        if (_current != null) ClipSampler.Sample(_current, sceneObject, _current.time);
    }

    protected override void Start()
    {
        if (playAutomatically && clip != null && !isPlaying) Play();
    }

    protected override void Update()
    {
        AnimationState? state = _current;
        if (state is not { enabled: true }) return;
        if (!ClipSampler.Step(state, sceneObject, Time.deltaTime) && _current == state)
        {
            state.enabled = false;
            _current = null;
        }
    }

    AnimationState? StateOf(string name)
    {
        if (_states.TryGetValue(name, out AnimationState? state)) return state;
        AnimationClip? found = GetClip(name);
        if (found == null) return null;
        state = new AnimationState(name, found) { wrapMode = wrapMode };
        _states[name] = state;
        return state;
    }
}
