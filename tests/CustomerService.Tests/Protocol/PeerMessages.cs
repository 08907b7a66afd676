using System.Reflection;
using Google.Protobuf;
using net.diroredova.csc.bean.protocol;

namespace CustomerService.Tests.Protocol;

/// <summary>
/// The protoc-written classes of the same schema, found by message name: the independent peer whose
/// reading and writing the centre's classes are held against.
/// </summary>
public static class PeerMessages
{
    const string Namespace = "Tools.LocalServers.Customer.Protocol";

    static readonly Assembly PeerAssembly = typeof(Tools.LocalServers.Customer.Protocol.RetMsg).Assembly;

    /// <summary>The names of the 44 messages, from the centre's assembly.</summary>
    public static IReadOnlyList<Type> CentreClasses { get; } = typeof(MessagePool).Assembly.GetTypes()
        .Where(t => t.Namespace == typeof(MessagePool).Namespace && t.IsPublic && typeof(IMessage).IsAssignableFrom(t))
        .OrderBy(t => t.Name, StringComparer.Ordinal)
        .ToList();

    public static Type PeerOf(Type centreClass)
        => PeerAssembly.GetType($"{Namespace}.{centreClass.Name}") ?? throw new InvalidOperationException($"protoc wrote no {centreClass.Name}");

    /// <summary>The peer's reading of <paramref name="bytes"/> as the message <paramref name="centreClass"/> names.</summary>
    public static IMessage Parse(Type centreClass, byte[] bytes)
    {
        var parser = (MessageParser)PeerOf(centreClass).GetProperty("Parser")!.GetValue(null)!;
        return parser.ParseFrom(bytes);
    }

    /// <summary>What the peer writes after reading <paramref name="bytes"/>.</summary>
    public static byte[] Rewrite(Type centreClass, byte[] bytes) => Parse(centreClass, bytes).ToByteArray();
}
