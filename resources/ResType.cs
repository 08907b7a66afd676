namespace Client.Resources;

/// <summary>Where a table entry's resource comes from.</summary>
public enum ResType
{
    NetWorkRes = 0,
    AddressableRes = 1,
    CustomTeamLogoRes = 2,
}
