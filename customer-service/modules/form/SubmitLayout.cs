/*
 * Tells the form what to show and where, as data instead of branches. ProblemSubmitView.Layout
 * asks TextsOf for a type's labels, placeholders and pickers, then PlacementOf for the positions
 * that suit the screen's orientation. Both lookups have a fallback, so a type without its own
 * entry becomes a form with a title and a single time field.
 */
using Engine;

namespace Client.CustomerService;

/// <summary>A choice field's texts and the picker its button opens.</summary>
public readonly record struct SubmitField(string Label, string Placeholder, SubmitPicker Picker);

/// <summary>
/// ProblemSubmitView.Field turns each value into a click handler, and its default arm opens the
/// game picker; a new value needs an arm of its own there.
/// </summary>
public enum SubmitPicker { time, server, account, error, activity, game }

/// <summary>The texts and fields of one form type; absent fields are hidden.</summary>
public sealed record SubmitTexts(string Title, bool TitleBlock, SubmitField? Field1, SubmitField? Field2, SubmitField? Single, string MsgLabel, string MsgPlaceholder);

/// <summary>
/// Where one form type's blocks stand (local y; x 0 unless given). Absent values leave the block
/// hidden or where it was.
/// </summary>
public sealed record SubmitPlacement(float? Title, float? TwoField, float? SingleField, float? Tip, float Msg, float Image, Vector2 Submit, Vector2? Video);

/// <summary>The form's tables: texts and fields per type, placement per type and layout.</summary>
public static class SubmitLayout
{
    const string Detail = "VORN_CSC_ADDTICKET_DETAIL_NAME", DetailInput = "VORN_CSC_ADDTICKET_DETAIL_INPUT", Title = "VORN_CSC_ADDTICKET_TITLE";
    /// <summary>
    /// Must stay above Timed and Texts: static initialisers run in textual order, so a table built
    /// earlier would copy an empty field with null texts.
    /// </summary>
    static readonly SubmitField Time = new("VORN_CSC_ADDTICKET_TIME_NAME", "VORN_CSC_ADDTICKET_TIME_CHOOSE", SubmitPicker.time);

    /// <summary>
    /// The form for types that Texts does not list.
    /// </summary>
    static readonly SubmitTexts Timed = new(Title, true, null, null, Time, Detail, DetailInput);

    /// <summary>
    /// Field1 and Field2 go together, as the form shows that block only when both are set. Only
    /// login fills all three fields.
    /// </summary>
    static readonly Dictionary<VornSubmitType, SubmitTexts> Texts = new()
    {
        [VornSubmitType.login] = new(Title, true,
            new("VORN_CSC_ADDTICKET_SERVICE_NAME", "VORN_CSC_ADDTICKET_SERVICE_CHOOSE", SubmitPicker.server),
            new("VORN_CSC_ADDTICKET_ACCOUNT_NAME", "VORN_CSC_ADDTICKET_ACCOUNT_CHOOSE", SubmitPicker.account),
            new("VORN_CSC_ADDTICKET_ERROR_NAME", "VORN_CSC_ADDTICKET_ERROR_CHOOSE", SubmitPicker.error), Detail, DetailInput),
        [VornSubmitType.pay] = new(Title, true, null, null,
            new("VORN_CSC_ADDTICKET_PAYTIME_NAME", "VORN_CSC_ADDTICKET_PAYTIME_CHOOSE", SubmitPicker.time),
            "VORN_CSC_ADDTICKET_PAYDETAIL_NAME", "VORN_CSC_ADDTICKET_PAYDETAIL_INPUT"),
        [VornSubmitType.active] = new(Title, true, Time,
            new("VORN_CSC_ADDTICKET_ACTIVE_NAME", "VORN_CSC_ADDTICKET_ACTIVE_CHOOSE", SubmitPicker.activity), null, Detail, DetailInput),
        [VornSubmitType.game] = new(Title, true, Time,
            new("VORN_CSC_ADDTICKET_GAME_NAME", "VORN_CSC_ADDTICKET_GAME_CHOOSE", SubmitPicker.game), null, Detail, DetailInput),
        [VornSubmitType.reply] = new("", false, null, null, null, "VORN_CSC_REPLY_INPUT", "VORN_CSC_REPLY_INPUT_DETAIL"),
        [VornSubmitType.suggest] = new("VORN_CSC_ADDADVICE_TITLE", false, null, null, null, "VORN_CSC_ADDADVICE_DETAIL", "VORN_CSC_ADDADVICE_INPUT_DETAIL"),
    };

    // Placement groups: login; pay, player, other (and any unknown type); active, game; reply; suggest.
    static readonly Dictionary<(string group, bool landscape), SubmitPlacement> Placements = new()
    {
        [("login", false)] = new(801, 537, 273, null, 10, -365, new(0, -717), null),
        [("login", true)] = new(310, 260, 190, null, 45, -150, new(400, -280), new(-400, -280)),
        [("timed", false)] = new(801, null, 625, null, 362, -14, new(0, -400), null),
        [("timed", true)] = new(310, null, 260, null, 110, -90, new(400, -240), new(-400, -240)),
        [("two", false)] = new(801, 537, null, null, 186, -190, new(0, -600), null),
        [("two", true)] = new(310, 260, null, null, 110, -90, new(400, -240), new(-400, -240)),
        [("reply", false)] = new(null, null, null, null, 710, 333, new(0, -120), null),
        [("reply", true)] = new(null, null, null, null, 220, 10, new(400, -200), new(-400, -200)),
        [("suggest", false)] = new(null, null, null, 758, 456, 79, new(0, -320), null),
        [("suggest", true)] = new(null, null, null, 270, 130, -90, new(400, -250), new(-400, -250)),
    };

    public static SubmitTexts TextsOf(VornSubmitType type) => Texts.TryGetValue(type, out SubmitTexts? texts) ? texts : Timed;

    /// <summary>
    /// The indexer throws on a missing key, so each group needs a row for both orientations.
    /// Payment in portrait, for example, looks up ("timed", false) and gets the message at 362 and
    /// the submit button at (0, -400).
    /// </summary>
    public static SubmitPlacement PlacementOf(VornSubmitType type, bool landscape) => Placements[(Group(type), landscape)];

    /// <summary>
    /// Each name returned here must match the table's keys exactly; types with the same blocks
    /// share a group.
    /// </summary>
    static string Group(VornSubmitType type) => type switch
    {
        VornSubmitType.login => "login",
        VornSubmitType.active or VornSubmitType.game => "two",
        VornSubmitType.reply => "reply",
        VornSubmitType.suggest => "suggest",
        _ => "timed",
    };
}
