using Engine;

namespace Client.App;

/// <summary>When to shoot the screen for "--screenshot-scene": a number of frames after a scene became the active one.</summary>
internal static class SceneShot
{
    public static Func<bool> After(string scene, int frames)
    {
        int activated = -1;
        return () =>
        {
            bool active = SceneManager.GetActiveScene().name == scene;
            if (!active) return false;
            if (activated < 0) activated = Time.frameCount;
            return Time.frameCount - activated >= frames;
        };
    }
}
