using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// Samples the colour of its picture under the pointer on each press and reports it, so one picture can
/// carry several coloured regions. The picture must be readable by the CPU; the button's pivot is taken
/// to be its centre, and <see cref="SetCanvas"/> must be called before presses count.
/// </summary>
public class AreaBtn : Behaviour, IPointerDownHandler
{
    public Color col;
    public Canvas? canvas;
    public Action<Color>? onBtnClick;

    RawImage? img;
    Texture2D? tex;
    RectTransform? rect;
    Color clickCol;
    Vector2 clickPos;
    Vector2 uiScreenPos;
    float xScale;
    float yScale;

    /// <summary>Where the last sample was taken, in texels.</summary>
    public Vector2 ClickPos => clickPos;

    public void SetCanvas(Canvas canvas)
    {
        this.canvas = canvas;
        RectTransform canvasRect = canvas.rectTransform;
        if (canvas.renderMode == RenderMode.ScreenSpaceOverlay)
        {
            Vector3 world = transform.position;
            float scale = canvas.transform.localScale.x;
            var point = new Vector2(world.x / scale, world.y / scale);
            RectTransformUtility.ScreenPointToLocalPointInRectangle(canvasRect, point, canvas.GetComponent<Camera>(), out Vector2 local);
            uiScreenPos = new Vector2(local.x + Screen.width / 2, local.y + Screen.height / 2);
        }
        xScale = Screen.width / canvasRect.sizeDelta.x;
        yScale = Screen.height / canvasRect.sizeDelta.y;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!canvas.IsAlive() || tex == null || rect == null) return;
        if (canvas!.renderMode is RenderMode.ScreenSpaceCamera or RenderMode.WorldSpace)
            uiScreenPos = RectTransformUtility.WorldToScreenPoint(canvas.worldCamera, transform.position);
        clickCol = default;
        Vector3 pointer = Input.mousePosition;
        Vector2 size = rect.sizeDelta;
        Vector3 scale = rect.localScale;
        float x = pointer.x - (uiScreenPos.x - xScale * size.x * scale.x * 0.5f);
        float y = pointer.y - (uiScreenPos.y - yScale * size.y * scale.y * 0.5f);
        x = x * (tex.width / size.x) / scale.x / xScale;
        y = y * (tex.height / size.y) / scale.y / yScale;
        clickPos = new Vector2(x, y);
        clickCol = tex.GetPixel((int)x, (int)y);
        col = clickCol;
        if (clickCol.a < 0.1f) return;
        onBtnClick?.Invoke(clickCol);
    }

    protected override void Awake()
    {
        rect = transform as RectTransform;
        img = GetComponent<RawImage>();
        if (img == null || img.texture == null) return;
        tex = img.texture as Texture2D;
        if (tex == null || !tex.isReadable)
        {
            tex = null;
            Log.Error("texture attached to the Component must be readable!");
        }
    }
}
