namespace Engine;

/// <summary>
/// Which texture formats the device can sample. Every defined format is supported on this machine;
/// tests turn single formats off to take the paths of a device that lacks them.
/// </summary>
public static class TextureFormatSupport
{
    static readonly HashSet<TextureFormat> TurnedOff = new();

    static TextureFormatSupport() => EngineHost.ProcessReset += TurnedOff.Clear;

    /// <summary>Whether <paramref name="format"/> is a known format that has not been turned off.</summary>
    public static bool IsSupported(TextureFormat format) => Enum.IsDefined(format) && !TurnedOff.Contains(format);

    /// <summary>Makes <see cref="IsSupported"/> answer no for <paramref name="format"/> until the engine is reset.</summary>
    public static void TurnOff(TextureFormat format) => TurnedOff.Add(format);
}
