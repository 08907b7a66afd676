using Engine;

namespace Client.Effects;

/// <summary>
/// Base of the bloom effect: switches itself off where the device has no image effects, and makes the
/// effect's material for a supported shader. Main thread only.
/// </summary>
public class BloomPostEffectsbase : Behaviour
{
    /// <summary>Kept when assets without users are unloaded, saved neither in the editor nor in a build.</summary>
    const HideFlags MadeMaterialFlags = HideFlags.DontSave;

    protected override void Start() => CheckResources();

    protected void CheckResources()
    {
        if (!CheckSupport()) NotSupported();
    }

    protected bool CheckSupport()
    {
        if (SystemInfo.supportsImageEffects) return true;
        Log.Warning("This platform does not support image effects or render textures.");
        return false;
    }

    protected void NotSupported() => enabled = false;

    /// <summary>
    /// <paramref name="material"/> when it already draws with a supported <paramref name="shader"/>; a new
    /// material on the shader otherwise; none for a missing or unsupported shader.
    /// </summary>
    public Material? CheckShaderAndCreateMaterial(Shader? shader, Material? material)
    {
        if (!shader.IsAlive()) return null;
        if (shader!.isSupported && material.IsAlive() && material!.shader == shader) return material;
        if (!shader.isSupported)
        {
            Log.Info("isSupported is false");
            return null;
        }
        var made = new Material(shader) { hideFlags = MadeMaterialFlags };
        return made;
    }
}
