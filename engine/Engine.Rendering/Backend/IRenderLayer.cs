namespace Engine;

/// <summary>Drawing the pipeline hands to another layer (the UI): before any camera, inside each camera's pass, and over everything on the screen.</summary>
public interface IRenderLayer
{
    void BeforeCameras();
    void DrawForCamera(Camera camera, IRenderBackend backend);
    void DrawOverlay(IRenderBackend backend, int screenWidth, int screenHeight);
}
