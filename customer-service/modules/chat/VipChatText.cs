using Engine;

namespace Client.CustomerService;

/// <summary>How a message's text is shown in its bubble: marked words blue, spaces unbreakable, 500 units wide at most.</summary>
public static class VipChatText
{
    public const float MaxWidth = 500f;
    public const float LineHeight = 22f;

    /// <summary>The content with every space made a no-break space and the copy marks turned into blue spans.</summary>
    public static string Shown(string content) =>
        content.Replace(' ', '\u00a0').Replace("<vorncopy>", "<color=blue>").Replace("</vorncopy>", "</color>");

    /// <summary>
    /// The size of a bubble's text: 500 wide and as tall as it needs there when it wants 500 or more;
    /// 500 by 22 a line when it has several lines; otherwise as it is.
    /// </summary>
    public static Vector2 Fit(string shown, float preferredWidth, Func<float> heightAtMaxWidth, Vector2 current)
    {
        if (preferredWidth >= MaxWidth) return new Vector2(MaxWidth, heightAtMaxWidth());
        int lines = shown.Split('\n').Length;
        return lines >= 2 ? new Vector2(MaxWidth, LineHeight * lines) : current;
    }
}
