using Client.Foundation;
using Engine;
using Engine.UI;

namespace Client.UI;

/// <summary>
/// A button that tells a press held longer than <see cref="LongClickTime"/> milliseconds (local clock,
/// whole milliseconds) from a short one; its ordinary click still fires.
/// </summary>
public class ButtonLongClick : Button
{
    /// <summary>A parameterless event of the long and short presses.</summary>
    public class LongClickEvent : UIEvent { }

    public float LongClickTime = 600f;
    [SerializeField] LongClickEvent m_onLongClick = new();
    [SerializeField] LongClickEvent m_onLongClickUp = new();
    LongClickEvent m_onShortClick = new();
    DateTime m_firstTime;
    DateTime m_secondTime;
    bool isDown;

    public LongClickEvent onLongClick { get => m_onLongClick; set => m_onLongClick = value; }
    public LongClickEvent onLongClickUp { get => m_onLongClickUp; set => m_onLongClickUp = value; }
    public LongClickEvent onShortClick { get => m_onShortClick; set => m_onShortClick = value; }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (m_firstTime == default) m_firstTime = DeviceClock.LocalNow();
        isDown = true;
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        if (m_firstTime != default) m_secondTime = DeviceClock.LocalNow();
        if (m_firstTime == default || m_secondTime == default) return;
        if (HeldMilliseconds() <= LongClickTime) onShortClick.Invoke();
        else onLongClickUp.Invoke();
        ResetTime();
    }

    /// <summary>Leaving the button ends the press; the release event is raised only when a press was in progress.</summary>
    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        bool pressing = m_firstTime != default;
        ResetTime();
        if (pressing) onLongClickUp.Invoke();
        ResetTime();
    }

    protected override void Update()
    {
        if (!isDown) return;
        m_secondTime = DeviceClock.LocalNow();
        if (HeldMilliseconds() > LongClickTime)
        {
            onLongClick.Invoke();
            isDown = false;
        }
    }

    long HeldMilliseconds() => (long)(m_secondTime - m_firstTime).TotalMilliseconds;

    void ResetTime()
    {
        m_firstTime = default;
        m_secondTime = default;
        isDown = false;
    }
}
