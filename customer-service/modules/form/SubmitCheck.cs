using System.Text.RegularExpressions;

namespace Client.CustomerService;

/// <summary>Why a submit stops before sending: the text key, and whether it is a notice dialog (else a toast).</summary>
public readonly record struct SubmitRefusal(string Key, bool Dialog);

/// <summary>
/// The form's checks before it sends, in the order the player meets them: the text's length (the
/// award tag counted), then the choices its type requires. None passes.
/// </summary>
public static partial class SubmitCheck
{
    public const int MinInputLength = 10;
    public const int MaxInputLength = 1000;
    public const int AccountKindAccount = 1;
    public const int MinAccountLength = 6;

    // "\z", not "$": a trailing line break is not a letter or digit.
    [GeneratedRegex(@"^[A-Za-z0-9]+\z")]
    private static partial Regex LettersAndDigits();

    /// <summary>One or more ASCII letters or digits and nothing else.</summary>
    public static bool IsNumAndEnCh(string text) => LettersAndDigits().IsMatch(text);

    public static SubmitRefusal? Refusal(VornSubmitType type, string text, SubmitChoices choices)
    {
        if (text.Length == 0) return Dialog("VORN_CSC_ADDTICKET_INPUT_DETAL");
        if (text.Length < MinInputLength && type != VornSubmitType.reply) return Toast("VORN_CSC_ADDTICKET_INPUT_DETAL_MIN");
        if (text.Length > MaxInputLength) return Toast("VORN_CSC_ADDTICKET_INPUT_DETAL_MAX");
        return type switch
        {
            VornSubmitType.reply or VornSubmitType.suggest => null,
            VornSubmitType.game => Picked(choices.selectGame, "VORN_CSC_ADDTICKET_INPUT_GAME") ?? Timed(choices),
            VornSubmitType.active => Picked(choices.selectActive, "VORN_CSC_ADDTICKET_INPUT_ACTIVE") ?? Timed(choices),
            VornSubmitType.login => Picked(choices.selectAccountId, "VORN_CSC_ADDTICKET_INPUT_ACCOUNT")
                ?? Picked(choices.selectError, "VORN_CSC_ADDTICKET_INPUT_ERROR")
                ?? Picked(choices.selectService, "VORN_CSC_ADDTICKET_INPUT_SERVICE")
                ?? Account(choices),
            _ => Timed(choices),
        };
    }

    static SubmitRefusal? Account(SubmitChoices choices) =>
        choices.selectAccountType == AccountKindAccount
        && (!IsNumAndEnCh(choices.selectAccountId) || choices.selectAccountId.Length < MinAccountLength)
            ? Toast("VORN_CSC_ADDTICKET_INPUT_ACCOUNT_ERROR")
            : null;

    static SubmitRefusal? Timed(SubmitChoices choices) => choices.hasSelectTime ? null : Dialog("VORN_CSC_ADDTICKET_INPUT_TIME");

    static SubmitRefusal? Picked(string choice, string key) => choice.Length == 0 ? Dialog(key) : null;

    static SubmitRefusal Dialog(string key) => new(key, true);

    static SubmitRefusal Toast(string key) => new(key, false);
}
