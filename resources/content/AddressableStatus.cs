namespace Client.Resources;

/// <summary>Where one load or unload of the addressable content stands.</summary>
public enum AddressableStatus
{
    None = 0,
    Succeeded = 1,
    Failed = 2,
}
