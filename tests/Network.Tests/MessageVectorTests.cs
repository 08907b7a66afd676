/*
 * Pins the wire bytes of protobuf messages by encoding them and comparing the result with
 * hand-written hex. The Vectors table feeds one theory with a message builder and its expected
 * bytes, while the facts cover sub-messages, signed 64-bit values, repeated entries and two-byte
 * keys. Encode, Decode, Bytes and Hex come from the statically imported Wire helpers. No state is
 * shared, since messages are built where they are used. A changed field number, default or integer
 * format shows up here as a byte difference.
 */
using ProtoBuf;
using static Network.Tests.Wire;

namespace Network.Tests;

public class MessageVectorTests
{
    /// <summary>
    /// Integers use zigzag, so 0, -1, 1, -2 become 0, 1, 2, 3. Version 1000005 doubles to 2000010,
    /// which splits into 7-bit groups 10, 9 and 122 and is written 8A 89 7A. The float 1.5 is
    /// 3FC00000, stored low byte first. Scalars at zero and empty texts are still written, but an
    /// empty list leaves no bytes.
    /// </summary>
    public static TheoryData<string, Func<object>, string> Vectors => new()
    {
        { "new IntReq writes its 0", () => new com.proto.IntReq(), "08 00" },
        { "IntReq -1", () => new com.proto.IntReq { req = -1 }, "08 01" },
        { "IntReq 1", () => new com.proto.IntReq { req = 1 }, "08 02" },
        { "new StringReq writes its empty text", () => new com.proto.StringReq(), "0A 00" },
        { "IntListReq one key per element", () => Filled(new com.proto.IntListReq(), m => m.reqs.AddRange([1, -1])), "08 02 08 01" },
        { "empty IntListReq", () => new com.proto.IntListReq(), "" },
        { "new KIVIMapPB: the empty list writes nothing", () => new com.proto.KIVIMapPB(), "08 00" },
        { "KIVFPB 3, 1.5", () => new com.proto.KIVFPB { key = 3, value = 1.5f }, "08 06 15 00 00 C0 3F" },
        { "LongRes -2", () => new com.proto.LongRes { res = -2 }, "08 00 10 03" },
        { "new LoginReq: all seven fields", () => new com.proto.account.LoginReq(), "0A 00 12 00 1A 00 22 00 28 00 32 00 3A 00" },
        { "new ExchangeMailReq: game_type first", () => new bean_account_tcenter.ExchangeMailReq(), "08 00 12 00 1A 00 22 00 2A 00" },
        { "new SystemConfigRes", () => new prevent_trumpet.SystemConfigRes(), "08 00 18 00" },
        { "new GameServerReq: version 1000005", () => new game_server.GameServerReq(), "0A 00 12 00 18 8A 89 7A 20 00" },
        { "acc_base2 StringRes", () => new Temp.acc_base2.StringRes { ret = 3, str = "ab" }, "08 06 12 02 61 62" },
        { "com.proto StringRes", () => new com.proto.StringRes { ret = 3, res = "ab" }, "08 06 12 02 61 62" },
    };

    [Theory]
    [MemberData(nameof(Vectors))]
    public void MessagesEncodeToTheirVectors(string what, Func<object> build, string hex)
    {
        // The builder runs twice, once for the comparison and once for the failure text, so it
        // must give an equal message on each call.
        Assert.True(Bytes(hex).SequenceEqual(Encode(build())), $"{what}: {Hex(Encode(build()))}");
    }

    [Fact]
    public void AnAbsentSubMessageWritesNothingAndAPresentOneItsLength()
    {
        var absent = new com.proto.ItemAwardRes();
        Assert.Equal("0800", Hex(Encode(absent)));

        var res = new game_server.GameServerRes();
        // 0x1A is the key of field 3 with a length-delimited value: 3 * 8 + 2 = 26.
        Assert.DoesNotContain((byte)0x1A, Encode(res));
        res.servers = new game_server.GamerServerPB { port = 1 };
        byte[] bytes = Encode(res);
        int at = Array.IndexOf(bytes, (byte)0x1A);
        Assert.True(at > 0);
        // The length fits in the single byte after the key because the sub-message is shorter than
        // 128 bytes.
        Assert.Equal(Encode(res.servers).Length, bytes[at + 1]);
    }

    [Fact]
    public void ASigned64BitMinusOneIsOneZigZagByte()
    {
        byte[] bytes = Encode(new login_history.LoginHistoryPB { create_time = -1 });
        // 0x38 is the key of field 7 as a varint, and zigzag turns -1 into 1. Without zigzag a
        // negative 64-bit varint would take ten bytes.
        Assert.Contains("3801", Hex(bytes));
    }

    [Fact]
    public void TwoListEntriesWriteTwoKeysEachWithItsOwnValues()
    {
        var res = new prevent_trumpet.LoginRestrictionRes();
        res.system_config.Add(new prevent_trumpet.SystemConfigPB { key = "a", value = "1" });
        res.system_config.Add(new prevent_trumpet.SystemConfigPB { key = "b", value = "2" });
        byte[] bytes = Encode(res);
        // 0x3A is the key of field 7, length-delimited. Counting raw bytes works because the
        // one-letter keys and digits used here never encode to 0x3A.
        Assert.Equal(2, bytes.Count(b => b == 0x3A));
        var back = Decode<prevent_trumpet.LoginRestrictionRes>(bytes);
        Assert.Equal(["a=1", "b=2"], back.system_config.Select(c => c.key + "=" + c.value));
    }

    [Fact]
    public void TheTestListsOfTheServerListTakeTwoByteKeys()
    {
        var res = new game_server.GameServerRes();
        res.test_server.Add(new game_server.GamerServerPB());
        res.test_matching_server.Add(new game_server.GamerServerPB());
        string hex = Hex(Encode(res));
        // Field numbers from 16 up need a two-byte key. 9A 06 is 26 + 6 * 128 = 794, or field 99
        // with wire type 2; A2 06 is 802, or field 100.
        Assert.Contains("9A06", hex);
        Assert.Contains("A206", hex);
    }

    /// <summary>
    /// Returns the same instance after filling it, so a list that needs AddRange can still be built
    /// inside a single lambda expression.
    /// </summary>
    static T Filled<T>(T message, Action<T> fill)
    {
        fill(message);
        return message;
    }
}
