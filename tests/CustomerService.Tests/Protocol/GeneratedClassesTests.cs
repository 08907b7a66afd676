/*
 * Guards the protocol classes that are generated from CscProtocol.proto and checked in beside it.
 * One test runs the generator again and compares its output with the files on disk, so an edit to
 * the schema or to a class alone fails. Others feed the generator schemas it must refuse, and use
 * reflection to check the names and the shape of the resulting classes.
 */
using System.Reflection;
using Google.Protobuf;
using net.diroredova.csc.bean.protocol;
using Tools.CscProtoGen;

namespace CustomerService.Tests.Protocol;

public class GeneratedClassesTests
{
    static string ProtocolFolder()
    {
        // Climbs from the test binaries to the folder that holds Client.sln, so the depth of the
        // build output does not matter. Running out of parents throws instead of returning a wrong
        // path.
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Client.sln"))) return Path.Combine(dir.FullName, "customer-service", "core", "protocol");
        throw new DirectoryNotFoundException("no Client.sln above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void RegeneratingTheClassesGivesTheCheckedInText()
    {
        string folder = ProtocolFolder();
        IReadOnlyList<GeneratedFile> files = ProtocolGenerator.Generate(File.ReadAllText(Path.Combine(folder, "CscProtocol.proto")), "CscProtocol.proto");
        // Only files whose first line starts with the generator's marker are compared, so
        // handwritten classes may share the folder.
        var checkedIn = Directory.GetFiles(folder, "*.cs")
            .Where(p => File.ReadLines(p).First().StartsWith(ProtocolGenerator.Marker, StringComparison.Ordinal))
            .Select(Path.GetFileName)
            .Order(StringComparer.Ordinal);
        // Comparing the names both ways catches a generated file the schema no longer yields as
        // well as one not yet checked in.
        Assert.Equal(files.Select(f => f.Name).Order(StringComparer.Ordinal), checkedIn);
        foreach (GeneratedFile file in files)
            Assert.True(File.ReadAllText(Path.Combine(folder, file.Name)) == file.Text, $"{file.Name} differs from what the generator writes: run tools/CscProtoGen");
    }

    /// <summary>
    /// Each schema breaks one rule, and the text must appear in the error so that a refusal for
    /// another reason does not pass. Field number 19000 opens the range 19000 to 19999 that
    /// protobuf reserves for itself. Maps, enums and bool are valid proto3 but unsupported here.
    /// </summary>
    [Theory]
    [InlineData("syntax = \"proto2\"; package p; message A { int32 a = 1; }", "only proto3")]
    [InlineData("syntax = \"proto3\"; package p; message A { bool a = 1; }", "neither a supported scalar nor a message")]
    [InlineData("syntax = \"proto3\"; package p; message A { int32 a = 1; int32 b = 1; }", "repeats field b or number 1")]
    [InlineData("syntax = \"proto3\"; package p; message A { int32 a = 19000; }", "no usable field number")]
    [InlineData("syntax = \"proto3\"; package p; message A { int32 a = 1; } message A { }", "declared twice")]
    [InlineData("syntax = \"proto3\"; package p; message A { map<int32, int32> a = 1; }", "unexpected character '<'")]
    [InlineData("syntax = \"proto3\"; message A { int32 a = 1; }", "no package line")]
    [InlineData("syntax = \"proto3\"; package p; enum E { X = 0; }", "unexpected 'enum'")]
    [InlineData("syntax = \"proto3\"; package p; message A { int32 a = 1;", "ends early")]
    public void TheGeneratorRefusesWhatItDoesNotUnderstand(string schema, string reason)
    {
        var error = Assert.Throws<SchemaException>(() => ProtocolGenerator.Generate(schema, "x.proto"));
        Assert.Contains(reason, error.Message);
    }

    [Fact]
    public void ThePropertiesFollowTheFieldNamesWithTheTwoRenamedOnes()
    {
        // C# does not allow a member to have the name of its enclosing class, hence the underscore
        // in Grade_.
        Assert.NotNull(typeof(Grade).GetProperty("Grade_"));
        Assert.NotNull(typeof(AccKnowledgeReq).GetProperty("Types_"));
        Assert.NotNull(typeof(LabelReq).GetProperty("PId"));
        Assert.NotNull(typeof(SimpleContentRes).GetProperty("Read"));
        Assert.NotNull(typeof(AccKnowledgeRes).GetProperty("SimpleKnowLedge"));
        Assert.Equal("net.diroredova.csc.bean.protocol", typeof(listMapReq).Namespace);
    }

    /// <summary>Each class stands alone: sealed, no base of its own, and no equality, hash or text form beyond an object's.</summary>
    [Fact]
    public void EveryClassIsAPlainMessageWithIdentityEquality()
    {
        foreach (Type type in PeerMessages.CentreClasses)
        {
            Assert.True(type.IsSealed && type.BaseType == typeof(object), type.Name);
            var declared = type.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly);
            Assert.DoesNotContain(declared, m => m.Name is "Equals" or "GetHashCode" or "ToString");
            // Methods that implement an interface are virtual and final in metadata, so this lets
            // them through and catches overrides of a base method.
            Assert.DoesNotContain(declared, m => m.IsVirtual && !m.IsFinal);
            Assert.True(type.GetProperty("Parser", BindingFlags.Public | BindingFlags.Static)?.GetValue(null) is MessageParser, type.Name);

            object a = Activator.CreateInstance(type)!, b = Activator.CreateInstance(type)!;
            Assert.False(a.Equals(b));
            Assert.True(a.Equals(a));
            // Equals is not among the public methods, as checked above, so it is called through
            // the interface. Two blank messages have the same content, and false shows that
            // identity decides.
            Assert.False((bool)typeof(IEquatable<>).MakeGenericType(type).GetMethod("Equals")!.Invoke(a, [b])!);
        }
    }
}
