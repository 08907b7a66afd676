namespace Client.Boot;

/// <summary>The client version the game-code update compares against.</summary>
public sealed partial class AppConfig
{
    /// <summary>The client version a × 1000000 + b × 1000 + c; 0 until parsed.</summary>
    public int version;
}
