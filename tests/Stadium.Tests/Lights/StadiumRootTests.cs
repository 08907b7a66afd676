/*
 * Builds the match scene on a null render backend, runs two frames, then switches off StadiumRoot
 * and checks that the stadium's objects go while the ball stays active. Backend, screen size and
 * built-in content are set up before MatchScene.Build.
 */
using Client.Content;
using Client.Content.Match;
using Client.Content.Stadium;
using Engine;
using TestSupport;

namespace Stadium.Tests.Lights;

[Collection(LightsStateCollection.Name)]
public sealed class StadiumRootTests : IDisposable
{
    readonly HeadlessEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void HidingTheStadiumRootHidesTheCrowdLightsAndFixturesButNotThePlay()
    {
        RenderPipeline.Attach(_engine.Host, new NullRenderBackend());
        Screen.SetSize(640, 360);
        BuiltInContent.Register();
        MatchScene.Objects scene = MatchScene.Build();
        _engine.StepFrames(2);
        SceneObject stadium = SceneObject.Find("StadiumRoot")!;

        string[] underIt = ["Audience", LightsScene.Name, LightsScene.LinesName, FixturesMascot.Name, FixturesBoard.Name, FixturesCones.Name, "TopLightAnchor", FixturesCheerLeaders.Prefix + 0];
        // A missing object throws here, so the looser check after hiding cannot pass merely
        // because a name was never in the scene.
        foreach (string name in underIt)
            Assert.True(SceneObject.Find(name)!.transform.IsChildOf(stadium.transform), $"{name} is not under the stadium root");
        Assert.Same(scene.Audience.sceneObject, SceneObject.Find("Audience"));

        stadium.SetActive(false);
        // The pattern accepts both an inactive object and a null from Find.
        foreach (string name in underIt) Assert.False(SceneObject.Find(name) is { activeInHierarchy: true }, $"{name} still shows");
        Assert.True(scene.Ball.activeInHierarchy);
    }
}
