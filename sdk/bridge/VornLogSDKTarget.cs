namespace Client.Sdk;

/// <summary>Where the native SDK forwards a leveled log record; travels as the member name.</summary>
public enum VornLogSDKTarget
{
    Kibana = 0,
}
