using Engine;

namespace Client.Effects;

/// <summary>
/// Reorders the four children "1" to "4" of an event screen at its clip's events (a later position is
/// drawn over an earlier one) and tells the game code the number of the new order.
/// </summary>
public sealed class InvestmentAnimController : Behaviour
{
    /// <summary>Per key 1 to 4: the children at sibling positions 0 to 3, and the number reported.</summary>
    static readonly (int[] Order, int Argument)[] Orders =
    {
        (new[] { 2, 4, 1, 3 }, 0),
        (new[] { 1, 2, 3, 4 }, 1),
        (new[] { 3, 1, 4, 2 }, 3),
        (new[] { 4, 3, 2, 1 }, 2),
    };

    public Transform? p1, p2, p3, p4;
    public bool haveInit;
    public Action<int>? animEventFunc;

    public void Init()
    {
        p1 = transform.Find("1");
        p2 = transform.Find("2");
        p3 = transform.Find("3");
        p4 = transform.Find("4");
        haveInit = p1 != null && p2 != null && p3 != null && p4 != null;
    }

    public void AnimEvent(int key)
    {
        if (!haveInit) Init();
        if (key < 1 || key > Orders.Length || !haveInit) return;
        (int[] order, int argument) = Orders[key - 1];
        for (int position = 0; position < order.Length; position++) Child(order[position])!.SetSiblingIndex(position);
        animEventFunc?.Invoke(argument);
    }

    Transform? Child(int number) => number switch { 1 => p1, 2 => p2, 3 => p3, _ => p4 };
}
