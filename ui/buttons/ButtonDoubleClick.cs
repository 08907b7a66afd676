using Client.Foundation;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>A button that also reports two presses less than <see cref="ClickTime"/> milliseconds apart (local clock); its ordinary click still fires.</summary>
public class ButtonDoubleClick : Button
{
    /// <summary>A parameterless event raised on a double press.</summary>
    public class DoubleClickedEvent : UIEvent { }

    public float ClickTime = 400f;
    [SerializeField] DoubleClickedEvent m_onDoubleClick = new();
    DateTime m_firstTime;
    DateTime m_secondTime;

    public DoubleClickedEvent onDoubleClick { get => m_onDoubleClick; set => m_onDoubleClick = value; }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (m_firstTime == default) m_firstTime = DeviceClock.LocalNow();
        else m_secondTime = DeviceClock.LocalNow();
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        if (m_firstTime == default || m_secondTime == default) return;
        long interval = (long)(m_secondTime - m_firstTime).TotalMilliseconds;
        if (interval < ClickTime) onDoubleClick.Invoke();
        ResetTime();
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        ResetTime();
    }

    void ResetTime()
    {
        m_firstTime = default;
        m_secondTime = default;
    }
}
