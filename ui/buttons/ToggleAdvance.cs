using Engine.UI;

namespace Client.UI;

/// <summary>A toggle whose clicks a caller may veto.</summary>
public class ToggleAdvance : Toggle
{
    /// <summary>Asked before each switch by click; false keeps the toggle as it is.</summary>
    public delegate bool CheckCanEnter();

    public CheckCanEnter? checkEnter;

    public override void OnPointerClick(PointerEventData eventData)
    {
        if (checkEnter != null && !checkEnter()) return;
        base.OnPointerClick(eventData);
    }
}
