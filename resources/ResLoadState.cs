namespace Client.Resources;

/// <summary>Whether a table entry's resource is there; a fresh entry and one whose load failed are <see cref="Unload"/>.</summary>
public enum ResLoadState
{
    Loaded = 0,
    Loading = 1,
    Unload = 2,
}
