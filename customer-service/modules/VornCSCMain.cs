namespace Client.CustomerService;

/// <summary>The customer-service centre's entry for the start-up code.</summary>
public static class VornCSCMain
{
    public const int StageHeight = 750;
    public const int StageWidth = 1334;
    public const int StageScale = 1;

    /// <summary>
    /// Domestic server, game type 1 and landscape screens, then the centre's one initialisation. The
    /// time zone is sent too but the centre takes it from the device.
    /// </summary>
    public static void InitCustomer()
    {
        VornCSCManagerWrap.Instance.UpdateSetting(new Dictionary<string, string>
        {
            ["isChinese"] = "true",
            ["timezone"] = "8",
            ["gameType"] = "1",
            ["isLandscape"] = "true",
        });
        VornCSCManagerWrap.Instance.Init();
    }
}
