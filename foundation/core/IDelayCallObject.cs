namespace Client.Foundation;

/// <summary>A pending delayed call in <see cref="Go"/>'s registry.</summary>
public interface IDelayCallObject
{
    bool isCancled { get; set; }
}
