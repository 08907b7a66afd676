namespace Engine;

/// <summary>The states an <see cref="Animator"/> can play, each a clip under a name; the first added is the default.</summary>
public sealed class AnimatorController : EngineObject
{
    readonly List<(string Name, AnimationClip Clip)> _states = new();

    public AnimatorController() { }

    public AnimatorController(string name) => base.name = name;

    public IReadOnlyList<(string Name, AnimationClip Clip)> states => _states;

    public string? defaultState => _states.Count > 0 ? _states[0].Name : null;

    /// <summary>Adds a state (replacing one of the same name).</summary>
    public void AddState(string stateName, AnimationClip clip)
    {
        ArgumentException.ThrowIfNullOrEmpty(stateName);
        ArgumentNullException.ThrowIfNull(clip);
        for (int i = 0; i < _states.Count; i++)
            if (_states[i].Name == stateName) { _states[i] = (stateName, clip); return; }
        _states.Add((stateName, clip));
    }

    public AnimationClip? GetClip(string stateName)
    {
        foreach (var (n, c) in _states)
            if (n == stateName) return c;
        return null;
    }
}
