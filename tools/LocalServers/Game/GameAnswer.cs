using System.IO.Compression;
using System.Text;

namespace Tools.LocalServers;

/// <summary>One scripted answer of the game-server stand-in to one request.</summary>
public sealed record GameAnswer
{
    public int Status { get; init; } = 200;
    public byte[] Body { get; init; } = [];
    public IReadOnlyList<KeyValuePair<string, string>> Headers { get; init; } = [];
    public TimeSpan Delay { get; init; }
    /// <summary>Closes the connection without answering.</summary>
    public bool Close { get; init; }

    /// <summary>A reply message whose field 1, <c>ret</c>, holds <paramref name="ret"/> (ZigZag), and nothing else.</summary>
    public static GameAnswer Ret(int ret) => new() { Body = RetBody(ret) };

    /// <summary>A reply body as given (a protocol message encoded by the test).</summary>
    public static GameAnswer Reply(byte[] body) => new() { Body = body };

    /// <summary>A reply body gzip-compressed, as the large-rule routes answer (no Content-Encoding).</summary>
    public static GameAnswer Gzip(byte[] body) => new() { Body = Compress(body) };

    /// <summary>A plain-text body, such as a login-state code.</summary>
    public static GameAnswer Text(string text) => new() { Body = Encoding.UTF8.GetBytes(text) };

    public static GameAnswer Error(int status) => new() { Status = status, Body = Encoding.UTF8.GetBytes("error") };

    public static GameAnswer Dropped() => new() { Close = true };

    public GameAnswer WithHeader(string name, string value) => this with { Headers = [.. Headers, new(name, value)] };

    public GameAnswer After(TimeSpan delay) => this with { Delay = delay };

    /// <summary>Field 1 as a ZigZag varint: key 08, then the value.</summary>
    public static byte[] RetBody(int ret)
    {
        var bytes = new List<byte> { 0x08 };
        uint zigzag = (uint)((ret << 1) ^ (ret >> 31));
        do
        {
            byte b = (byte)(zigzag & 0x7F);
            zigzag >>= 7;
            bytes.Add(zigzag != 0 ? (byte)(b | 0x80) : b);
        } while (zigzag != 0);
        return bytes.ToArray();
    }

    static byte[] Compress(byte[] body)
    {
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.Optimal, leaveOpen: true)) gzip.Write(body);
        return output.ToArray();
    }
}
