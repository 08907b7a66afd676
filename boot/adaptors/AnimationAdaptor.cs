using Engine;

namespace Client.Boot;

/// <summary>Base of the animation adaptors: receives clip events and forwards them by message name, to no receiver in the client.</summary>
public class AnimationAdaptor : Behaviour
{
    public void SendHotfixMessage(string name, object?[] args) { }
}
