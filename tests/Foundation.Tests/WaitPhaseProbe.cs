using Engine;

namespace Foundation.Tests;

/// <summary>Writes each frame phase it sees into a journal, so a test can tell where a resumption landed.</summary>
public sealed class WaitPhaseProbe : Behaviour
{
    public List<string> journal = new();

    protected override void FixedUpdate() => journal.Add($"fixed {Time.frameCount}");
    protected override void Update() => journal.Add($"update {Time.frameCount}");
    protected override void LateUpdate() => journal.Add($"late {Time.frameCount}");
}
