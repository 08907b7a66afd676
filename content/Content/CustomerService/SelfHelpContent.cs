/*
 * Pairs each self-help template's path with a delegate that builds it for one layout, so listing
 * the paths builds nothing and a template's builder runs only when its delegate is called.
 */
using Engine;

namespace Client.Content.CustomerService;

/// <summary>The self-help templates of one layout, each under its path below the layout's folder.</summary>
public static class SelfHelpContent
{
    /// <summary>
    /// Each path starts with a slash, so the layout folder goes in front without one. The delegates
    /// capture `portrait`; a caller wanting both layouts asks twice.
    /// </summary>
    public static IEnumerable<(string path, Func<object> build)> Templates(bool portrait) =>
    [
        ("/" + SelfHelpHomeTemplate.Name, () => SelfHelpHomeTemplate.Build(portrait)),
        ("/ProblemChooseView", () => SelfHelpPageTemplates.Chooser(portrait)),
        ("/ProblemListView", () => SelfHelpPageTemplates.List(portrait)),
        ("/ProblemDetailsView", () => SelfHelpPageTemplates.Details(portrait)),
        ("/ListItem/RootProblemListItem", () => SelfHelpBuild.ArticleRow("RootProblemListItem", portrait)),
        ("/ListItem/ProblemListItem", () => SelfHelpBuild.ArticleRow("ProblemListItem", portrait)),
        ("/ListItem/QuestionTypeList", () => SelfHelpHomeTemplate.TileRow(portrait)),
        ("/ListItem/QuestionTypeItem", () => SelfHelpHomeTemplate.Tile(portrait)),
        ("/ListItem/ProblemClassListItem", () => SelfHelpPageTemplates.ClassRow(portrait)),
    ];
}
