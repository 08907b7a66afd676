using Engine;

namespace Client.Boot;

/// <summary>The base component of the game code's instant-messaging controller; it does nothing of its own.</summary>
public class IMControllerBase : Behaviour
{
}
