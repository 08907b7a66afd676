namespace Client.Content.Boot2;

/// <summary>The start-up's scenes and update templates.</summary>
public static class Boot2Content
{
    public static void Register()
    {
        StartScenes.Register();
        UpdateTemplates.Register();
    }
}
