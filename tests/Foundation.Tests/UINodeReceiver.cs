using Engine;

namespace Foundation.Tests;

/// <summary>A component with a method the scene data can name as a button listener.</summary>
public sealed class UINodeReceiver : Behaviour
{
    public List<string> Calls { get; set; } = new();

    public void OnOk() => Calls.Add("scene");
}
