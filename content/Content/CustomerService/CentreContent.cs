namespace Client.Content.CustomerService;

/// <summary>The centre's own pages of one layout, registered by path.</summary>
public static class CentreContent
{
    public static void Register(string layout, Action<string, Func<object>> asset)
    {
        bool landscape = layout == CustomerServiceContent.Layouts[0];
        asset(layout + "/" + CentreServiceCenterTemplate.Name, () => CentreServiceCenterTemplate.Build(landscape));
        asset(layout + "/" + RecordsEvaluationTemplate.Name, () => RecordsEvaluationTemplate.Build(landscape));
    }
}
