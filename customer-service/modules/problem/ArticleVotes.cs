namespace Client.CustomerService;

/// <summary>
/// How a vote moves an article's counts. States: 0 none, 1 helpful, 2 unhelpful. Changes: 1 helpful
/// +1, 2 unhelpful +1, 3 helpful −1, 4 unhelpful −1.
/// </summary>
public static class ArticleVotes
{
    /// <summary>The grade sent for click <paramref name="click"/>: 0 takes the current vote back.</summary>
    public static int GradeFor(int userState, int click) => click == userState ? 0 : click;

    /// <summary>The changes a granted vote makes, in order, and the state after it.</summary>
    public static (int[] changes, int state) Apply(int userState, int click)
    {
        if (userState == 0) return (new[] { click }, click);
        if (userState == click) return (new[] { userState + 2 }, 0);
        return (new[] { click, click == 1 ? 4 : 3 }, click);
    }

    /// <summary>The helpful and unhelpful count deltas of one change.</summary>
    public static (int good, int bad) Delta(int change) => change switch
    {
        1 => (1, 0),
        2 => (0, 1),
        3 => (-1, 0),
        4 => (0, -1),
        _ => (0, 0),
    };

    /// <summary>The helpful and unhelpful sprites shown for a state; none for a state that changes nothing.</summary>
    public static (string good, string bad)? Sprites(int userState) => userState switch
    {
        0 => ("Service_Good_Not_Choose", "Service_Bad_Not_Choose"),
        1 => ("Service_Good_Choose", "Service_Bad_Not_Choose"),
        2 => ("Service_Good_Not_Choose", "Service_Bad_Choose"),
        _ => null,
    };
}
