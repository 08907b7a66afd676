namespace Tools.LocalServers.Offline;

/// <summary>The fixed values of the offline profile: the shipped content is written for them and the offline run serves them.</summary>
public static class OfflineProfile
{
    /// <summary>The client's assets folder on the resource server.</summary>
    public const string AssetsFolder = "qor/";

    /// <summary>The channel of the update catalogue's folder.</summary>
    public const string Channel = "offline";

    /// <summary>The major version and the content version of the update catalogue ("catalog_M_H").</summary>
    public const int MajorVersion = 1000;
    public const int ContentVersion = 1;

    /// <summary>The placeholder of update bundle urls, filled with the resource server's address.</summary>
    public const string ServerPlaceholder = "{RESOURCES_SERVER}";

    public static string UpdateStem => "catalog_" + MajorVersion + "_" + ContentVersion;

    public static string UpdateFolder => "addressable/Update/" + Channel + "/Android";
}
