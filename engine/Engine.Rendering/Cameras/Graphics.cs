namespace Engine;

/// <summary>Immediate drawing outside a camera's scene pass.</summary>
public static class Graphics
{
    /// <summary>Draws <paramref name="source"/> into <paramref name="destination"/> (the screen when none) through a material pass (-1: every pass in turn), or copies it.</summary>
    public static void Blit(Texture? source, RenderTexture? destination, Material? material = null, int pass = -1)
    {
        if (material != null && pass < 0)
        {
            for (int p = 0; p < material.passCount; p++) RenderPipeline.backend.Blit(source, destination, material, p);
            return;
        }
        RenderPipeline.backend.Blit(source, destination, material, pass);
    }

    public static void Blit(Texture? source, RenderTexture? destination, Material material) => Blit(source, destination, material, -1);
}
