namespace Client.Gameplay;

/// <summary>Kept for the game code, which refers to the type by name; it has no members.</summary>
public class GamePlayEnums
{
}
