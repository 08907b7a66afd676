namespace Client.Boot;

/// <summary>What the update window does: a forced store update, or a content update of a new or the same major version.</summary>
public enum GameUpdateType
{
    Force = 0,
    HotfixMajor = 1,
    HotfixSmall = 2,
}
