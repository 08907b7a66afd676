namespace Engine;

/// <summary>Extra images a camera makes of its scene for shaders to read.</summary>
[Flags]
public enum DepthTextureMode
{
    None = 0,

    /// <summary>The scene's depth, published as "_CameraDepthTexture" while the camera renders.</summary>
    Depth = 1,
}
