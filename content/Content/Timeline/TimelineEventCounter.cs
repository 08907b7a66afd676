using Engine;
using Engine.UI;

namespace Client.Content.Timeline;

/// <summary>Counts how often a timeline event called <see cref="Raise"/> and shows the count in its text.</summary>
public sealed class TimelineEventCounter : Behaviour
{
    public Text? label;
    public int count;

    /// <summary>Called by message from the sample timeline's event.</summary>
    public void Raise()
    {
        count++;
        if (label.IsAlive()) label!.text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
