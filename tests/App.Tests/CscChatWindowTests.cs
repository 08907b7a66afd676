using Client.App;
using Client.Content.CustomerService;
using Client.CustomerService;
using Engine;
using Engine.UI;
using Tools.LocalServers.Customer;
using static App.Tests.CscWindowShot;

namespace App.Tests;

/// <summary>The VIP's chat tab in a real window, reached by a tap on its button, read back by pixels in the bubbles' rectangles.</summary>
[Collection(AppStateCollection.Name)]
public class CscChatWindowTests
{
    static readonly (byte, byte, byte) CopyBlue = (0, 0, 255);

    // The greeting, the player's question, the agent's answer with the word to copy, the agent's picture.
    const int Bubbles = 4;

    static VornServiceVipChatMainView? Chat() => Find<VornServiceVipChatMainView>();

    static VipChatBubble[] Shown() => Chat()?.messageList.Select(b => b.GetComponent<VipChatBubble>()!).ToArray() ?? [];

    static bool Ready() => Shown() is { Length: Bubbles } bubbles && bubbles[^1].Picture?.sprite != null;

    static Rect Msg(VipChatBubble bubble) => ScreenRect((bubble.TextMsg?.transform.parent ?? bubble.Picture!.transform.parent)!);

    [WindowFact]
    public void TheAgentSpeaksFromTheLeftThePlayerFromTheRightWithThePictureAndTheBlueWord() => ShowsTheConversation("EN", mirrored: false);

    [WindowFact]
    public void InArabicTheSidesAreMirrored() => ShowsTheConversation("AR", mirrored: true);

    static void ShowsTheConversation(string language, bool mirrored)
    {
        Color32[] shot = Shoot(new CscCentreView.Options(language, false, false, null, "chat"), Ready);
        Assert.Equal(3, Find<VornSdkServiceView>()!.NowShowIndex);
        VipChatBubble[] bubbles = Shown();
        Assert.Equal(new[] { true, false, true, true }, bubbles.Select(b => b.IsLeft));
        float middle = ScreenRect(Chat()!).center.x;

        // Each bubble on its side of the page, in its side's colour.
        foreach (VipChatBubble bubble in bubbles)
        {
            Rect msg = Msg(bubble);
            bool onTheLeft = msg.center.x < middle;
            Assert.True(onTheLeft == (bubble.IsLeft != mirrored), $"a bubble at x {msg.xMin}..{msg.xMax} on the wrong side of {middle}");
        }
        Assert.InRange(Share(shot, Inner(Msg(bubbles[0]), 2f), c => c.r > 245 && c.g > 245 && c.b > 245), 0.6f, 1f);
        Assert.InRange(Share(shot, Inner(Msg(bubbles[1]), 2f), Near(ChatTemplates.PlayerBubble)), 0.6f, 1f);

        // The agent's picture as a thumbnail in its own colour.
        Assert.InRange(Share(shot, Inner(ScreenRect(bubbles[3].Picture!), 3f), Near(ChatSeed.PictureColour)), 0.95f, 1f);

        // The word to copy in blue, and nothing blue in the other texts.
        Assert.InRange(Share(shot, ScreenRect(bubbles[2].TextMsg!), Near(CopyBlue, 40)), 0.01f, 0.3f);
        foreach (VipChatBubble plain in bubbles.Take(2))
            Assert.InRange(Share(shot, ScreenRect(plain.TextMsg!), Near(CopyBlue, 40)), 0f, 0.001f);
    }
}
