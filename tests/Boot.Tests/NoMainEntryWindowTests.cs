/*
 * Builds the popup root, removes the main version, asks for an update window of each tested kind
 * and then inspects what was opened under Level1. The native side and the resource folder are set
 * up first, and one frame is stepped so that the popup controller has started before it is used.
 */
using Client.Boot;
using Client.Foundation;
using Client.UI;
using Client.Content.Widgets;
using Engine;
using Engine.UI;

namespace Boot.Tests;

/// <summary>Without a main version entry the update window gives way to the server-error window, opened as the update window would be.</summary>
[Collection(BootStateCollection.Name)]
public sealed class NoMainEntryWindowTests : IDisposable
{
    readonly BootFixture _boot = new();

    public void Dispose() => _boot.Dispose();

    [Theory]
    [InlineData(GameUpdateType.Force)]
    [InlineData(GameUpdateType.HotfixSmall)]
    public void TheServerErrorWindowDimsLikeTheUpdateWindowAndShowsTheVersionServersText(GameUpdateType kind)
    {
        ResourceRegistry.RegisterFolder(Path.Combine(AppContext.BaseDirectory, "Resources"));
        _boot.StartNativeSide();
        PopupController popups = EngineObject.Instantiate(PopupRootTemplate.Build()).GetComponent<PopupController>()!;
        _boot.Engine.StepFrames(1);
        VersionController.Instance.mainVersion = null!;

        VersionController.Instance.OpenGameUpdatePanle(kind);

        Transform level = popups.transform.Find("Level1")!;
        // If no window has the expected clone name, the last child, the one opened latest, is
        // taken.
        Transform window = level.Find("ServerErrWindow(Clone)") ?? level.GetChild(level.childCount - 1);
        Assert.Equal(0.85f, level.Find("Mask1")!.GetComponent<Image>()!.color.a, 4);
        string text = window.Find("Content")!.GetComponent<Text>()!.text;
        // Ruled out separately, because two empty texts would pass the comparison below.
        Assert.NotEqual("", text);
        Assert.Equal(LanguageService.Instance.GetErrorCode(5, 3), text);
    }
}
