/*
 * Damages one valid synthetic round in many ways and checks that RoundUnzipper answers with
 * RoundDecodeException, from a byte array and from a BinaryReader. Some tests edit the finished
 * blob, others change the sections before compression or the round before writing, so faults reach
 * different stages of decoding. A blob starts with a 32-byte header, the frame count and seven
 * section lengths, followed by the seven LZMA blocks. The bit-flip and random tests also accept a
 * successful decode, but compare its frames with the reference when just framing bytes were
 * changed.
 */
using System.Buffers.Binary;
using Client.Foundation;
using Client.Gameplay;
using Client.Tools.Rounds;

namespace Gameplay.Tests;

/// <summary>Round data is outside input: every malformed blob must end in a decode error, never a crash or a hang.</summary>
public class MalformedRoundTests
{
    /// <summary>
    /// Shared by all tests, so it must not be modified: tests that alter a round create their own.
    /// Valid is built from it and has to stay below it.
    /// </summary>
    static readonly SyntheticRound Synthetic = SyntheticRound.Create(40);
    static readonly byte[] Valid = Synthetic.WriteBlob();

    /// <summary>
    /// Gives each case its own array, because the edits are made in place.
    /// </summary>
    static byte[] Copy() => (byte[])Valid.Clone();

    /// <summary>
    /// Header entry 0 is the frame count and entry k the length of section k, counted from 1. The
    /// first section starts at 32, and the third at 32 plus the lengths of the first two.
    /// </summary>
    static int SectionOffset(byte[] blob, RoundHeader section)
    {
        int offset = 32;
        for (int k = 1; k < (int)section; k++) offset += BinaryPrimitives.ReadInt32LittleEndian(blob.AsSpan(4 * k));
        return offset;
    }

    /// <summary>
    /// Applies the change to the uncompressed sections, then compresses and assembles them again.
    /// The section lengths and LZMA headers therefore agree with the data, and the decoder meets
    /// the fault in the content itself.
    /// </summary>
    static byte[] WithSections(Func<byte[][], byte[][]> change, int? frameCount = null)
    {
        byte[][] sections = change(RoundWriter.BuildSections(Synthetic.Round));
        var blocks = new byte[7][];
        for (int i = 0; i < 7; i++) blocks[i] = LZMAUtils.CompressLZMABytes(sections[i]);
        return RoundWriter.Assemble(frameCount ?? Synthetic.Round.frames.Count, blocks);
    }

    public static TheoryData<string, byte[]> Cases()
    {
        var data = new TheoryData<string, byte[]>();
        // Lengths 0, 10 and 31 end inside the header, 32 keeps the header with no section, and the
        // larger ones end further on, down to a single missing byte.
        foreach (int cut in new[] { 0, 10, 31, 32, 100, Valid.Length / 2, Valid.Length - 1 })
            data.Add($"cut to {cut} bytes", Valid[..cut]);

        byte[] huge = Copy();
        BinaryPrimitives.WriteInt32LittleEndian(huge, 1 << 24);
        data.Add("frame count far above the limit", huge);

        byte[] moreFrames = Copy();
        // The round has 40 frames, so a count of 4000 is plausible as a number but not backed by
        // the sections.
        BinaryPrimitives.WriteInt32LittleEndian(moreFrames, 4000);
        data.Add("frame count beyond the root positions present", moreFrames);

        byte[] negativeSection = Copy();
        BinaryPrimitives.WriteInt32LittleEndian(negativeSection.AsSpan(4 * (int)RoundHeader.MotionMap), -5);
        data.Add("negative section length", negativeSection);

        byte[] longSection = Copy();
        // Adding any positive offset to this length overflows an int, so a bounds check that sums
        // the two in 32 bits would be fooled.
        BinaryPrimitives.WriteInt32LittleEndian(longSection.AsSpan(4 * (int)RoundHeader.PoseData), int.MaxValue);
        data.Add("section longer than the blob", longSection);

        byte[] claim = Copy();
        // The 5 skips the LZMA property bytes to reach the stored length.
        BinaryPrimitives.WriteInt64LittleEndian(claim.AsSpan(SectionOffset(claim, RoundHeader.PoseData) + 5), 1L << 40);
        data.Add("LZMA length claim of a terabyte", claim);

        byte[] negativeClaim = Copy();
        // LZMA files may use -1 for an unknown length, but in a round it has to be refused.
        BinaryPrimitives.WriteInt64LittleEndian(negativeClaim.AsSpan(SectionOffset(negativeClaim, RoundHeader.BallPosition) + 5), -1);
        data.Add("negative LZMA length", negativeClaim);

        byte[] badProperties = Copy();
        // The first LZMA property byte packs three settings and is at most 224 when valid, so 255
        // cannot be unpacked.
        badProperties[SectionOffset(badProperties, RoundHeader.RigInfo)] = 0xFF;
        data.Add("invalid LZMA properties", badProperties);

        byte[] flipped = Copy();
        int pose = SectionOffset(flipped, RoundHeader.PoseData);
        // Starts after the 13 header bytes, five of properties and eight of length, so the damage
        // falls on the compressed stream. XOR with a nonzero value changes each of the 27 bytes.
        for (int i = pose + 13; i < pose + 40; i++) flipped[i] ^= 0x5A;
        data.Add("bit-flipped pose stream", flipped);

        data.Add("motion map frame beyond the round", WithSections(s =>
        {
            BinaryPrimitives.WriteUInt16LittleEndian(s[2].AsSpan(4), 60);
            return s;
        }));
        data.Add("motion map count beyond its section", WithSections(s =>
        {
            // Entries take four bytes each, so this count would need 400000 bytes.
            BinaryPrimitives.WriteInt32LittleEndian(s[2], 100000);
            return s;
        }));
        data.Add("sequence beyond the dictionary", WithSections(s =>
        {
            // Slot 0 has no entries of its own: give it one naming sequence 999 at frame 3.
            var map = new byte[s[2].Length + 4];
            // The new map is four bytes longer for the added entry: count 1 in bytes 0 to 3, the
            // frame in 4 and 5, the sequence in 6 and 7. The old bytes after slot 0's count follow
            // from 8, so the other slots stay as they were.
            BinaryPrimitives.WriteInt32LittleEndian(map, 1);
            BinaryPrimitives.WriteUInt16LittleEndian(map.AsSpan(4), 3);
            BinaryPrimitives.WriteUInt16LittleEndian(map.AsSpan(6), 999);
            s[2].AsSpan(4).CopyTo(map.AsSpan(8));
            s[2] = map;
            return s;
        }));
        data.Add("plane shorter than its records", WithSections(s =>
        {
            BinaryPrimitives.WriteInt32LittleEndian(s[6], 3);
            return s;
        }));
        // This section and the next are shortened before compression, so their blocks expand
        // without error and the lack shows when the values are read.
        data.Add("rig info shorter than ten scales", WithSections(s => { s[0] = s[0][..12]; return s; }));
        data.Add("ball positions missing", WithSections(s => { s[5] = s[5][..6]; return s; }));
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void MalformedBlobsRaiseADecodeError(string name, byte[] blob)
    {
        var db = new CompactMotionDB { db = Synthetic.Dictionary };
        // Assert.Throws wants exactly this type, so an IndexOutOfRangeException or
        // InvalidDataException escaping from the decoder fails the case.
        var arrayError = Assert.Throws<RoundDecodeException>(() => new RoundUnzipper().Unzip(blob, db));
        Assert.False(string.IsNullOrEmpty(arrayError.Message), name);
        // Checking the message makes sure the unknown sequence was the cause, and not a slip in
        // the hand-built map.
        if (name == "sequence beyond the dictionary") Assert.Contains("motion dictionary", arrayError.Message);
        using var stream = new MemoryStream(blob);
        using var reader = new BinaryReader(stream);
        Assert.Throws<RoundDecodeException>(() => new RoundUnzipper().Unzip(reader, db));
    }

    // Each section's stream loses its last bytes and the header says so, so the blob is consistent in length.
    public static TheoryData<RoundHeader, int> SectionCuts()
    {
        var cuts = new TheoryData<RoundHeader, int>();
        for (var section = RoundHeader.RigInfo; section <= RoundHeader.PoseData; section++)
            foreach (int cut in new[] { 1, 2, 5 })
                cuts.Add(section, cut);
        return cuts;
    }

    [Theory]
    [MemberData(nameof(SectionCuts))]
    public void ASectionStreamCutShortIsADecodeError(RoundHeader section, int cut)
    {
        byte[][] sections = RoundWriter.BuildSections(Synthetic.Round);
        var blocks = new byte[7][];
        for (int i = 0; i < 7; i++) blocks[i] = LZMAUtils.CompressLZMABytes(sections[i]);
        // Section numbers start at 1, the block array at 0.
        int k = (int)section - 1;
        // The cut comes after compression and before Assemble, which then writes the shortened
        // length into the header. The LZMA decoder is thus left to find the missing bytes.
        blocks[k] = blocks[k][..^cut];
        AssertDecodeErrorInBothForms(RoundWriter.Assemble(Synthetic.Round.frames.Count, blocks));
    }

    // Slot ids key the players' output, five a team: one outside 0..9 or twice in a round has no place.
    public static TheoryData<string, int[]> BadSlotIds() => new()
    {
        { "slot id 10", new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 10 } },
        { "slot id 12", new[] { 12, 1, 2, 3, 4, 5, 6, 7, 8, 9 } },
        { "slot id 3 twice", new[] { 0, 1, 2, 3, 4, 5, 6, 3, 8, 9 } },
    };

    [Theory]
    [MemberData(nameof(BadSlotIds))]
    public void SlotIdsOutsideTheTenOrRepeatedAreADecodeError(string name, int[] ids)
    {
        // A round of its own, because texId is replaced and the shared one serves the other tests.
        RoundRawData round = SyntheticRound.Create(40).Round;
        round.texId = ids;
        var error = AssertDecodeErrorInBothForms(RoundWriter.WriteBlob(round));
        Assert.True(error.Message.Contains("slot id"), name);
    }

    /// <summary>
    /// Decodes the blob in both forms with a new unzipper each, and returns the error of the array
    /// form so that callers can check its message.
    /// </summary>
    static RoundDecodeException AssertDecodeErrorInBothForms(byte[] blob)
    {
        var db = new CompactMotionDB { db = Synthetic.Dictionary };
        var error = Assert.Throws<RoundDecodeException>(() => new RoundUnzipper().Unzip(blob, db));
        using var stream = new MemoryStream(blob);
        using var reader = new BinaryReader(stream);
        Assert.Throws<RoundDecodeException>(() => new RoundUnzipper().Unzip(reader, db));
        return error;
    }

    [Fact]
    public void AnEntryFrameTooLateForItsSequenceIsADecodeError()
    {
        RoundRawData round = SyntheticRound.Create(40).Round;
        // Player 0 gets sequence 0 at frame 37, which leaves frames 37 to 39 of the 40 for it.
        round.frames[37].players[0].motionSequenceId = 0;
        byte[] blob = RoundWriter.WriteBlob(round);
        Assert.Throws<RoundDecodeException>(() => new RoundUnzipper().Unzip(blob, new CompactMotionDB { db = Synthetic.Dictionary }));
    }

    // The compressed streams of the seven sections: a change there can decode to other values without any
    // way to tell (the format carries no checksum). Everything else (the header, each section's LZMA header) is framing.
    static bool[] PayloadBytes(byte[] blob)
    {
        var payload = new bool[blob.Length];
        int offset = 32;
        for (int k = 1; k <= 7; k++)
        {
            int len = BinaryPrimitives.ReadInt32LittleEndian(blob.AsSpan(4 * k));
            // Marks the section from the end of its LZMA header onwards. With a 13-byte header, a
            // first section of 100 bytes leaves 32 to 44 unmarked and marks 45 to 131.
            payload.AsSpan(offset + LZMAUtils.HeaderLength, len - LZMAUtils.HeaderLength).Fill(true);
            offset += len;
        }
        return payload;
    }

    // The decoded round, or none when the decoder refused the blob with its decode error; any other
    // exception escapes and fails the test.
    static RoundRawData? DecodeOrRefuse(RoundUnzipper unzipper, byte[] blob, CompactMotionDB db, bool streamForm)
    {
        try
        {
            if (!streamForm) return unzipper.Unzip(blob, db);
            using var stream = new MemoryStream(blob);
            using var reader = new BinaryReader(stream);
            return unzipper.Unzip(reader, db);
        }
        catch (RoundDecodeException)
        {
            return null;
        }
    }

    /// <summary>
    /// Tries each bit of the 32 header bytes and of the seven 13-byte LZMA headers: 123 bytes, 984
    /// flips, each decoded in both forms.
    /// </summary>
    [Fact]
    public void EveryFramingBitFlipRaisesADecodeErrorOrLeavesTheFramesAsTheyWere()
    {
        var db = new CompactMotionDB { db = Synthetic.Dictionary };
        RoundRawData reference = new RoundUnzipper().Unzip(Valid, db);
        bool[] payload = PayloadBytes(Valid);
        // One unzipper serves all the blobs, so anything a refused blob leaves behind in it would
        // show as a difference in a later accepted one.
        var unzipper = new RoundUnzipper();
        int refused = 0;
        for (int at = 0; at < Valid.Length; at++)
        {
            if (payload[at]) continue;
            for (int bit = 0; bit < 8; bit++)
            {
                byte[] blob = Copy();
                blob[at] ^= (byte)(1 << bit);
                foreach (bool streamForm in new[] { false, true })
                {
                    RoundRawData? decoded = DecodeOrRefuse(unzipper, blob, db, streamForm);
                    // Some flips do no harm, such as one that enlarges the dictionary size in the
                    // LZMA properties. Those must give the same frames as the reference.
                    if (decoded == null) refused++;
                    else RoundAssert.Identical(reference, decoded, $"bit {bit} of byte {at}, {(streamForm ? "stream" : "array")} form");
                }
            }
        }
        // Without this, a decoder that accepted every flip unchanged would pass.
        Assert.True(refused > 0);
    }

    [Fact]
    public void RandomMutationsRaiseADecodeErrorOrLeaveTheFramesAsTheyWere()
    {
        // The fixed seed repeats the same mutations on each run, so a failing trial number can be
        // reproduced.
        var rng = new Random(20240611);
        var db = new CompactMotionDB { db = Synthetic.Dictionary };
        RoundRawData reference = new RoundUnzipper().Unzip(Valid, db);
        bool[] payload = PayloadBytes(Valid);
        var unzipper = new RoundUnzipper();
        int refused = 0, framingOnly = 0;
        for (int trial = 0; trial < 600; trial++)
        {
            byte[] blob = Copy();
            bool touchedPayload = false;
            int edits = 1 + rng.Next(4);
            // Half the trials change framing bytes only, where every change must be caught or harmless.
            bool framing = trial % 4 >= 2;
            for (int e = 0; e < edits; e++)
            {
                int at = rng.Next(blob.Length);
                while (framing && payload[at]) at = rng.Next(blob.Length);
                touchedPayload |= payload[at];
                // An edit may write the value already there, or undo an earlier one. The blob is
                // then intact and has to decode to the reference.
                blob[at] = rng.Next(3) == 0 ? (byte)rng.Next(256) : (byte)(blob[at] ^ (1 << rng.Next(8)));
            }
            // About one blob in five is also cut, to between 0 and one byte less than its full
            // length.
            if (rng.Next(5) == 0) blob = blob[..rng.Next(blob.Length)];
            // The form alternates by trial while framing changes every two trials, so each pairing
            // of the two gets 150 of the 600.
            RoundRawData? decoded = DecodeOrRefuse(unzipper, blob, db, streamForm: trial % 2 == 1);
            if (decoded == null)
            {
                refused++;
                continue;
            }
            // A changed stream may decode to other values, so here it is enough that no foreign
            // exception came out.
            if (touchedPayload) continue;
            framingOnly++;
            RoundAssert.Identical(reference, decoded, $"trial {trial}");
        }
        // Guards against a run that proves little: enough blobs must be refused, and at least one
        // framing change must have been accepted and compared.
        Assert.True(refused > 100, $"only {refused} of 600 mutated blobs were refused");
        Assert.True(framingOnly > 0);
    }
}
