/*
 * Walks the placement panel by stepping frames and pressing its buttons, then reads back the texts
 * and children shown. The stored tutorial setting decides the path: 1 skips the swipe steps, while
 * 0, 2 or no value runs them. Each test builds its own rig because that setting is stored in the
 * constructor, and calls StartToPanel before touching the panel.
 */
using Client.Effects;
using Client.Foundation;
using Engine;

namespace Stadium.Tests.Ar;

/// <summary>The placement panel's steps when the tutorial is done or started again, and what a missing text shows.</summary>
[Collection(ArCollection.Name)]
public sealed class ARPanelTests
{
    /// <summary>
    /// A key without a text gives "?" here but an empty string on the panel, so a missing text
    /// cannot pass as equal.
    /// </summary>
    static string Text(string key) => LanguageService.Instance.GetStringByKey(key, "?");

    [Fact]
    public void WithTheTutorialDoneTheSurfaceTextStaysSevenSecondsThenPlacementThenTheStartButton()
    {
        using var rig = new ArRig(tutorialSetting: 1);
        rig.StartToPanel();
        // The text is held for 7 s: 6.9 s is 414 frames and still inside it, and the 12 frames of
        // the next run pass its end.
        rig.Run(6.9f);
        Assert.Equal(Text("UIARMode/DetectPlaneTips"), ArRig.InstructionText);

        rig.Run(0.2f);
        Assert.Equal(Text("UIARMode/AllocateTips"), ArRig.InstructionText);
        Assert.True(ArRig.Shown("Aim"));
        // Placement waits for a press and not for time, so three more seconds change nothing.
        rig.Run(3f);
        Assert.False(ArRig.Shown("GoButton"));

        ArRig.Press("AllocateButton");
        rig.Step();
        Assert.True(ArRig.Shown("GoButton"));
        Assert.False(ArRig.Shown("TextInstruction"));
        Assert.False(ArRig.Shown("Illustration/Vertical"));
        Assert.False(ArRig.Shown("Illustration/Horizontal"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(null)]
    public void AnyOtherStoredValueRunsTheTutorial(int? stored)
    {
        using var rig = new ArRig(tutorialSetting: stored);
        rig.StartToPanel();
        rig.Run(7.1f);
        ArRig.Press("AllocateButton");
        rig.Step();
        Assert.True(ArRig.Shown("Illustration/Vertical"));
    }

    [Fact]
    public void TheTutorialButtonRestartsAtPlacementWhichThenEndsOnTheNextPress()
    {
        using var rig = new ArRig(tutorialSetting: 1);
        rig.StartToPanel();
        rig.Run(7.1f);
        ArRig.Press("AllocateButton");
        rig.Step();
        Assert.True(ArRig.Shown("GoButton"));

        ArRig.Press("TutorialButton");
        rig.Step(3);
        Assert.False(ArRig.Shown("GoButton"));
        Assert.True(ArRig.Shown("Aim"));
        // The restart goes straight to placement, without the seven seconds of the surface text.
        Assert.Equal(Text("UIARMode/AllocateTips"), ArRig.InstructionText);

        ArRig.Press("AllocateButton");
        rig.Step();
        // The stored value is still 1, yet a restarted tutorial goes on to the swipe steps.
        Assert.True(ArRig.Shown("Illustration/Vertical"));
        Assert.Equal(Text("UIARMode/VerticalSwipeTips"), ArRig.InstructionText);
    }

    [Fact]
    public void AfterPlacementEachSwipeStepNeedsATouchEndOrAPress()
    {
        using var rig = new ArRig();
        rig.StartToPanel();
        rig.Run(7.1f);
        ArRig.Press("AllocateButton");
        rig.Step(10);
        Assert.True(ArRig.Shown("Illustration/Vertical"));
        // The placement button also ends a swipe step, without any touch.
        ArRig.Press("AllocateButton");
        rig.Step();
        Assert.True(ArRig.Shown("Illustration/Horizontal"));
        rig.Step(10);
        Assert.True(ArRig.Shown("Illustration/Horizontal"));
    }

    [Fact]
    public void AMissingTextShowsEmptyAndIsWarnedAbout()
    {
        using var rig = new ArRig();
        // The text has to go before the panel opens, because the panel shows it from its first
        // step.
        LanguageService.Instance.Strings.Remove("UIARMode/DetectPlaneTips");
        rig.StartToPanel();
        Assert.Equal("", ArRig.InstructionText);
        Assert.Contains(rig.Engine.Log.MessagesAt(LogLevel.Warning), m => m.Contains("UIARMode/DetectPlaneTips"));
    }

    [Fact]
    public void DisposeStopsTheStepsAndRemovesThePanel()
    {
        using var rig = new ArRig();
        rig.StartToPanel();
        ARSessionPanelController panel = ArRig.Panel!;
        panel.Dispose();
        rig.Step();
        Assert.False(panel.IsAlive());
        Assert.Null(SceneObject.Find("ARSessionPanel"));
    }
}
