using Tools.LocalServers.Customer.Protocol;

namespace Tools.LocalServers.Customer;

/// <summary>
/// A conversation of the seeded VIP player with the agent on a running stand-in: after the greeting,
/// the player's question, the agent's answer with a code to copy and a picture stored in the
/// stand-in's own object store.
/// </summary>
public static class ChatSeed
{
    public const string Question = "My cup final reward did not arrive.";
    public const string CopyWord = "GIFT2026";
    public const string Answer = "Sorry! Enter <vorncopy>" + CopyWord + "</vorncopy> in the shop.";

    /// <summary>The agent's picture's colour.</summary>
    public static (byte R, byte G, byte B) PictureColour => SeedMedia.Purple;

    /// <summary>Seeds the conversation; the address of the agent's picture.</summary>
    public static string Seed(CustomerServer server)
    {
        string picture = SeedMedia.Picture(server.Storage, "chat-purple.png", PictureColour);
        server.Content.Change(c =>
        {
            c.Vip.PlayerSays(Question);
            c.Vip.Says(Answer);
            c.Vip.Says("").Attachments.Add(new AttachmentRes { Url = picture, Type = 0, Name = "chat-purple.png" });
        });
        return picture;
    }
}
