/*
 * Guards the table of event names in Events by reading its public static fields through
 * reflection. A field's text normally equals its own name; the rows that differ are listed here,
 * and the tests compare every field against that rule. Because the bus looks up events by text,
 * two names with one text are a single event and a stray blank makes a different one, which the
 * last two tests show on a real bus.
 */
using System.Reflection;
using Client.Foundation;

namespace Foundation.Tests;

public class EventNamesTests
{
    static readonly FieldInfo[] Fields = typeof(Events).GetFields(BindingFlags.Public | BindingFlags.Static);

    /// <summary>
    /// Maps a field name to its text where the two differ. Some rows differ by a blank alone:
    /// NATION_WIDE_START_MATCH ends with one and ON_JOIN_COMMERCIAL has one inside. Tidying such a
    /// text here makes the comparison fail. A field whose text equals its name needs no row.
    /// </summary>
    static readonly Dictionary<string, string> TextsOtherThanTheName = new()
    {
        ["HALLFAMEC_CHANGE_LOCK"] = "hallFameC/changeLockStatus",
        ["REFRESH_TACTICS_POINTS"] = "UPDATE_TACTICS_POINTS",
        ["REFRESH_SQUAD_INFO"] = "REFRESH_QOR_MESSAGE_ATTANDDEF",
        ["LOGINAWARD_ICON_REFRESH"] = "LOGINAWARD_ICON_REDPOINT_REFRESH",
        ["ON_JOIN_COMMERCIAL"] = "ON_JOIN_ COMMERCIAL",
        ["ALLIANCE_DISCOIN_REFRESH"] = "NO_ALLIANCE_ERROR",
        ["CHAT_REFRESH_MEDICAL_MSG"] = "Chat_Refresh_Medical_Msg",
        ["GO_HOME"] = "CAREER_THUMB_POS_CHANGE",
        ["REFRESH_TOURMATCH"] = "REFRESH_GIFT_SHOP_PANEL",
        ["MONOPOLY_ON_CHOOSE_TRAINING_PLAN"] = "MONOPOLY_ON_CHOSE_TRAINING_PLAN",
        ["GAME_PLAYER_SKILL_OR_CHARACTISTICS_CHANGE"] = "GAME_PLAY_SKILL_CHANGE",
        ["REFRESH_SALARY_TYPE"] = " RefreshSalaryType",
        ["NATION_WIDE_START_MATCH"] = "NATION_WIDE_START_MATCH ",
        ["NATION_WIDE_PAP_ON_GET_GUESS_INFO"] = "NATION_WIDE_PAP_ON_GET_RULE",
        ["ON_ANNIVERSARY_EXCHANGE_SUCC"] = "ON_ANNIVERSARY_EXCHANGE_TICKET_SUCC",
        ["ON_CONDITION_VALUE_CHANGE"] = "GamePlayUIConditionBarController",
        ["EXCHANGE_GAME_PLAYER"] = "EXCHANGE_GAME_PLAY",
        ["SAVE_SCORE_SQUAD_SUCCESS"] = "SAVE_SQUAD_SUCCESS",
        ["SCORE_RACE_REFRESH_TICKET_SUCCESS"] = "SCORE_RACE_BUY_TICKET_SUCCESS",
        ["FULL_REDUCTION_TICKET_REFRESH"] = "FULL_REDUCTION_HIDE_TICKET_LIST",
        ["TACO_TUESDAY_INFO_GET"] = "TACO_TUESDAY_GET_TASK_LIST",
    };

    [Fact]
    public void TheTableHoldsEveryNameAsAReadOnlyStaticText()
    {
        // The count has to change with each public static field added to or removed from Events.
        Assert.Equal(989, Fields.Length);
        Assert.All(Fields, f =>
        {
            Assert.Equal(typeof(string), f.FieldType);
            // IsInitOnly is true for static readonly fields and false for constants, so turning a
            // field into a const fails here.
            Assert.True(f.IsInitOnly, f.Name);
        });
        // The first and last field are taken by position, so these checks depend on the order in
        // which reflection returns the fields.
        Assert.Equal("GLOBAL_KICKOUT_GAME", Fields[0].Name);
        Assert.Equal("HOTFIX_PROGRESS_EVENT", Fields[^1].Name);
    }

    [Fact]
    public void EveryTextIsItsNameExceptTheKnownRows()
    {
        foreach (FieldInfo field in Fields)
        {
            string expected = TextsOtherThanTheName.TryGetValue(field.Name, out string? other) ? other : field.Name;
            Assert.Equal(expected, (string?)field.GetValue(null));
        }
        // The loop above starts from the fields, so it would pass over a row whose field has been
        // renamed or removed. This check catches such a row.
        Assert.All(TextsOtherThanTheName.Keys, name => Assert.Contains(Fields, f => f.Name == name));
    }

    [Fact]
    public void OnlyTheFourKnownPairsShareATextAndTheOtherNamesOfThePairsHoldThemToo()
    {
        // Groups field names by text, so a group of more than one name is a shared event. A new
        // accidental duplicate raises the count above four.
        var byText = new Dictionary<string, List<string>>();
        foreach (FieldInfo field in Fields)
        {
            string text = (string)field.GetValue(null)!;
            if (!byText.TryGetValue(text, out List<string>? names)) byText[text] = names = new List<string>();
            names.Add(field.Name);
        }

        // The names are sorted so that the expected arrays do not depend on the order of the
        // fields.
        var shared = byText.Where(pair => pair.Value.Count > 1).ToDictionary(pair => pair.Key, pair => pair.Value.Order().ToArray());
        Assert.Equal(4, shared.Count);
        Assert.Equal(["ALLIANCE_DISCOIN_REFRESH", "NO_ALLIANCE_ERROR"], shared["NO_ALLIANCE_ERROR"]);
        Assert.Equal(["CAREER_THUMB_POS_CHANGE", "GO_HOME"], shared["CAREER_THUMB_POS_CHANGE"]);
        Assert.Equal(["REFRESH_GIFT_SHOP_PANEL", "REFRESH_TOURMATCH"], shared["REFRESH_GIFT_SHOP_PANEL"]);
        Assert.Equal(["SAVE_SCORE_SQUAD_SUCCESS", "SAVE_SQUAD_SUCCESS"], shared["SAVE_SQUAD_SUCCESS"]);
    }

    /// <summary>
    /// Each handler is added under one name of a pair and triggered through the other.
    /// </summary>
    [Fact]
    public void NamesSharingATextAreOneEventOnTheBus()
    {
        var bus = new EventController();
        var calls = new List<string>();
        bus.AddEventListener(Events.GO_HOME, () => calls.Add("home"));
        bus.AddEventListener(Events.REFRESH_TOURMATCH, () => calls.Add("tour"));

        bus.TriggerEvent(Events.CAREER_THUMB_POS_CHANGE);
        bus.TriggerEvent(Events.REFRESH_GIFT_SHOP_PANEL);

        Assert.Equal(["home", "tour"], calls);
    }

    /// <summary>
    /// Each case is the text with its blank taken out. All three handlers raise one counter, so
    /// zero means that none of them was reached by a near match.
    /// </summary>
    [Theory]
    [InlineData("NATION_WIDE_START_MATCH")]
    [InlineData("RefreshSalaryType")]
    [InlineData("ON_JOIN_COMMERCIAL")]
    public void TheBareTextOfANameWithABlankReachesNoHandler(string bareText)
    {
        var bus = new EventController();
        int calls = 0;
        bus.AddEventListener(Events.NATION_WIDE_START_MATCH, () => calls++);
        bus.AddEventListener(Events.REFRESH_SALARY_TYPE, () => calls++);
        bus.AddEventListener(Events.ON_JOIN_COMMERCIAL, () => calls++);

        bus.TriggerEvent(bareText);

        Assert.Equal(0, calls);
    }
}
