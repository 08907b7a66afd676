/*
 * Checks the protobuf message classes as a whole by reflection, with a few hand-written cases for
 * particular types. The shared type list feeds the theories, Fill builds a message with distinct
 * values, and Encode and Decode take it through the wire format. Describe turns the results into
 * text for comparison. Much of the checking concerns fields a type does not declare, which must
 * survive decoding and be written again.
 */
using System.Collections;
using System.Reflection;
using ProtoBuf;
using static Network.Tests.Wire;

namespace Network.Tests;

public class MessageFamilyTests
{
    /// <summary>
    /// The order matters: the expected counts in the first test are matched to these names by
    /// position.
    /// </summary>
    static readonly string[] Families =
        ["com.proto", "com.proto.account", "bean_account_tcenter", "Temp.acc_base2", "prevent_trumpet", "login_history", "game_server", "version"];

    /// <summary>
    /// Must stay below Families, because static initializers run in textual order and this one
    /// reads that array. The namespace must match exactly, so "com.proto" does not take in
    /// "com.proto.account". Sorting by ordinal name keeps the order of the theory cases stable.
    /// </summary>
    static readonly Type[] MessageTypes = typeof(com.proto.IntReq).Assembly.GetTypes()
        .Where(t => t.GetCustomAttribute<ProtoContractAttribute>() != null && Families.Contains(t.Namespace))
        .OrderBy(t => t.FullName, StringComparer.Ordinal)
        .ToArray();

    public static TheoryData<Type> AllTypes()
    {
        var data = new TheoryData<Type>();
        foreach (Type t in MessageTypes) data.Add(t);
        return data;
    }

    [Fact]
    public void TheEightFamiliesHoldOneHundredTypes()
    {
        var counts = Families.Select(f => MessageTypes.Count(t => t.Namespace == f)).ToArray();
        // The counts add up to 100. A message added to or removed from a family must be reflected
        // here.
        Assert.Equal([24, 23, 22, 3, 14, 5, 7, 2], counts);
    }

    [Fact]
    public void EveryReplyAndOnlyTheRepliesCarryRetAsField1()
    {
        var withRet = MessageTypes.Where(t => t.GetProperty("ret") != null).ToList();
        Assert.Equal(28, withRet.Count);
        Assert.All(withRet, t =>
        {
            Assert.True(t.Name.EndsWith("Res", StringComparison.Ordinal) || t.Name == "RetMsg", t.FullName);
            PropertyInfo ret = t.GetProperty("ret")!;
            Assert.Equal(typeof(int), ret.PropertyType);
            Assert.Equal(1, ret.GetCustomAttribute<ProtoMemberAttribute>()!.Tag);
        });
        // Covers the other direction: a type named like a reply but without a ret would escape the
        // checks above.
        Assert.DoesNotContain(MessageTypes, t => (t.Name.EndsWith("Res", StringComparison.Ordinal) || t.Name == "RetMsg") && !withRet.Contains(t));
    }

    [Theory]
    [MemberData(nameof(AllTypes))]
    public void AFilledMessageComesBackEqual(Type type)
    {
        object message = Fill(type, depth: 0);
        byte[] bytes = Encode(message);
        object back = Decode(type, bytes);
        Assert.Equal(Describe(message), Describe(back));
        // Comparing the bytes as well catches a difference that the description, limited to
        // declared members, cannot show.
        Assert.Equal(Hex(bytes), Hex(Encode(back)));
    }

    /// <summary>
    /// The unknown bytes are tag 8000 (1000 × 8 + wire type 0) with the value 5, then tag 8010
    /// (1001 × 8 + wire type 2) with length 2 and the text "xy".
    /// </summary>
    [Theory]
    [MemberData(nameof(AllTypes))]
    public void FieldsATypeDoesNotDeclareComeBackAfterItsOwn(Type type)
    {
        // Fields 1000 (a varint) and 1001 (a length-delimited text), which no message declares.
        byte[] unknown = Bytes("C0 3E 05 CA 3E 02 78 79");
        byte[] declared = Encode(Fill(type, depth: 0));
        byte[] body = [.. declared, .. unknown];

        object decoded = Decode(type, body);
        // A second round trip shows that the unknown fields are kept again, not only after the
        // first decoding.
        byte[] again = Encode(Decode(type, Encode(decoded)));

        Assert.Equal(Hex(body), Hex(again));
    }

    [Theory]
    [MemberData(nameof(AllTypes))]
    public void AnEmptyBodyDecodesToTheDefaults(Type type)
    {
        object back = Decode(type, []);
        foreach (PropertyInfo p in Members(type))
        {
            object? value = p.GetValue(back);
            if (p.PropertyType == typeof(string)) Assert.Equal("", value);
            else if (p.PropertyType.IsGenericType) Assert.Empty((IList)value!);
            else if (!p.PropertyType.IsValueType) Assert.Null(value);
        }
        // Numbers are compared with a new instance and not with zero, because a type may start at
        // another value, as GameServerReq.version does with 1000005.
        Assert.Equal(Describe(Activator.CreateInstance(type)!), Describe(back));
    }

    [Fact]
    public void ListsAreTheMessagesOwnAndCannotBeReplaced()
    {
        // A list without a setter cannot be null or shared through assignment, so callers fill it
        // with Add, as Fill does.
        Assert.All(MessageTypes.SelectMany(Members).Where(p => p.PropertyType.IsGenericType), p => Assert.False(p.CanWrite, p.Name));
    }

    [Fact]
    public void AnUndeclaredFieldIsKeptAndWrittenAgainAfterTheDeclaredOnes()
    {
        // A UserRes body as a server might send it, with a field 8 that the type does not declare.
        var full = new com.proto.account.UserRes { ret = 1, account_id = "id", token = "t", set_mail = 2, account = "a", phone = "p" };
        byte[] declared = Encode(full);
        // 42 is the tag of field 8 as length-delimited (8 × 8 + 2), followed by length 3 and
        // "xyz".
        byte[] field8 = Bytes("42 03 78 79 7A");
        // 0x4A is the tag of field 9 (9 × 8 + 2). The short values are chosen so that no earlier
        // byte equals it, which makes the first hit the place where field 8 belongs.
        int before9 = Array.IndexOf(declared, (byte)0x4A);
        byte[] body = [.. declared[..before9], .. field8, .. declared[before9..]];

        var decoded = Decode<com.proto.account.UserRes>(body);

        Assert.Equal(("id", "p"), (decoded.account_id, decoded.phone));
        // The undeclared field moves from its place in numeric order to the end, so the bytes
        // differ from the input though nothing is lost.
        Assert.Equal(Hex([.. declared, .. field8]), Hex(Encode(decoded)));
    }

    [Fact]
    public void TheOtherFamilysUserResReadsItsFourFieldsAndKeepsTheRest()
    {
        var full = new com.proto.account.UserRes { ret = 5, account_id = "id", token = "tok", set_mail = 1, account = "acc", oa_id = "oa" };
        byte[] body = Encode(full);

        var narrow = Decode<bean_account_tcenter.UserRes>(body);

        Assert.Equal((5, "id", "tok", 1), (narrow.ret, narrow.account_id, narrow.token, narrow.set_mail));
        // The narrow type knows only four of the fields, yet re-encoding gives the same bytes, so
        // the wide type can still read the account from them.
        Assert.Equal(Hex(body), Hex(Encode(narrow)));
        Assert.Equal("acc", Decode<com.proto.account.UserRes>(Encode(narrow)).account);
    }

    [Fact]
    public void AServerListWithUnknownFieldsSurvivesAStoreAndReload()
    {
        var res = new game_server.GameServerRes { ret = 0, servers = new game_server.GamerServerPB { server_id = "12", name = "East" } };
        res.version.Add(new game_server.VersionInfoPB { context = "MAIN", max_version = 2005014 });
        byte[] body = [.. Encode(res), .. Bytes("F8 07 05")]; // field 127, a varint the client does not declare

        // Stands for one store: what was decoded is encoded again, and the reload below reads
        // those bytes.
        byte[] stored = Encode(Decode<game_server.GameServerRes>(body));
        var reloaded = Decode<game_server.GameServerRes>(stored);

        Assert.Equal(Hex(body), Hex(stored));
        Assert.Equal(("12", "MAIN"), (reloaded.servers!.server_id, reloaded.version[0].context));
        Assert.Null(reloaded.img_backup_server);
        Assert.Empty(reloaded.notice);
    }

    [Fact]
    public void TheServerListRequestStartsAtItsOwnVersion()
    {
        Assert.Equal(1000005, new game_server.GameServerReq().version);
        Assert.Equal(0, new game_server.GameServerReq().language);
    }

    [Fact]
    public void SwitchEntriesAreDistinctByChannelAndVersionTogether()
    {
        // Both entries share channel "c", so a merge keyed on the channel alone would lose one of
        // them.
        var res = new game_server.GameServerRes();
        res.@switch.Add(new game_server.SwitchControlPB { channel = "c", version = 1 });
        res.@switch.Add(new game_server.SwitchControlPB { channel = "c", version = 2 });
        var back = Decode<game_server.GameServerRes>(Encode(res));
        Assert.Equal([1, 2], back.@switch.Select(s => s.version));
    }

    /// <summary>
    /// Leaves out properties that are not wire fields and sorts by tag, so Fill and Describe do not
    /// depend on the order reflection returns.
    /// </summary>
    static IEnumerable<PropertyInfo> Members(Type type)
        => type.GetProperties().Where(p => p.GetCustomAttribute<ProtoMemberAttribute>() != null)
            .OrderBy(p => p.GetCustomAttribute<ProtoMemberAttribute>()!.Tag);

    // Every field gets a value that differs from its default and from its neighbours'; sub-messages two levels deep.
    static object Fill(Type type, int depth)
    {
        object message = Activator.CreateInstance(type)!;
        int n = 0;
        foreach (PropertyInfo p in Members(type))
        {
            n++;
            // For the third member at depth 1 an int becomes -3001 and a long -3 shifted left by
            // 40, which does not fit in 32 bits. Negative values also exercise the longest
            // varints.
            Type t = p.PropertyType;
            if (t == typeof(int)) p.SetValue(message, -n * 1000 - depth);
            else if (t == typeof(long)) p.SetValue(message, -(long)n << 40);
            else if (t == typeof(float)) p.SetValue(message, n + 0.25f);
            else if (t == typeof(string)) p.SetValue(message, $"{p.Name}-{n}-ü");
            else if (t.IsGenericType)
            {
                // The list belongs to the message and has no setter, so elements are added to the
                // existing one. At depth 2 message lists stay empty and sub-messages null, which
                // ends the recursion even for a type that contains itself.
                var list = (IList)p.GetValue(message)!;
                Type element = t.GetGenericArguments()[0];
                for (int i = 0; i < 2; i++)
                {
                    if (element == typeof(int)) list.Add(i - n);
                    else if (element == typeof(string)) list.Add($"{p.Name}[{i}]");
                    else if (depth < 2) list.Add(Fill(element, depth + 1));
                }
            }
            else if (depth < 2) p.SetValue(message, Fill(t, depth + 1));
        }
        return message;
    }

    /// <summary>
    /// Gives a text that is equal when the declared contents are, without needing Equals on the
    /// message types. The float arm has to come before the primitive one, which would also match
    /// it.
    /// </summary>
    static string Describe(object? value) => value switch
    {
        null => "null",
        string s => '"' + s + '"',
        float f => f.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        IList list => "[" + string.Join(",", list.Cast<object?>().Select(Describe)) + "]",
        _ when value.GetType().IsPrimitive => Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)!,
        _ => value.GetType().Name + "{" + string.Join(",", Members(value.GetType()).Select(p => p.Name + "=" + Describe(p.GetValue(value)))) + "}",
    };
}
