/*
 * Turns lifecycle callbacks, named calls and routine steps into journal lines of the form
 * stage@frame through the shared Note method, so that tests can compare the order as plain
 * strings.
 */
using System.Collections;

namespace Engine.Tests.Loop;

/// <summary>Writes each frame stage it sees into a journal, with the frame number.</summary>
public sealed class StageProbe : Behaviour
{
    /// <summary>
    /// Can be replaced by a list that other sources also write to, which puts their entries in one
    /// sequence.
    /// </summary>
    public List<string> journal = new();
    public Func<IEnumerator>? routineOnStart;

    void Note(string stage) => journal.Add($"{stage}@{Time.frameCount}");

    protected override void Start()
    {
        Note("Start");
        // Started within Start, so the body's first part runs before this frame's Update.
        if (routineOnStart != null) StartRoutine(routineOnStart());
    }

    protected override void Update() => Note("Update");
    protected override void LateUpdate() => Note("LateUpdate");
    protected override void FixedUpdate() => Note("FixedUpdate");
    protected override void OnGUI() => Note("OnGUI");
    protected override void OnDestroy() => Note("OnDestroy");

    /// <summary>
    /// Public so that tests can name it with nameof when scheduling it through Invoke.
    /// </summary>
    public void Delayed() => Note("Invoke");

    public void FromNative(string message) => Note("native:" + message);

    public IEnumerator Yields(object? wait)
    {
        Note("routine-begin");
        yield return wait;
        Note("routine-resumed");
    }
}
