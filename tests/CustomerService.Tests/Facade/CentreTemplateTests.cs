/*
 * Guards the agreement between the page templates and the views, which find their children by
 * path. One group instantiates registered templates in each layout and looks up the paths, marks
 * and starting states the views rely on; another builds the pages straight from their template
 * classes and inspects the scroll lists. The theory data is made from the layout list and the
 * template tables, so a layout or self-help page added there is tested without a change here.
 * Renaming a child in a template means changing the path here and in the view together.
 */
using Client.Content.CustomerService;
using Client.CustomerService;
using CustomerService.Tests.Shell;
using Engine;
using Engine.UI;

namespace CustomerService.Tests.Facade;

/// <summary>The centre's root object and pages exist in both layouts with every child their views look up.</summary>
[Collection(ShellCollection.Name)]
public sealed class CentreTemplateTests : IDisposable
{
    readonly CentreFixture _centre = new();

    public void Dispose() => _centre.Dispose();

    /// <summary>
    /// Paths are relative to the page's root and case matters. The range writes out the four tabs
    /// with icon, text and shadow; only tabs 2 and 4 carry a red point.
    /// </summary>
    static readonly string[] Shell =
    [
        "Content", "Root",
        .. Enumerable.Range(1, 4).SelectMany(i => new[] { $"Root/Item{i}", $"Root/Item{i}/Icon", $"Root/Item{i}/Text", $"Root/Item{i}/Shadow" }),
        "Root/Item2/RedPointImage", "Root/Item4/RedPointImage",
    ];

    static readonly string[] Home =
    [
        "TopBar/SearchInput", "TopBar/SearchInput/SearchButton", "TopBar/SearchInput/SearchButton/Text", "TopBar/SearchInput/Placeholder",
        "TopBar/SearchInput/Text", "TopBar/SearchCancelButton", "TopBar/TitleBackImage", "TopBar/Close",
        "CustomServiceContent/ListAbow/GameObject/Content", "CustomServiceContent/ListAbow/GameObject/Content/Title",
        "CustomServiceContent/ListAbow/GameObject/Content/Title/Text", "CustomServiceContent/Bottom/ContactCustomerServiceButton",
        "CustomServiceContent/Bottom/ContactCustomerServiceButton/ContactCustomerServiceText", "CustomServiceContent/Bottom/ContactCustomerServiceHintText",
    ];

    public static TheoryData<string, string[]> Pages()
    {
        var cases = new TheoryData<string, string[]>();
        foreach (string layout in CustomerServiceContent.Layouts)
        {
            cases.Add(layout + "/ServiceCenter", Shell);
            cases.Add(layout + "/CustomService", Home);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void EveryChildTheViewsLookUpIsThere(string path, string[] children)
    {
        SceneObject page = EngineObject.Instantiate(ResourceRegistry.Load<ObjectTemplate>(path)!);
        // The missing paths are collected before comparing, so one failure names all of them and
        // not just the first.
        Assert.Equal(Array.Empty<string>(), children.Where(c => page.transform.Find(c) == null).ToArray());
        // IsType demands exactly PlatformText, so a plain Text fails even though the search finds
        // it; true includes inactive children.
        Assert.All(page.GetComponentsInChildren<Text>(true), t => Assert.IsType<PlatformText>(t));
    }

    /// <summary>
    /// The flag travels with the name because the same page name is built once for each
    /// orientation.
    /// </summary>
    public static TheoryData<string, bool> ScrollingPages()
    {
        var cases = new TheoryData<string, bool>();
        foreach (bool portrait in new[] { false, true })
        {
            foreach (var (path, _) in SelfHelpContent.Templates(portrait)) cases.Add(path, portrait);
            cases.Add(RecordsListTemplate.Name, portrait);
            cases.Add(ChatTemplates.PageName, portrait);
        }
        return cases;
    }

    /// <summary>
    /// The list and chat builders take a landscape flag, hence !portrait, while the self-help table
    /// takes portrait itself. Single throws when a name is absent or listed twice.
    /// </summary>
    static ObjectTemplate BuildPage(string name, bool portrait) =>
        name == RecordsListTemplate.Name ? RecordsListTemplate.Build(!portrait)
        : name == ChatTemplates.PageName ? ChatTemplates.BuildPage(!portrait)
        : (ObjectTemplate)SelfHelpContent.Templates(portrait).Single(t => t.path == name).build();

    // A list a player cannot move with the wheel or a drag between its rows hides what lies below.
    [Theory]
    [MemberData(nameof(ScrollingPages))]
    public void EveryScrollingListTakesTheWheelAtAUsefulStepAndHasSomethingToCatchThePointer(string name, bool portrait)
    {
        foreach (ScrollRect scroll in BuildPage(name, portrait).root.GetComponentsInChildren<ScrollRect>(true))
        {
            // Below this range a turn of the wheel would hardly move the list, and above it rows
            // would fly past.
            Assert.InRange(scroll.scrollSensitivity, 20f, 200f);
            Transform viewport = scroll.viewport!.transform;
            // The pointer needs an image that accepts raycasts, either on the list itself or on a
            // direct child of its viewport. Images deeper down, inside the rows, are not counted,
            // since the gaps between rows would still let the pointer through.
            bool catches = scroll.sceneObject.GetComponent<Image>() is { raycastTarget: true }
                || Enumerable.Range(0, viewport.childCount).Any(i => viewport.GetChild(i).sceneObject.GetComponent<Image>() is { raycastTarget: true });
            Assert.True(catches, scroll.name + " has nothing under its rows for the pointer to land on");
        }
    }

    /// <summary>
    /// The thread and evaluation pages have both a back and a close button, but the records list
    /// has only a close button, which gives five rows per layout. Back is named BackBtn on one page
    /// and BackButton on the other.
    /// </summary>
    public static TheoryData<string, string, string> TitleBarButtons()
    {
        var cases = new TheoryData<string, string, string>();
        foreach (string layout in CustomerServiceContent.Layouts)
        {
            cases.Add(layout + "/" + RecordsListTemplate.Name, "CloseBtn", "X");
            cases.Add(layout + "/" + ThreadTemplate.Name, "BackBtn", "<");
            cases.Add(layout + "/" + ThreadTemplate.Name, "CloseBtn", "X");
            cases.Add(layout + "/" + RecordsEvaluationTemplate.Name, "BackButton", "<");
            cases.Add(layout + "/" + RecordsEvaluationTemplate.Name, "CloseBtn", "X");
        }
        return cases;
    }

    // The title bar takes the skin's colour, which may be the marks' own: each sits on a backdrop of its own.
    [Theory]
    [MemberData(nameof(TitleBarButtons))]
    public void EveryBackAndCloseButtonShowsItsMarkOnABackdropOfItsOwn(string path, string button, string mark)
    {
        SceneObject page = EngineObject.Instantiate(ResourceRegistry.Load<ObjectTemplate>(path)!);
        Transform target = page.transform.Find(button)!;
        Assert.Equal(mark, target.Find("Glyph")!.sceneObject.GetComponent<Text>()!.text);
        // The backdrop must be fully opaque, or the title bar's colour would shine through behind
        // the mark.
        Assert.Equal(1f, target.sceneObject.GetComponent<Image>()!.color.a);
    }

    [Fact]
    public void TheRootObjectLoadsAndTheChatTabAndCancelButtonStartHidden()
    {
        Assert.NotNull(ResourceRegistry.Load<ObjectTemplate>(CentreContent.RootPath));
        SceneObject shell = EngineObject.Instantiate(ResourceRegistry.Load<ObjectTemplate>("ServiceSDK/Portrait/ServiceCenter")!);
        // Find also returns inactive children, so a hidden tab can be checked; null here would
        // mean it is missing, not hidden.
        Assert.False(shell.transform.Find("Root/Item4")!.sceneObject.activeSelf);
        SceneObject home = EngineObject.Instantiate(ResourceRegistry.Load<ObjectTemplate>("ServiceSDK/Landscape/CustomService")!);
        Assert.False(home.transform.Find("TopBar/SearchCancelButton")!.sceneObject.activeSelf);
        // The landscape home page has a fixed size of its own, which the test holds to the unit.
        Assert.Equal(new Vector2(1080f, 720f), ((RectTransform)home.transform).sizeDelta);
    }
}
