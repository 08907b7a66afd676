using Engine;

namespace Client.Boot;

/// <summary>
/// Base of the camera adaptors: forwards by message name to handlers a subclass supplies. The base
/// looks nothing up and accepts every message.
/// </summary>
public class CustomAdaptorBase : Behaviour
{
    public virtual void GetMethod(string methodName) { }

    /// <summary>Forwards one message; true when it was handled.</summary>
    public virtual bool SendHotfixMessage(string methodName, object?[] args) => true;
}
