/*
 * Pins down which complaint a customer ticket form gives, if any, before it is sent. The table
 * pairs a ticket type, a text and the player's choices with the expected refusal, and one theory
 * passes each row to SubmitCheck.Refusal. Rows that lack several choices at once fix the order of
 * the checks, since just the first failure is reported. A second theory tests the account format
 * rule by itself.
 */
using Client.CustomerService;
using static Client.CustomerService.VornSubmitType;

namespace CustomerService.Tests.Form;

public sealed class SubmitCheckTests
{
    /// <summary>
    /// Ten characters is the shortest text that passes for types other than reply: nine are refused
    /// for other and suggest. Rows using it therefore get past the text checks and reach the
    /// choices.
    /// </summary>
    const string Ten = "0123456789";

    /// <summary>
    /// The defaults leave every choice blank, so a row names only what the player has filled in.
    /// Kind 1 is the default because the account format is enforced for it: "abc12" is refused,
    /// while "ab" passes with kinds 2 and 3.
    /// </summary>
    static SubmitChoices Chosen(string game = "", string active = "", bool time = false, string account = "", int kind = 1, string error = "", string server = "") =>
        new() { selectGame = game, selectActive = active, hasSelectTime = time, selectAccountId = account, selectAccountType = kind, selectError = error, selectService = server };

    // Type, text, choices, the refusal's key ("" passes) and whether it is a dialog.
    public static TheoryData<VornSubmitType, string, SubmitChoices, string, bool> Cases => new()
    {
        { other, "", Chosen(time: true), "VORN_CSC_ADDTICKET_INPUT_DETAL", true },
        { reply, "", Chosen(), "VORN_CSC_ADDTICKET_INPUT_DETAL", true },
        { reply, "abc", Chosen(), "", false },
        { other, "123456789", Chosen(time: true), "VORN_CSC_ADDTICKET_INPUT_DETAL_MIN", false },
        { suggest, "123456789", Chosen(), "VORN_CSC_ADDTICKET_INPUT_DETAL_MIN", false },
        { other, new string('x', 1000), Chosen(time: true), "", false },
        { other, new string('x', 1001), Chosen(time: true), "VORN_CSC_ADDTICKET_INPUT_DETAL_MAX", false },
        { reply, new string('x', 1001), Chosen(), "VORN_CSC_ADDTICKET_INPUT_DETAL_MAX", false },
        { suggest, Ten, Chosen(), "", false },
        { game, Ten, Chosen(), "VORN_CSC_ADDTICKET_INPUT_GAME", true },
        { game, Ten, Chosen(game: "G1"), "VORN_CSC_ADDTICKET_INPUT_TIME", true },
        { game, Ten, Chosen(game: "G1", time: true), "", false },
        { active, Ten, Chosen(time: true), "VORN_CSC_ADDTICKET_INPUT_ACTIVE", true },
        { active, Ten, Chosen(active: "A1"), "VORN_CSC_ADDTICKET_INPUT_TIME", true },
        { pay, Ten, Chosen(), "VORN_CSC_ADDTICKET_INPUT_TIME", true },
        { player, Ten, Chosen(time: true), "", false },
        { (VornSubmitType)9, Ten, Chosen(), "VORN_CSC_ADDTICKET_INPUT_TIME", true },
        { login, Ten, Chosen(), "VORN_CSC_ADDTICKET_INPUT_ACCOUNT", true },
        { login, Ten, Chosen(account: "abc123"), "VORN_CSC_ADDTICKET_INPUT_ERROR", true },
        { login, Ten, Chosen(account: "abc123", error: "E"), "VORN_CSC_ADDTICKET_INPUT_SERVICE", true },
        { login, Ten, Chosen(account: "abc12", error: "E", server: "S"), "VORN_CSC_ADDTICKET_INPUT_ACCOUNT_ERROR", false },
        { login, Ten, Chosen(account: "abc_123", error: "E", server: "S"), "VORN_CSC_ADDTICKET_INPUT_ACCOUNT_ERROR", false },
        { login, Ten, Chosen(account: "abc123", error: "E", server: "S"), "", false },
        { login, Ten, Chosen(account: "ab", kind: 2, error: "E", server: "S"), "", false },
        { login, Ten, Chosen(account: "ab", kind: 3, error: "E", server: "S"), "", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheChecksRunInThePlayersOrder(VornSubmitType type, string text, SubmitChoices choices, string key, bool dialog)
    {
        SubmitRefusal? refusal = SubmitCheck.Refusal(type, text, choices);
        if (key.Length == 0) Assert.Null(refusal);
        else Assert.Equal(new SubmitRefusal(key, dialog), refusal);
    }

    /// <summary>
    /// The Arabic-Indic digits are digits to char.IsDigit but not ASCII, so they must fail. The
    /// trailing newline guards against a regular expression ending in "$", which also matches just
    /// before a final newline.
    /// </summary>
    [Theory]
    [InlineData("abc123", true)]
    [InlineData("ABC", true)]
    [InlineData("", false)]
    [InlineData("abc_123", false)]
    [InlineData("abc 1", false)]
    [InlineData("abc١٢", false)]
    [InlineData("abc123\n", false)]
    public void AnAccountIsAsciiLettersAndDigitsOnly(string text, bool matches) => Assert.Equal(matches, SubmitCheck.IsNumAndEnCh(text));
}
