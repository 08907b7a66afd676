namespace Client.CustomerService;

/// <summary>The customer-service centre's entry: its default settings and its manager.</summary>
public static class VornCSCMain
{
    /// <summary>Domestic server, time zone 8, game type 1, landscape layout; then the manager.</summary>
    public static void InitCustomer()
    {
        VornCSCManagerWrap centre = VornCSCManagerWrap.Instance;
        centre.Settings["server"] = "domestic";
        centre.Settings["timeZone"] = "8";
        centre.Settings["gameType"] = "1";
        centre.Settings["layout"] = "landscape";
        centre.Initialized = true;
    }
}
