using System.Buffers.Binary;
using Engine;

namespace Client.Tools.Rounds;

/// <summary>
/// Writes round data for our native match library: per frame 53 little-endian floats, the ball position,
/// then per slot the rendered flag, root position and facing in degrees.
/// </summary>
public static class NativeRoundWriter
{
    public readonly record struct NativePlayer(bool Rendered, Vector3 Root, float FacingDegrees);

    public const int RecordBytes = 53 * 4;

    public static byte[] Write(IReadOnlyList<(Vector3 Ball, NativePlayer[] Players)> frames)
    {
        var data = new byte[frames.Count * RecordBytes];
        for (int f = 0; f < frames.Count; f++)
        {
            int o = f * RecordBytes;
            void Put(float v) { BinaryPrimitives.WriteSingleLittleEndian(data.AsSpan(o), v); o += 4; }
            Put(frames[f].Ball.x); Put(frames[f].Ball.y); Put(frames[f].Ball.z);
            foreach (NativePlayer p in frames[f].Players)
            {
                Put(p.Rendered ? 1f : 0f);
                Put(p.Root.x); Put(p.Root.y); Put(p.Root.z);
                Put(p.FacingDegrees);
            }
        }
        return data;
    }
}
