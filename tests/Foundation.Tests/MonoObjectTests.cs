/*
 * Checks that MonoObject is created once and that a routine started on it outlives a scene load.
 * Each test gets a new headless host and registers the prefab before it calls Initialize.
 */
using System.Collections;
using Client.Services;
using Engine;

namespace Foundation.Tests;

[Collection(TaskEngineCollection.Name)]
public class MonoObjectTests
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the new host is in place when the
    /// prefab is registered.
    /// </summary>
    readonly EngineHost _host = EngineHost.CreateHeadless();

    public MonoObjectTests() =>
        ResourceRegistry.Register("AppDelegate/Prefabs/MonoGameObject",
            ObjectTemplate.Create("MonoGameObject", root => root.AddComponent<MonoObject>()));

    [Fact]
    public void InitializeTwiceMakesOneObject()
    {
        Assert.Null(MonoObject.Instance);
        MonoObject.Initialize();
        MonoObject first = MonoObject.Instance!;
        MonoObject.Initialize();
        Assert.Same(first, MonoObject.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<MonoObject>());
    }

    /// <summary>
    /// Never ends by itself, so only StopRoutine or the loss of its owner can stop the count.
    /// </summary>
    static IEnumerator CountFrames(List<int> frames)
    {
        while (true)
        {
            frames.Add(Time.frameCount);
            yield return null;
        }
    }

    [Fact]
    public void RoutineRunsItsFirstStepAtOnceAndKeepsRunningAcrossASceneLoad()
    {
        SceneManager.RegisterScene("Other", _ => new SceneObject("other root"));
        MonoObject.Initialize();
        var frames = new List<int>();
        Routine routine = MonoObject.Instance!.Coroutine(CountFrames(frames));
        // No frame has been stepped yet, so this entry comes from the start of the routine itself.
        Assert.Single(frames);
        SceneManager.LoadScene("Other");
        _host.StepFrames(3, 0.1f);
        // One entry from the start plus one for each of the three frames after the scene load.
        Assert.Equal(4, frames.Count);
        MonoObject.Instance!.StopRoutine(routine);
        _host.StepFrames(3, 0.1f);
        Assert.Equal(4, frames.Count);
    }
}
