namespace Client.Resources;

/// <summary>How a table entry may be released; an entry keeps the highest type any of its loads asked for.</summary>
public enum ResReleaseType
{
    /// <summary>Queued for unloading when its count falls to zero.</summary>
    AutoRelease = 0,

    /// <summary>Kept until the next scene-switch release.</summary>
    SwitchSceneRelease = 1,

    /// <summary>Kept until released by key or object.</summary>
    Always = 2,
}
