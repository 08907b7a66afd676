using Engine;

namespace Client.Boot;

/// <summary>
/// Binds the game-code classes named by the class-binding components under a newly made scene
/// object. The game code is not loaded in this build yet, so binding leaves the object as it is.
/// </summary>
public static class ClassBindMgr
{
    public static void DoBindObj(SceneObject? obj)
    {
    }
}
