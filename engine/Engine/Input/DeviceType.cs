namespace Engine;

/// <summary>The kind of device the program runs on; this build is a desktop unless a test says otherwise.</summary>
public enum DeviceType
{
    Unknown = 0,
    Handheld = 1,
    Console = 2,
    Desktop = 3,
}
