namespace Client.CustomerService;

/// <summary>
/// Where the centre may post: bodies carry the player's details, so only https, or plain http to this
/// machine's loopback.
/// </summary>
public static class CscAddressRule
{
    /// <summary>The error text of a request refused for its address.</summary>
    public const string RefusedText = "Refused: the customer-service address must be https (or http on loopback)";

    public static bool IsAllowed(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));
}
