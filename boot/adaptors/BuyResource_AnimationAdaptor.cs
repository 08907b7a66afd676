/*
 * Passes each clip event's time to the inherited SendHotfixMessage, with nameof keeping the
 * message name equal to the method name; the base method's body is empty, so the calls have no
 * effect here.
 */
namespace Client.Boot;

/// <summary>Clip events of the resource-purchase animation, each forwarding its time.</summary>
public class BuyResource_AnimationAdaptor : AnimationAdaptor
{
    public void MoveObj01(float m_time) => SendHotfixMessage(nameof(MoveObj01), [m_time]);
    public void MoveObj02(float m_time) => SendHotfixMessage(nameof(MoveObj02), [m_time]);
    public void MoveObj03(float m_time) => SendHotfixMessage(nameof(MoveObj03), [m_time]);
    public void MoveObj04(float m_time) => SendHotfixMessage(nameof(MoveObj04), [m_time]);
    public void MoveObj05(float m_time) => SendHotfixMessage(nameof(MoveObj05), [m_time]);
    public void MoveObj06(float m_time) => SendHotfixMessage(nameof(MoveObj06), [m_time]);
}
