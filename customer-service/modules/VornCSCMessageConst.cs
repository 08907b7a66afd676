namespace Client.CustomerService;

/// <summary>Names of the messages of the centre's bus and of its pages, each equal to its own name.</summary>
public static class VornCSCMessageConst
{
    /// <summary>Close the whole centre.</summary>
    public const string MODULE_CLOSE_ROOT = "MODULE_CLOSE_ROOT";

    /// <summary>Show (parameter true) or hide (false) the shell's tab bar.</summary>
    public const string MODULE_SHOW_ROOT = "MODULE_SHOW_ROOT";

    /// <summary>Go back one page in the current module.</summary>
    public const string MODULE_BACK = "MODULE_BACK";

    /// <summary>Go back to the module's first page.</summary>
    public const string MODULE_BACK_TOOR = "MODULE_BACK_TOOR";

    /// <summary>Select tab 0, self-help.</summary>
    public const string MODULE_SHOW_ADD = "MODULE_SHOW_ADD";

    /// <summary>Select tab 1, the ticket records.</summary>
    public const string MODULE_SHOW_LIST = "MODULE_SHOW_LIST";

    /// <summary>Select tab 2, suggestions.</summary>
    public const string MODULE_SHOW_SUGGEST = "MODULE_SHOW_SUGGEST";

    /// <summary>Parameter: one article record; open its detail page.</summary>
    public const string MODULE_ROOT_OPEN_DETAIL = "MODULE_ROOT_OPEN_DETAIL";

    /// <summary>Parameters: category name, label id; open the category's article list.</summary>
    public const string MODULE_ROOT_OPEN_LIST_BY_TYPE = "MODULE_ROOT_OPEN_LIST_BY_TYPE";

    /// <summary>Open the problem chooser (or the form directly).</summary>
    public const string MODULE_OPEN_PROBLEMCLASS = "MODULE_OPEN_PROBLEMCLASS";

    /// <summary>Parameters: form type, form title; open the submission form.</summary>
    public const string MODULE_OPEN_PROBLEMSUBMIT = "MODULE_OPEN_PROBLEMSUBMIT";

    /// <summary>Reload a ticket's thread after a reply or an evaluation.</summary>
    public const string MODULE_REPLY_DATA_REFRENSH = "MODULE_REPLY_DATA_REFRENSH";

    /// <summary>Open a ticket's thread page.</summary>
    public const string MODULE_OPEN_QUESTION_DETAIL = "MODULE_OPEN_QUESTION_DETAIL";

    /// <summary>Open the evaluation page.</summary>
    public const string MODULE_OPEN_EVALUATION = "MODULE_OPEN_EVALUATION";

    /// <summary>Open the reply form of a ticket.</summary>
    public const string MODULE_OPEN_REPLYVIEW = "MODULE_OPEN_REPLYVIEW";

    /// <summary>Delete the selected tickets.</summary>
    public const string MODULE_DELETE_TICKET = "MODULE_DELETE_TICKET";

    /// <summary>An evaluation was sent.</summary>
    public const string MODULE_SEND_EVALUATION = "MODULE_SEND_EVALUATION";

    /// <summary>Parameter: the keyword; search articles.</summary>
    public const string SEARCH_BY_KEYWORD = "SEARCH_BY_KEYWORD";

    /// <summary>Remove the listed items.</summary>
    public const string SEARCH_BY_KEYWORD_CLEAN_VIEWS = "SEARCH_BY_KEYWORD_CLEAN_VIEWS";

    /// <summary>Leave search: remove the items and show the normal lists again.</summary>
    public const string SEARCH_BY_KEYWORD_END = "SEARCH_BY_KEYWORD_END";

    /// <summary>Request hot articles and classes again.</summary>
    public const string REFRESH_NORMAL_DATA = "REFRESH_NORMAL_DATA";
}
