namespace Engine.Content;

/// <summary>How a content operation stands: running (<see cref="None"/>), or finished one way or the other.</summary>
public enum ContentStatus
{
    None,
    Succeeded,
    Failed,
}
