namespace Engine.UI;

/// <summary>A component that can refuse raycast hits at a screen point for the graphics on its object and below it.</summary>
public interface ICanvasRaycastFilter
{
    bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera);
}
