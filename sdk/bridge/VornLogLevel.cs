namespace Client.Sdk;

/// <summary>Severity of a log record handed to the native SDK; travels as the member name.</summary>
public enum VornLogLevel
{
    Info = 0,
    Warning = 1,
    Error = 2,
}
