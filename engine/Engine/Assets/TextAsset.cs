using System.Text;

namespace Engine;

/// <summary>A file's bytes as an asset, with its text read as UTF-8 (a leading byte-order mark dropped).</summary>
public sealed class TextAsset : EngineObject
{
    readonly byte[] _bytes;
    string? _text;

    public TextAsset(string name, byte[] bytes)
    {
        base.name = name;
        _bytes = bytes ?? throw new ArgumentNullException(nameof(bytes));
    }

    public TextAsset(string name, string text) : this(name, Encoding.UTF8.GetBytes(text ?? "")) => _text = text ?? "";

    public byte[] bytes => _bytes;

    public string text => _text ??= DecodeText(_bytes);

    public override string ToString() => text;

    static string DecodeText(byte[] bytes)
    {
        ReadOnlySpan<byte> span = bytes;
        if (span.StartsWith("\uFEFF"u8)) span = span[3..];
        return Encoding.UTF8.GetString(span);
    }
}
