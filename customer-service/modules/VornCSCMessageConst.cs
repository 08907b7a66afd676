namespace Client.CustomerService;

/// <summary>Names of the messages of the centre's bus, each equal to its own name.</summary>
public static class VornCSCMessageConst
{
    /// <summary>Close the whole centre.</summary>
    public const string MODULE_CLOSE_ROOT = "MODULE_CLOSE_ROOT";

    /// <summary>Show (parameter true) or hide (false) the shell's tab bar.</summary>
    public const string MODULE_SHOW_ROOT = "MODULE_SHOW_ROOT";

    /// <summary>Select tab 0, self-help.</summary>
    public const string MODULE_SHOW_ADD = "MODULE_SHOW_ADD";

    /// <summary>Select tab 1, the ticket records.</summary>
    public const string MODULE_SHOW_LIST = "MODULE_SHOW_LIST";

    /// <summary>Select tab 2, suggestions.</summary>
    public const string MODULE_SHOW_SUGGEST = "MODULE_SHOW_SUGGEST";
}
