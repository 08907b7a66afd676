using Client.Content.Timeline;
using Engine;

namespace Client.App;

/// <summary>
/// The timeline development view ("--timeline"): the sample timeline template instantiated and its
/// timeline played by name. Keys: R replays, P pauses and resumes, S stops (back to the start), C completes.
/// </summary>
internal static class TimelineView
{
    public static void Build()
    {
        ObjectTemplate template = ResourceRegistry.Load<ObjectTemplate>(TimelineSampleTemplate.Path)
            ?? throw new InvalidOperationException($"The template \"{TimelineSampleTemplate.Path}\" is not registered.");
        SceneObject sample = EngineObject.Instantiate(template);
        var timeline = sample.GetComponent<VornTimelineRuntime.VornTimeline>()!;
        sample.AddComponent<TimelineViewKeys>().timeline = timeline;
        timeline.Play(TimelineSampleTemplate.TimelineName, true);
    }
}

/// <summary>The view's keys and the line that names them.</summary>
internal sealed class TimelineViewKeys : Behaviour
{
    const string Help = "R replay   P pause   S stop   C complete";

    public VornTimelineRuntime.VornTimeline? timeline;
    bool _paused;

    protected override void Update()
    {
        if (!timeline.IsAlive()) return;
        string name = TimelineSampleTemplate.TimelineName;
        if (Input.GetKeyDown(KeyCode.R))
        {
            _paused = false;
            timeline!.Play(name, true);
        }
        if (Input.GetKeyDown(KeyCode.P))
        {
            _paused = !_paused;
            timeline!.Pause(name, _paused);
        }
        if (Input.GetKeyDown(KeyCode.S)) timeline!.Stop(name, false);
        if (Input.GetKeyDown(KeyCode.C)) timeline!.Stop(name, true);
    }

    protected override void OnGUI() => GUI.Label(new Rect(10f, Screen.height - 34f, 420f, 30f), Help);
}
