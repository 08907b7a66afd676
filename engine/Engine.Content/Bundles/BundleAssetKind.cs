namespace Engine.Content;

/// <summary>What a bundle entry holds; written in "bundle.json" by the lower-case name shown on each member.</summary>
public enum BundleAssetKind
{
    /// <summary>"text": the entry's bytes as a <see cref="TextAsset"/>.</summary>
    Text,
    /// <summary>"texture": a PNG as a <see cref="Texture2D"/>, optionally with sprites over it as sub-assets.</summary>
    Texture,
    /// <summary>"sprite": a PNG as one sprite over the whole picture; its texture is a sub-asset.</summary>
    Sprite,
    /// <summary>"atlas": a sprite atlas: a JSON entry naming the picture and the sprites' rectangles.</summary>
    Atlas,
    /// <summary>"material": shader name, render queue, keywords and properties.</summary>
    Material,
    /// <summary>"mesh": vertex channels and index lists.</summary>
    Mesh,
    /// <summary>"shaders": a shader collection, shader names with their keyword variants.</summary>
    ShaderCollection,
    /// <summary>"template": an object template, a tree of scene objects with components.</summary>
    Template,
    /// <summary>"scene": root objects of a scene, loadable by name through the scene manager while the bundle is open.</summary>
    Scene,
    /// <summary>"clip": an animation clip: its length, wrapping and the events it calls.</summary>
    Clip,
}
