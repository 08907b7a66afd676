namespace Client.Sdk;

/// <summary>The kinds of analytics records that stay inside the client.</summary>
public enum ANALYTICS_ID
{
    CREATE_ROLE = 0,
    ONEVENT_WITHDIC = 1,
    REPORT_ERROR = 2,
}
