using Platform.NativeSdk;

namespace Bridge.Tests;

/// <summary>
/// One operation under one platform state: the answer it gives locally, or what the desktop native
/// side recorded (function, ordered keys or plain text, and any value checks).
/// </summary>
public sealed record OperationRow(string Name, int Os, bool MacPlayer, Func<object?> Call)
{
    public object? Local { get; init; }
    public string? Function { get; init; }
    public string[]? Keys { get; init; }
    public string? Plain { get; init; }
    public object? Answer { get; init; }
    public string? NotSent { get; init; }
    public Type? Throws { get; init; }
    public Action<DesktopNativeSdk>? Arrange { get; init; }
    public Action<NativeCall>? Check { get; init; }

    public override string ToString() => $"{Name} (OS {Os}{(MacPlayer ? ", macOS player" : "")})";

    public static OperationRow Keyed(string name, Func<object?> call, string function, params string[] keys)
        => new(name, 2, false, call) { Function = function, Keys = keys };

    public static OperationRow Text(string name, Func<object?> call, string function, string plain)
        => new(name, 2, false, call) { Function = function, Plain = plain };

    public static OperationRow LocalAnswer(string name, int os, Func<object?> call, object? answer)
        => new(name, os, false, call) { Local = answer };

    public static OperationRow OnMac(string name, Func<object?> call, string function)
        => new(name, 0, true, call) { Function = function };
}
