namespace Client.Gameplay;

/// <summary>States of a match set by the game code; only playing steps the decoder.</summary>
public static class GameStateConst
{
    public const int NOT_STARTED = 0;
    public const int PLAYING = 1;
    public const int PAUSING = 2;
    public const int QUICKPLAYING = 3;
}
