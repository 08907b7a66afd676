using Engine;
using Engine.UI;

namespace Client.Sdk;

/// <summary>
/// A graphic that draws nothing but takes pointer raycasts over its whole rectangle: a button's
/// target graphic when only its area should react. With <see cref="Image"/> set, that image is
/// tinted while pressed.
/// </summary>
public class VornSDKEmpty4Raycast : Graphic, IPointerDownHandler, IPointerUpHandler
{
    public Image? Image;
    public Color PressendColor = new(0.78f, 0.78f, 0.78f, 1f);
    public Color NormalColor = Color.white;

    protected override void OnPopulateMesh(VertexHelper vh) => vh.Clear();

    public void OnPointerDown(PointerEventData eventData)
    {
        if (Image.IsAlive()) Image!.color = PressendColor;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (Image.IsAlive()) Image!.color = NormalColor;
    }
}
