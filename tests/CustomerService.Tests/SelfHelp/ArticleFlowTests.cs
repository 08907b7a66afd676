/*
 * Walks the self-help tab as a player does, from the home to a category's list, an article, its
 * votes and links, and the contact form, with real clicks against a loopback server. The
 * constructor opens the module and waits for the home, so a test starts with one page on the
 * module's stack. OpenArticleOfCategory then adds the list and the article, giving the order home,
 * list, article that the page counts and indexes rely on. Replies arrive on worker threads, so a
 * test waits with Until for a visible result, or with Settle when there is none to wait for.
 */
using Client.CustomerService;
using Engine;
using Engine.UI;
using net.diroredova.csc.bean.protocol;
using Tools.LocalServers.Customer;

namespace CustomerService.Tests.SelfHelp;

[Collection(SelfHelpCollection.Name)]
public sealed class ArticleFlowTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance of the class for each test case, so a case gets its own screen,
    /// server and module.
    /// </summary>
    readonly SelfHelpFixture _centre = new();

    public ArticleFlowTests()
    {
        _centre.Open();
        // The tiles exist once this number reaches 2; a search for one before that would find
        // nothing.
        _centre.Until(() => ((CustomServiceRootPanel)_centre.Module!.Pages[0]).Controller!.ifLoadNormalData == 2, "the home listed");
        // Click reads the target's rectangle before it steps, so the new rows get a frame first.
        _centre.Step();
    }

    public void Dispose() => _centre.Dispose();

    /// <summary>
    /// Single throws when no tile or two tiles carry the name, so a changed category shows up here
    /// and not as a click on the wrong tile.
    /// </summary>
    QuestionTypeView Tile(string name) => _centre.All<QuestionTypeView>().Single(t => t.LabelData!.Name == name);

    /// <summary>
    /// Takes the first article of the category and expects the home to be the page on show.
    /// Afterwards the module holds three pages.
    /// </summary>
    ProblemDetailsView OpenArticleOfCategory(string category)
    {
        _centre.Click(Tile(category));
        // Until the list page exists the left side is null, and null > 0 is false, so the wait
        // goes on.
        _centre.Until(() => _centre.Find<ProblemListView>()?.ListContent?.childCount > 0, "the category's articles");
        _centre.Step();
        Assert.Equal(category, _centre.Find<ProblemListView>()!.Title!.text);
        _centre.Click(_centre.Find<ProblemListView>()!.ListContent!.GetChild(0).Find("ItemButton")!);
        ProblemDetailsView page = _centre.Find<ProblemDetailsView>()!;
        _centre.Step();
        return page;
    }

    [Fact]
    public void ATileOpensItsCategorysListAndARowItsArticle()
    {
        ProblemDetailsView page = OpenArticleOfCategory("Account");
        Assert.Equal(3, _centre.Module!.Pages.Count);
        // Single also proves that one tap sends one request.
        Assert.Equal(1L, SimpleKnowledge.Parser.ParseFrom(_centre.Server.ReceivedOn("/knowledgeC/searchNormal").Single().Body).LabelId);
        Assert.Equal("I cannot log in", page.Title!.text);
        Assert.IsType<HyperlinkText>(page.ContentText);
        // The list is hidden and not destroyed, which lets Back show it again.
        Assert.False(_centre.Find<ProblemListView>()!.sceneObject.activeSelf);
        Assert.Equal(SelfHelpSubPage.LandscapePosition, page.transform.localPosition);
    }

    [Fact]
    public void BackFromTheArticleShowsTheListAgainAndBackToTheRootLeavesOnlyTheHome()
    {
        OpenArticleOfCategory("Account");
        _centre.Click(_centre.Find<ProblemDetailsView>()!.transform.Find("BackButton")!);
        _centre.Step();
        Assert.Equal(2, _centre.Module!.Pages.Count);
        Assert.True(_centre.Find<ProblemListView>()!.sceneObject.activeSelf);
        // Find looks at inactive objects too, so null means the article page is gone and not just
        // hidden.
        Assert.Null(_centre.Find<ProblemDetailsView>());
        _centre.Module.SendMessage(new global::Client.Sdk.VornSDKMessage(SelfHelpMessages.MODULE_BACK_TOOR));
        _centre.Step();
        Assert.Single(_centre.Module.Pages);
        Assert.Null(_centre.Find<ProblemListView>());
    }

    // Each row: the clicks in order, then the grades sent, the counts shown and the state after the last reply.
    public static TheoryData<int[], int[], int, int, int> Votes => new()
    {
        { [1], [1], 1, 0, 1 },
        { [1, 1], [1, 0], 0, 0, 0 },
        { [1, 2], [1, 2], 0, 1, 2 },
        { [2, 1], [2, 1], 1, 0, 1 },
        { [2, 2], [2, 0], 0, 0, 0 },
    };

    /// <summary>
    /// A click of 1 is the pros button, 2 the cons button, and a grade of 0 takes the vote back.
    /// For [1, 1] the grades are 1 then 0 and the counts end at 0 and 0; for [1, 2] the one vote
    /// moves from good to bad, ending at 0, 1 and state 2.
    /// </summary>
    [Theory]
    [MemberData(nameof(Votes))]
    public void VotesMoveTheCountsAndTheStateAsTheServerGrantsThem(int[] clicks, int[] grades, int good, int bad, int state)
    {
        ProblemDetailsView page = OpenArticleOfCategory("Account");
        foreach (int click in clicks)
        {
            // Counted anew for each click, or the second wait would be met at once by the first
            // vote's request.
            int before = _centre.Server.ReceivedOn("/knowledgeC/grade").Count;
            _centre.Click(click == 1 ? page.ProsButton! : page.ConsButton!);
            _centre.Until(() => _centre.Server.ReceivedOn("/knowledgeC/grade").Count > before, "the vote sent");
            // A request received is not yet a reply applied. The next click's grade depends on the
            // state that reply sets, so it has to land first.
            _centre.Settle();
        }
        Assert.Equal(grades, _centre.Server.Content.Grades.Select(g => g.Grade_));
        Assert.All(_centre.Server.Content.Grades, g => Assert.Equal(1L, g.KnowledgeId));
        Assert.Equal((good.ToString(), bad.ToString()), (page.ProsSumText!.text, page.ConsSumText!.text));
        SimpleKnowledgeData article = ArticleShown();
        Assert.Equal((good, bad, state), (article.Good, article.Bad, article.UserState));
        Assert.Equal(ArticleVotes.Sprites(state)!.Value.good, page.ProsButton!.sceneObject.GetComponent<Image>()!.sprite!.name);
    }

    /// <summary>
    /// Needs the article to be the top page; with another page there the cast throws.
    /// </summary>
    SimpleKnowledgeData ArticleShown() => ((ProblemDetailsPanel)_centre.Module!.Pages[^1]).Controller!.Article!;

    [Fact]
    public void AFailedVoteChangesNothing()
    {
        ProblemDetailsView page = OpenArticleOfCategory("Account");
        _centre.Server.Script("/knowledgeC/grade", CustomerAnswer.Code(5));
        _centre.Click(page.ProsButton!);
        _centre.Until(() => _centre.Server.ReceivedOn("/knowledgeC/grade").Count == 1, "the vote sent");
        // A refused vote changes nothing that could be waited for, so time is given for a wrong
        // change to appear.
        _centre.Settle();
        Assert.Equal(("0", 0, 0), (page.ProsSumText!.text, ArticleShown().Good, ArticleShown().UserState));
    }

    [Fact]
    public void AWebLinkIsOpenedAndAScriptLinkIsRefused()
    {
        ProblemDetailsView page = OpenArticleOfCategory("Other");
        HyperlinkText text = page.ContentText!;
        // Both addresses are recorded as links; the refusal comes at the click.
        Assert.Equal(["https://news.example.com/notes", "javascript:alert(1)"], text.Links.Select(l => l.name));
        Assert.All(text.Links, l => Assert.NotEmpty(l.boxes));
        foreach (HyperlinkText.HyperlinkInfo link in text.Links)
        {
            Rect box = link.boxes[0];
            // The boxes are in the text's local space, while a click needs a screen point. The
            // canvas is an overlay, so world units are pixels.
            Vector3 world = text.rectTransform.TransformPoint(new Vector3(box.center.x, box.center.y, 0f));
            _centre.Click(new Vector2(world.x, world.y));
        }
        Assert.Equal(["https://news.example.com/notes"], _centre.Opened);
        Assert.Contains(_centre.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("link not opened", StringComparison.Ordinal));
    }

    [Fact]
    public void ContactFromTheArticleOpensTheChooserWhoseRowsOpenTheFormOfTheirClass()
    {
        ProblemDetailsView page = OpenArticleOfCategory("Account");
        _centre.Click(page.transform.Find("ProblemDetailsViewContent/ContactCustomerServiceButton")!);
        _centre.Until(() => _centre.Find<ProblemChooseView>()?.Items.Count == 6, "the classes listed");
        _centre.Step();
        ProblemChooseView chooser = _centre.Find<ProblemChooseView>()!;
        // Home, list, article and chooser.
        Assert.Equal(4, _centre.Module!.Pages.Count);
        _centre.Click(chooser.Items[1].transform.Find("itemBtn")!);
        _centre.Step();
        // Form is null unless a form is active, so this also proves that the form is on show.
        Assert.Equal((VornSubmitType.pay, "Payment"), _centre.Form);
        Assert.Equal(5, _centre.Module.Pages.Count);
        Assert.False(chooser.sceneObject.activeSelf);
    }
}
