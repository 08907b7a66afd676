namespace Tools.LocalServers.Offline;

/// <summary>The channel an offline run's configuration names, and the language its version server serves.</summary>
public sealed record OfflineChannel(string Info, string Name, string Language = "EN")
{
    /// <summary>The desktop program's channel.</summary>
    public static readonly OfflineChannel Desktop = new("desktop_info", "desktop");

    /// <summary>The channel's folder on the version server's file server: "NAME_LANGUAGE".</summary>
    public string Tag => Name + "_" + Language;
}
