namespace Engine;

/// <summary>Sends a byte array as it is.</summary>
public sealed class UploadHandlerRaw : UploadHandler
{
    readonly byte[] _data;

    public UploadHandlerRaw(byte[]? data) => _data = data ?? Array.Empty<byte>();

    public override byte[] data => _data;
}
