using Engine;

namespace Client.Effects;

/// <summary>A marker on a plant group: its grid position and rotation, for the game code.</summary>
public sealed class PlantGroupController : Behaviour
{
    public Vector2 position;
    public int rotation;
}
