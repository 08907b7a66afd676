using System.Text.RegularExpressions;

namespace Client.CustomerService;

/// <summary>What every pattern of the centre shares: a typed text is checked within a bounded time.</summary>
static class CscCenterPatterns
{
    public static readonly TimeSpan MatchTimeout = TimeSpan.FromMilliseconds(250);

    /// <summary>Whether the text matches; a text the check cannot finish in time does not.</summary>
    public static bool Matches(Regex pattern, string text)
    {
        try
        {
            return pattern.IsMatch(text);
        }
        catch (RegexMatchTimeoutException)
        {
            return false;
        }
    }
}
