/*
 * Exercises the choice logic behind a rating without any page: labels are added, a star level
 * selects the ones on offer, Toggle picks by position, and BuildRequest turns the picks into label
 * ids. Picks belong to the current offer, so a level change clears them.
 */
using Client.CustomerService;
using net.diroredova.csc.bean.protocol;

namespace CustomerService.Tests.Records;

public class EvaluationChoiceTests
{
    static Label L(long id, string name, int level) => new() { Id = id, Name = name, Level = level };

    /// <summary>
    /// ChangeLevel with the current level selects the labels just added for that level, so it must
    /// come after AddLabels.
    /// </summary>
    static EvaluationChoice Opened(params Label[] labels)
    {
        EvaluationChoice choice = new();
        choice.AddLabels(labels);
        choice.ChangeLevel(choice.level);
        return choice;
    }

    /// <summary>
    /// Levels 5, 3 and 1 have labels, while 4 and 2 have none.
    /// </summary>
    static readonly Label[] FourLevels = { L(11, "A", 5), L(12, "B", 5), L(13, "C", 3), L(14, "D", 1) };

    [Fact]
    public void ThePageOpensOnFiveStarsWithTheirLabelsAndThreeStarsOfferOnlyTheirs()
    {
        EvaluationChoice choice = Opened(FourLevels);
        Assert.Equal(5, choice.level);
        Assert.Equal(new[] { "A", "B" }, choice.SelectedLabels.Select(l => l.name));
        Assert.Equal(2, choice.OfferedCount);
        choice.ChangeLevel(3);
        Assert.Equal(new[] { "C" }, choice.SelectedLabels.Select(l => l.name));
    }

    [Fact]
    public void PicksAreSentInPickingOrder()
    {
        EvaluationChoice choice = Opened(FourLevels);
        Assert.True(choice.Toggle(1));
        Assert.True(choice.Toggle(0));
        // Position 1 is label 12 and position 0 is label 11, so the ids follow the picks, not the
        // offer.
        Assert.Equal(new long[] { 12, 11 }, choice.BuildRequest(7, "", 1, "p").LabelIdList);
    }

    [Fact]
    public void ATogglePicksAgainUnpicksAndAStarChangeDropsThePicks()
    {
        EvaluationChoice choice = Opened(FourLevels);
        choice.Toggle(0);
        Assert.False(choice.Toggle(0));
        Assert.Empty(choice.SelectedIndexes);
        choice.Toggle(1);
        // Choosing the same five stars again also clears the picks.
        choice.ChangeLevel(5);
        Assert.Empty(choice.BuildRequest(7, "", 1, "p").LabelIdList);
    }

    [Fact]
    public void EightLabelsOfOneLevelOfferTheFirstSix()
    {
        EvaluationChoice choice = Opened(Enumerable.Range(1, 8).Select(i => L(i, "L" + i, 4)).ToArray());
        choice.ChangeLevel(4);
        Assert.Equal(6, choice.OfferedCount);
        // Six labels allow positions 0 to 5. False here means refused, whereas above it meant
        // unpicked.
        Assert.False(choice.Toggle(6));
        Assert.False(choice.Toggle(7));
        Assert.True(choice.Toggle(5));
    }

    [Theory]
    [InlineData("   ", "")]
    [InlineData("  good  ", "good")]
    [InlineData("", "")]
    public void TheCommentIsSentTrimmed(string comment, string sent)
    {
        TicketReq req = Opened(FourLevels).BuildRequest(42, comment, 3, "player-1");
        Assert.Equal((42L, 5, sent, 3, "player-1"), (req.Id, req.ReplyLevel, req.ReplyContent, req.GameType, req.UserAccount));
    }

    [Fact]
    public void WithoutLabelsARatingCarriesFiveStarsAndNoLabels()
    {
        // Neither AddLabels nor ChangeLevel has run, so the level is the initial one.
        TicketReq req = new EvaluationChoice().BuildRequest(1, "", 0, "");
        Assert.Equal(5, req.ReplyLevel);
        Assert.Empty(req.LabelIdList);
    }

    /// <summary>
    /// A number outside 1 to 5 gives an empty key.
    /// </summary>
    [Theory]
    [InlineData(1, "VORN_CSC_SERVICE_RECORD_STAR1")]
    [InlineData(5, "VORN_CSC_SERVICE_RECORD_STAR5")]
    [InlineData(0, "")]
    [InlineData(6, "")]
    public void StarTextKeys(int stars, string key) => Assert.Equal(key, EvaluationChoice.StarTextKey(stars));
}
