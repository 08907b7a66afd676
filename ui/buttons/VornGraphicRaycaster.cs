/*
 * Finds the UI element under the pointer for one canvas and appends at most one result per call.
 * The public Raycast settles which display and camera apply, drops pointers on another display or
 * outside the view, and passes the canvas's registered graphics to the private overload, which
 * picks a single winner. That winner must still pass the facing and distance checks before it is
 * reported. The canvas and camera are cached between calls and looked up again once they are no
 * longer alive.
 */
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// Stands in for the canvas's graphic raycaster and reports only the topmost element under the pointer
/// (greatest draw depth; the earlier one on a tie), without sorting and without letting physics objects
/// block the UI.
/// </summary>
public class VornGraphicRaycaster : GraphicRaycaster
{
    Canvas? _canvas;
    Camera? _targetCamera;
    /// <summary>
    /// Scratch list reused by each call and cleared before and after use, so it keeps no graphics
    /// alive between calls.
    /// </summary>
    readonly List<Graphic> m_RaycastResults = new();

    Canvas? canvasOfThis => _canvas.IsAlive() ? _canvas : _canvas = GetComponent<Canvas>();

    public override Camera? eventCamera
    {
        get
        {
            // Only a living camera is served from the cache; when the base class returns null, it
            // is asked again at the next call.
            if (_targetCamera.IsAlive()) return _targetCamera;
            _targetCamera = base.eventCamera;
            return _targetCamera;
        }
    }

    public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
    {
        Canvas? c = canvasOfThis;
        if (c == null) return;
        IList<Graphic> graphics = GraphicRegistry.GetGraphicsForCanvas(c);
        if (graphics.Count == 0) return;

        Camera? cam = eventCamera;
        int displayIndex = c.renderMode == RenderMode.ScreenSpaceOverlay || cam == null ? c.targetDisplay : cam.targetDisplay;
        Vector3 eventPosition = Display.RelativeMouseAt(new Vector3(eventData.position.x, eventData.position.y, 0f));
        // A zero vector counts as no answer: the raw event position is used and the display check
        // is skipped. Otherwise z carries the display index, which must match this canvas's
        // display.
        if (eventPosition == Vector3.zero) eventPosition = new Vector3(eventData.position.x, eventData.position.y, 0f);
        else if ((int)eventPosition.z != displayIndex) return;

        Vector2 viewport;
        if (cam == null)
        {
            // Without a camera the position is divided by the display's size in pixels, so x 960
            // on a 1920 wide display gives 0.5. Display 0, or an index beyond the known displays,
            // uses the main screen's size.
            float w = Screen.width, h = Screen.height;
            if (displayIndex > 0 && displayIndex < Display.displays.Length)
            {
                w = Display.displays[displayIndex].systemWidth;
                h = Display.displays[displayIndex].systemHeight;
            }
            viewport = new Vector2(eventPosition.x / w, eventPosition.y / h);
        }
        else
        {
            Vector3 v = cam.ScreenToViewportPoint(eventPosition);
            viewport = new Vector2(v.x, v.y);
        }
        if (viewport.x < 0f || viewport.x > 1f || viewport.y < 0f || viewport.y > 1f) return;

        Ray ray = cam != null ? cam.ScreenPointToRay(eventPosition) : default;
        m_RaycastResults.Clear();
        var pointer = new Vector2(eventPosition.x, eventPosition.y);
        Raycast(c, cam, pointer, graphics, m_RaycastResults);

        for (int i = 0; i < m_RaycastResults.Count; i++)
        {
            Graphic g = m_RaycastResults[i];
            if (ignoreReversedGraphics)
            {
                // A dot product of zero or less means the graphic is edge-on or turned away.
                // Without a camera, the world's forward axis serves as the viewing direction.
                Vector3 facing = cam != null ? cam.transform.forward : Vector3.forward;
                if (Vector3.Dot(facing, g.transform.forward) <= 0f) continue;
            }
            float distance = 0f;
            if (cam != null && c.renderMode != RenderMode.ScreenSpaceOverlay)
            {
                Transform t = g.transform;
                Vector3 forward = t.forward;
                // Distance along the ray to the graphic's plane: with both directions (0, 0, 1)
                // and the graphic 10 units ahead, 10 / 1 = 10. A ray parallel to the plane divides
                // by zero, and the resulting infinity or NaN is dropped below, as is a plane
                // behind the camera.
                distance = Vector3.Dot(forward, t.position - cam.transform.position) / Vector3.Dot(forward, ray.direction);
                if (distance < 0f || !float.IsFinite(distance)) continue;
            }
            resultAppendList.Add(new RaycastResult
            {
                gameObject = g.sceneObject,
                module = this,
                distance = distance,
                index = resultAppendList.Count,
                depth = g.depth,
                sortingLayer = c.sortingLayerID,
                sortingOrder = c.sortingOrder,
                screenPosition = pointer,
                displayIndex = 0,
            });
        }
        m_RaycastResults.Clear();
    }

    /// <summary>The one accepted graphic of greatest depth under the point, into <paramref name="results"/>.</summary>
    static void Raycast(Canvas canvas, Camera? eventCamera, Vector2 pointerPosition, IList<Graphic> foundGraphics, List<Graphic> results)
    {
        Graphic? top = null;
        for (int i = 0; i < foundGraphics.Count; i++)
        {
            Graphic g = foundGraphics[i];
            if (g.depth == -1 || !g.raycastTarget || g.culled) continue;
            if (!RectTransformUtility.RectangleContainsScreenPoint(g.rectTransform, pointerPosition, eventCamera)) continue;
            // Only the pivot's depth is compared with the far plane, not the corners.
            if (eventCamera != null && eventCamera.WorldToScreenPoint(g.rectTransform.position).z > eventCamera.farClipPlane) continue;
            if (!g.Raycast(pointerPosition, eventCamera)) continue;
            // The strict comparison keeps the first of equals: for depths 3, 7, 7 the second
            // graphic wins.
            if (top == null || g.depth > top.depth) top = g;
        }
        if (top != null) results.Add(top);
    }

    protected override void Awake() => _canvas = GetComponent<Canvas>();

    protected override void OnDestroy()
    {
        _canvas = null;
        _targetCamera = null;
        m_RaycastResults.Clear();
    }
}
