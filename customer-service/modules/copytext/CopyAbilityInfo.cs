using Engine;

namespace Client.CustomerService;

/// <summary>One tappable span: its vertex range in the drawn text, its text, and a box per line it covers.</summary>
public class CopyAbilityInfo
{
    public int startIndex;
    public int endIndex;
    public string name = "";
    public readonly List<Rect> boxes = new();
}
