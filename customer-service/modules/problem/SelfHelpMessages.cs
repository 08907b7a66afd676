namespace Client.CustomerService;

/// <summary>The names of the messages the self-help pages send to their module and to the home's controller.</summary>
public static class SelfHelpMessages
{
    public const string MODULE_OPEN_PROBLEMCLASS = "MODULE_OPEN_PROBLEMCLASS";
    public const string MODULE_OPEN_PROBLEMSUBMIT = "MODULE_OPEN_PROBLEMSUBMIT";
    public const string MODULE_ROOT_OPEN_DETAIL = "MODULE_ROOT_OPEN_DETAIL";
    public const string MODULE_ROOT_OPEN_LIST_BY_TYPE = "MODULE_ROOT_OPEN_LIST_BY_TYPE";
    public const string MODULE_BACK = "MODULE_BACK";
    public const string MODULE_BACK_TOOR = "MODULE_BACK_TOOR";
    public const string SEARCH_BY_KEYWORD = "SEARCH_BY_KEYWORD";
    public const string SEARCH_BY_KEYWORD_CLEAN_VIEWS = "SEARCH_BY_KEYWORD_CLEAN_VIEWS";
    public const string SEARCH_BY_KEYWORD_END = "SEARCH_BY_KEYWORD_END";
    public const string REFRESH_NORMAL_DATA = "REFRESH_NORMAL_DATA";
}
