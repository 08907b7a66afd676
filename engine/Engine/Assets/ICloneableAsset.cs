namespace Engine;

/// <summary>An asset that instantiating copies (a material, a mesh), rather than a scene tree.</summary>
public interface ICloneableAsset
{
    EngineObject CloneAsset();
}
