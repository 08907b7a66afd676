namespace Client.Boot;

/// <summary>Whether the next catalog comes from the pre-update folders.</summary>
public enum PreUpdateState
{
    Default = 0,
    DoPreUpdate = 1,
}
