/*
 * Sends each protocol class through a full circle: filled message, bytes, protoc peer, bytes, and
 * back into a new object. Values are compared after each reading and bytes after each writing, so
 * a difference in field number, encoding or write order shows up.
 */
using Google.Protobuf;
using net.diroredova.csc.bean.protocol;

namespace CustomerService.Tests.Protocol;

public class PeerRoundTripTests
{
    /// <summary>
    /// Passes names, which the theory resolves to types again with Single, so a class name must be
    /// unique.
    /// </summary>
    public static TheoryData<string> Classes => new(PeerMessages.CentreClasses.Select(t => t.Name));

    [Fact]
    public void TheProtocolHasItsFortyFourClasses()
    {
        Assert.Equal(44, PeerMessages.CentreClasses.Count);
        Assert.All(PeerMessages.CentreClasses, t => PeerMessages.PeerOf(t));
    }

    [Theory]
    [MemberData(nameof(Classes))]
    public void AFullySetMessageIsReadByThePeerAndBackUnchanged(string name)
    {
        Type type = PeerMessages.CentreClasses.Single(t => t.Name == name);
        IMessage sent = FilledMessages.Make(type, depth: 2);
        byte[] bytes = sent.ToByteArray();
        Assert.Equal(bytes.Length, sent.CalculateSize());

        IMessage peer = PeerMessages.Parse(type, bytes);
        FilledMessages.AssertSame(sent, peer);
        byte[] peerBytes = peer.ToByteArray();
        Assert.Equal(bytes, peerBytes);

        var back = (IMessage)Activator.CreateInstance(type)!;
        MessageInput.ReadInto(back, peerBytes);
        FilledMessages.AssertSame(peer, back);
        Assert.Equal(bytes, back.ToByteArray());
    }
}
