/*
 * Checks what the self-help home lists, in what order, and how a search replaces that list and
 * gives it back. A test makes its fixture through Centre, since layout and login are set before
 * the module opens, scripts a server answer if it needs one, then calls Open and UntilListed.
 * Logged in, the home asks for hot articles and for categories, and builds its list when both are
 * accounted for, whichever comes first. Rows turns the built objects into text, so content and
 * order are compared in one assertion.
 */
using Client.CustomerService;
using Engine;
using Engine.UI;
using Tools.LocalServers.Customer;
using VornAccount;

namespace CustomerService.Tests.SelfHelp;

[Collection(SelfHelpCollection.Name)]
public sealed class HomeTests : IDisposable
{
    /// <summary>
    /// Stays null until a test calls Centre, hence the null check in Dispose.
    /// </summary>
    SelfHelpFixture? _centre;

    SelfHelpFixture Centre(bool landscape = true, bool loggedIn = true) => _centre = new SelfHelpFixture(landscape, loggedIn);

    public void Dispose() => _centre?.Dispose();

    static readonly string[] HotTitles = ["I cannot log in", "A purchase did not arrive", "A match froze"];

    /// <summary>
    /// The home is the bottom page, so index 0 finds it whatever has been opened above it.
    /// </summary>
    static CustomerServiceController Home(SelfHelpFixture centre) =>
        ((CustomServiceRootPanel)centre.Module!.Pages[0]).Controller!;

    static void UntilListed(SelfHelpFixture centre) => centre.Until(() => Home(centre).ifLoadNormalData == 2, "the home listed");

    /// <summary>
    /// An article gives its title and a tile its category name. An object with neither component is
    /// a grid row and reads as "row".
    /// </summary>
    static string[] Rows(SelfHelpFixture centre) =>
        Home(centre)._viewObjs.Select(o => o.GetComponent<ProblemListItemView>()?.Title?.text ?? o.GetComponent<QuestionTypeView>()?.LabelData?.Name ?? "row").ToArray();

    // Where each tile's row sits after H articles: landscape rows hold four tiles each and come before them.
    public static TheoryData<int, bool, int> TileRows => new()
    {
        { 0, true, 0 }, { 3, true, 0 }, { 4, true, 5 }, { 5, true, 5 }, { 8, true, 10 },
        { 0, false, 0 }, { 1, false, 2 }, { 5, false, 10 },
    };

    /// <summary>
    /// A landscape row takes five places, itself and four tiles: tile 5 is in the second row, which
    /// sits at 5, and tile 8 in the third, at 10. A portrait row takes two places, so the row of
    /// tile 5 sits at 10.
    /// </summary>
    [Theory]
    [MemberData(nameof(TileRows))]
    public void EachTileGoesUnderItsRow(int tile, bool landscape, int row) => Assert.Equal(row, CustomerServiceView.TileRowIndex(tile, landscape));

    /// <summary>
    /// Six categories make two rows in landscape, of four and two tiles, and six rows of one tile
    /// in portrait.
    /// </summary>
    public static TheoryData<bool, string[]> Grids => new()
    {
        { true, [.. HotTitles, "row", "Account", "Payment", "Events", "Matches", "row", "Players", "Other"] },
        { false, [.. HotTitles, "row", "Account", "row", "Payment", "row", "Events", "row", "Matches", "row", "Players", "row", "Other"] },
    };

    [Theory]
    [MemberData(nameof(Grids))]
    public void LoggedInTheHotArticlesComeFirstThenTheCategoryGrid(bool landscape, string[] rows)
    {
        SelfHelpFixture centre = Centre(landscape);
        centre.Open();
        UntilListed(centre);
        Assert.Equal(rows, Rows(centre));
        // Every tile hangs under the row object before it.
        List<SceneObject> objs = Home(centre)._viewObjs;
        // The parent must be the nearest row before the tile, not just any row. In landscape
        // Players is at index 9 and belongs under the row at 8, not the one at 3.
        for (int i = 0; i < objs.Count; i++)
            if (objs[i].GetComponent<QuestionTypeView>() != null)
                Assert.Same(objs.Take(i).Last(o => o.GetComponent<QuestionTypeView>() == null && o.GetComponent<ProblemListItemView>() == null).transform, objs[i].transform.parent);
        Assert.True(centre.Find<CustomerServiceView>()!.ListTitle!.activeSelf);
    }

    [Fact]
    public void LoggedOutOnlyTheHotArticlesAreAskedForAndListed()
    {
        SelfHelpFixture centre = Centre(loggedIn: false);
        centre.Open();
        // The number reaches 2 here as well, although a single request goes out.
        UntilListed(centre);
        // Leaves time for an unwanted category request to reach the server before the exact list
        // of paths is compared.
        centre.Settle();
        Assert.Equal(["/knowledgeC/searchHot"], centre.Server.Received.Select(r => r.Path));
        Assert.Equal(HotTitles, Rows(centre));
    }

    [Fact]
    public void TheClassReplyFirstWaitsForTheArticles()
    {
        SelfHelpFixture centre = Centre();
        // The delay holds the articles back so that the classes arrive first.
        centre.Server.Script("/knowledgeC/searchHot", CustomerAnswer.Normal() with { Delay = TimeSpan.FromMilliseconds(300) });
        centre.Open();
        centre.Until(() => Home(centre)._labelListpb != null, "the classes in");
        // One of the two replies is in, and nothing may be drawn yet: the grid has to follow the
        // articles.
        Assert.Equal(1, Home(centre).ifLoadNormalData);
        Assert.Empty(Home(centre)._viewObjs);
        UntilListed(centre);
        // Three articles, two grid rows and six tiles.
        Assert.Equal(3 + 2 + 6, Home(centre)._viewObjs.Count);
    }

    // An empty body reads as a reply without articles: nothing to log, and the grid shows as well.
    public static TheoryData<CustomerAnswer, bool> FailedArticles => new()
    {
        { CustomerAnswer.Code(7), true },
        { CustomerAnswer.HttpStatus(500), true },
        { CustomerAnswer.Normal() with { Body = [] }, false },
    };

    /// <summary>
    /// If a failed article reply did not count, the number would stay at 1 and the categories would
    /// never show.
    /// </summary>
    [Theory]
    [MemberData(nameof(FailedArticles))]
    public void AFailedOrEmptyArticleReplyCountsAsArrivedSoTheGridStillShows(CustomerAnswer answer, bool logged)
    {
        SelfHelpFixture centre = Centre();
        centre.Server.Script("/knowledgeC/searchHot", answer);
        centre.Open();
        UntilListed(centre);
        Assert.Equal(["row", "Account", "Payment", "Events", "Matches", "row", "Players", "Other"], Rows(centre));
        // With no hot articles there is nothing for the title to head, so it is hidden.
        Assert.False(centre.Find<CustomerServiceView>()!.ListTitle!.activeSelf);
        Assert.Equal(logged, centre.Log.Entries.Any(e => e.Message.StartsWith("请求失败=", StringComparison.Ordinal)));
    }

    [Fact]
    public void TypingClearsTheListSearchingListsTheResultsAndCancelBringsTheStoredListsBackWithoutARequest()
    {
        SelfHelpFixture centre = Centre();
        centre.Open();
        UntilListed(centre);
        CustomerServiceView view = centre.Find<CustomerServiceView>()!;
        // Typed characters go to the engine's input and not to a field, so the field must be
        // clicked first to receive them.
        centre.Click(view.SearchInput!);
        centre.Type("log");
        Assert.Empty(Home(centre)._viewObjs);
        Assert.True(view.SearchCancelButton!.sceneObject.activeSelf);
        int before = centre.Server.Received.Count;
        Assert.Equal(before, centre.Server.Received.Count);

        centre.Click(view.SearchInput!.transform.Find("SearchButton")!.sceneObject.GetComponent<Button>()!);
        // This wait works because typing emptied the list; with the home's rows still there it
        // would pass before the reply.
        centre.Until(() => Home(centre)._viewObjs.Count > 0, "the results listed");
        Assert.Equal("log", centre.Server.ReceivedOn("/knowledgeC/searchByKeyWord").Single() is { } r ? net.diroredova.csc.bean.protocol.SimpleKnowledge.Parser.ParseFrom(r.Body).KeyWord : "");
        Assert.Equal(["I cannot log in"], Rows(centre));

        int requests = centre.Server.Received.Count;
        centre.Click(view.SearchCancelButton!);
        centre.Settle();
        // An unchanged request count shows that the lists come from the replies already held.
        Assert.Equal(requests, centre.Server.Received.Count);
        Assert.Equal("", view.SearchInput.text);
        Assert.False(view.SearchCancelButton.sceneObject.activeSelf);
        // The full home again: 3 articles, 2 rows and 6 tiles.
        Assert.Equal(3 + 2 + 6, Home(centre)._viewObjs.Count);
    }

    [Fact]
    public void SearchingNothingOnlyToasts()
    {
        SelfHelpFixture centre = Centre();
        centre.Open();
        UntilListed(centre);
        int requests = centre.Server.Received.Count;
        CustomerServiceView view = centre.Find<CustomerServiceView>()!;
        centre.Click(view.SearchInput!.transform.Find("SearchButton")!.sceneObject.GetComponent<Button>()!);
        // Gives a request time to arrive, so that the equal count below means none was sent.
        centre.Settle();
        Assert.Equal(requests, centre.Server.Received.Count);
        // The toast's text is static and outlives a page, one reason why these tests must not run
        // in parallel.
        Assert.Equal("Enter a word to search for", VornCscMsgView._showMsg);
    }

    [Fact]
    public void TheSearchInputTakesTwentyCharacters()
    {
        SelfHelpFixture centre = Centre();
        centre.Open();
        UntilListed(centre);
        CustomerServiceView view = centre.Find<CustomerServiceView>()!;
        centre.Click(view.SearchInput!);
        // The 40 characters arrive within one frame, so the limit has to hold inside a batch too.
        centre.Type(new string('a', 40));
        Assert.Equal(20, view.SearchInput!.text.Length);
    }
}
