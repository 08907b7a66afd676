using Tools.LocalServers.Customer.Protocol;

namespace Tools.LocalServers.Customer;

/// <summary>What the customer-service stand-in knows from its start: categories, problem classes, evaluation labels, articles and one VIP player.</summary>
public static class CustomerSeed
{
    /// <summary>The VIP player: the server and role the VIP check answers state 1 for.</summary>
    public const string VipServerId = "s1";
    public const string VipRoleId = "9001";

    /// <summary>Seconds between the VIP-reply polls the VIP check asks for.</summary>
    public const int VipPolling = 10;

    /// <summary>The greeting the VIP agent opens a service with.</summary>
    public const string VipGreeting = "Hello, I am your personal agent. How can I help?";

    public const int VideoTimes = 5;
    public const int VideoSizeMegabytes = 20;

    public static IReadOnlyList<Label> Categories { get; } =
    [
        .. new[] { "Account", "Payment", "Events", "Matches", "Players", "Other" }.Select((name, i) => Category(i + 1, name, CategoryPictures.Names[i])),
    ];

    /// <summary>The problem classes a ticket starts from; their question types are the form types 0 to 5.</summary>
    public static IReadOnlyList<Label> QuestionTypes { get; } =
    [
        Question(11, "Login", 0, "Tell us your account and when it happened."),
        Question(12, "Payment", 1, "Tell us the order and the amount."),
        Question(13, "Events", 2, "Tell us which event."),
        Question(14, "Game", 3, "Tell us what you saw."),
        Question(15, "Player report", 4, "Tell us the player's name."),
        Question(16, "Other", 5, ""),
    ];

    public static IReadOnlyList<Label> EvaluationLabels { get; } =
    [
        Evaluation(21, "Fast", 5), Evaluation(22, "Friendly", 5), Evaluation(23, "Slow", 3), Evaluation(24, "Unhelpful", 1),
        .. Enumerable.Range(0, 8).Select(i => Evaluation(31 + i, "Good " + (i + 1), 4)),
    ];

    /// <summary>Articles: (category, title, text, hot).</summary>
    public static IReadOnlyList<(long LabelId, string Name, string Content, bool Hot)> Articles { get; } =
    [
        (1, "I cannot log in", "Check your network, then sign in again with the account you bound.", true),
        (1, "Binding an account", "Open the settings and choose the account to bind.", false),
        (2, "A purchase did not arrive", "Purchases arrive within five minutes; restart the game if they do not.", true),
        (3, "When do events start", "Events start at 10:00 server time.", false),
        (4, "A match froze", "Matches resume where they stopped when you come back.", true),
        (5, "Training a player", "Players train in the gym; energy comes back over time.", false),
        (6, "Release notes", "Read the <a color=#2ab6f6 href=https://news.example.com/notes>release notes</a> first.\nThe <a color=red href=javascript:alert(1)>old page</a> is gone.", false),
    ];

    static Label Category(long id, string name, string icon) => new() { Id = id, Name = name, Level = 1, ImgUrl = icon };

    static Label Question(long id, string name, int questionType, string remark) => new() { Id = id, Name = name, QuestionType = questionType, Remark = remark, Level = 1 };

    static Label Evaluation(long id, string name, int level) => new() { Id = id, Name = name, Level = level };
}
