namespace Engine;

/// <summary>
/// A behaviour on a camera's object told of each render of that camera: before it culls, before it
/// draws, and after it has drawn (before its image handlers run). Disabled behaviours are skipped.
/// </summary>
public interface ICameraRenderCallbacks
{
    void OnPreCull();
    void OnPreRender();
    void OnPostRender();
}
