namespace Engine;

/// <summary>
/// When the left mouse button goes down, casts a ray from the active camera through the pointer and
/// tells the nearest collider's object: components implementing <see cref="IPointerDownHandler3D"/>
/// get the hit, and every component's OnMouseDown method is called by name. Runs in the frame
/// before the updates.
/// </summary>
public static class PointerPicking
{
    static readonly List<IPointerDownHandler3D> Handlers = new();

    /// <summary>The ray of the active camera through a screen point, or none without a camera; set by the rendering layer.</summary>
    public static Func<Vector2, Ray?>? ScreenPointToRay { get; set; }

    public static int layerMask { get; set; } = Physics.DefaultRaycastLayers;

    public static float maxDistance { get; set; } = float.PositiveInfinity;

    internal static void RunFrame()
    {
        if (ScreenPointToRay == null || !Input.GetMouseButtonDown(0)) return;
        Ray? ray;
        try
        {
            ray = ScreenPointToRay((Vector2)Input.mousePosition);
        }
        catch (Exception e)
        {
            Log.Exception(e);
            return;
        }
        if (ray == null || !Physics.Raycast(ray.Value, out RaycastHit hit, maxDistance, layerMask)) return;
        SceneObject target = hit.collider!.sceneObject;
        target.GetComponents(Handlers);
        foreach (IPointerDownHandler3D handler in Handlers)
        {
            try
            {
                handler.OnPointerDown3D(hit);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        Handlers.Clear();
        target.SendMessage("OnMouseDown");
    }

    internal static void Reset()
    {
        ScreenPointToRay = null;
        layerMask = Physics.DefaultRaycastLayers;
        maxDistance = float.PositiveInfinity;
        Handlers.Clear();
    }
}
