namespace Engine.Content;

/// <summary>A scene loaded by address: the scene, and the bundle name it came from.</summary>
public readonly record struct SceneInstance(Scene? Scene, string Address)
{
    /// <summary>Makes the scene the active one; true when it is loaded.</summary>
    public bool Activate() => Scene != null && SceneManager.SetActiveScene(Scene);
}
