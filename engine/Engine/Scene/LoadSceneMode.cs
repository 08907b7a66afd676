namespace Engine;

public enum LoadSceneMode
{
    /// <summary>Unloads every loaded scene (but the persistent objects) before loading.</summary>
    Single = 0,
    /// <summary>Loads beside the scenes already loaded.</summary>
    Additive = 1,
}
