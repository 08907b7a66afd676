/*
 * Plain serializable data that refers to its tracks by guid string and gives each new instance a
 * random guid.
 */
namespace VornTimelineRuntime;

/// <summary>An authoring group of tracks.</summary>
[Serializable]
public class TrackGroup
{
    public string name = "Track Group";
    public string guid = Guid.NewGuid().ToString();
    public List<string> trackGuids = new();
    public bool isExpanded = true;

    public TrackGroup() { }

    public TrackGroup(string groupName) { name = groupName; }
}
