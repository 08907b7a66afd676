namespace Client.Content.CustomerService;

/// <summary>The chat's page and bubble of one layout, registered by path.</summary>
public static class ChatContent
{
    public static void Register(string layout, Action<string, Func<object>> asset)
    {
        bool landscape = layout == CustomerServiceContent.Layouts[0];
        asset(layout + "/" + ChatTemplates.PageName, () => ChatTemplates.BuildPage(landscape));
        asset(layout + "/" + ChatTemplates.BubbleName, () => ChatTemplates.BuildBubble(landscape));
    }
}
