using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Corvatt;

/// <summary>
/// Asks the processor to start loading a tween record before it is positioned. A sequence's children
/// are a linked list, so without this each child's first field read waits for memory while the work
/// on the previous child is already done.
/// </summary>
static class RecordPrefetch
{
    // The record spans several cache lines; the fields a frame reads are spread over all of them.
    const int Span = 384;
    const int Line = 64;

    public static unsafe void Fetch(ReusableTween? record)
    {
        if (record == null || !Sse.IsSupported) return;
        // A hint only: an address that went stale (the collector moved the record) is never read.
        byte* start = (byte*)Unsafe.AsPointer(ref Unsafe.AsRef(in Unsafe.As<Fields>(record).first));
        for (int offset = 0; offset < Span; offset += Line) Sse.Prefetch0(start + offset);
    }

    sealed class Fields
    {
        public readonly byte first = 0;
    }
}
