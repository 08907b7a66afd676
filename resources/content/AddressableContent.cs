using Engine;

namespace Client.Resources;

/// <summary>
/// The content system the resource layer loads addresses from. Content built in code serves until
/// the shipped catalogue is opened; tests put a content of their own here.
/// </summary>
public static class AddressableContent
{
    static IAddressableContent? _current;

    static AddressableContent() => EngineHost.ProcessReset += () => _current = null;

    public static IAddressableContent Current
    {
        get => _current ??= CodeAddressableContent.Shared;
        set => _current = value ?? throw new ArgumentNullException(nameof(value));
    }
}
