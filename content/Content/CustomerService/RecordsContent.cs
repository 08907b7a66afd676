/*
 * Hands the caller's asset function a path and a deferred build for each records page, then lets
 * ThreadTemplate add its own.
 */
namespace Client.Content.CustomerService;

/// <summary>The records tab's pages of one layout, registered by path.</summary>
public static class RecordsContent
{
    public static void Register(string layout, Action<string, Func<object>> asset)
    {
        // Any layout other than the first entry of Layouts counts as portrait, so that array's
        // order matters.
        bool landscape = layout == CustomerServiceContent.Layouts[0];
        asset(layout + "/" + RecordsListTemplate.Name, () => RecordsListTemplate.Build(landscape));
        asset(layout + "/" + RecordsListTemplate.ItemName, () => RecordsListTemplate.BuildItem(landscape));
        asset(layout + "/" + RecordsEvaluationTemplate.Name, () => RecordsEvaluationTemplate.Build(landscape));
        ThreadTemplate.Register(layout, landscape, asset);
    }
}
