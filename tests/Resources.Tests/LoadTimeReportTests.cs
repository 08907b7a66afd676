/*
 * Checks that destroying the app object writes the collected load times to a single text file in
 * the persistent folder, and that no file appears when nothing was loaded.
 */
using Client.Resources;
using Client.Services;
using Engine;

namespace Resources.Tests;

[Collection(ResourceEngineCollection.Name)]
public sealed class LoadTimeReportTests : NetworkFixture
{
    static MonoObject MakeAppObject() => new SceneObject("MonoGameObject").AddComponent<MonoObject>();

    [Fact]
    public void TheAppObjectLeavesTheLoadTimesInAReportWhenDestroyed()
    {
        MonoObject app = MakeAppObject();
        Mgr.LoadAsset<TextAsset>("a");
        Mgr.LoadAsset<TextAsset>("b");
        Content.Complete("a", Text("a"));
        Content.Complete("b", Text("b"));

        // Destroying at once runs the object's clean-up before the next line, so no frame has to
        // be stepped before looking for the file.
        EngineObject.DestroyImmediate(app.sceneObject);

        string report = Assert.Single(Directory.GetFiles(Persistent, "loadAssetTest_*.txt"));
        Assert.Matches(@"loadAssetTest_\d\d_\d\d_\d\d_\d\d_\d\d\.txt$", report);
        // Each time is followed by a blank line, the last one too: times x and y give
        // "x\n\ny\n\n".
        Assert.Equal(string.Join("", ResMgr.LoadAssetsTimeSpend.Select(l => l + "\n\n")), File.ReadAllText(report));
    }

    [Fact]
    public void WithoutLoadTimesNoReportIsWritten()
    {
        EngineObject.DestroyImmediate(MakeAppObject().sceneObject);
        Assert.Empty(Directory.GetFiles(Persistent, "loadAssetTest_*"));
    }
}
