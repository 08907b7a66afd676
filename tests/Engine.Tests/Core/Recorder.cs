using System.Collections;

namespace Engine.Tests.Core;

/// <summary>A behaviour that writes every lifecycle call it gets into a shared journal.</summary>
public class Recorder : Behaviour
{
    public static readonly List<string> Journal = new();
    public string label = "r";
    public Action<Recorder>? onUpdate;

    protected override void Awake() => Journal.Add($"{label}.Awake");
    protected override void OnEnable() => Journal.Add($"{label}.OnEnable");
    protected override void Start() => Journal.Add($"{label}.Start");
    protected override void Update()
    {
        Journal.Add($"{label}.Update");
        onUpdate?.Invoke(this);
    }
    protected override void LateUpdate() => Journal.Add($"{label}.LateUpdate");
    protected override void FixedUpdate() => Journal.Add($"{label}.FixedUpdate");
    protected override void OnDisable() => Journal.Add($"{label}.OnDisable");
    protected override void OnDestroy() => Journal.Add($"{label}.OnDestroy");

    public IEnumerator Steps(IEnumerable<object?> waits)
    {
        Journal.Add($"{label}.routine:begin@{Time.frameCount}");
        foreach (object? wait in waits)
        {
            yield return wait;
            Journal.Add($"{label}.routine:{wait?.GetType().Name ?? "null"}@{Time.frameCount}");
        }
    }

    public void Ping() => Journal.Add($"{label}.Ping@{Time.frameCount}");
}
