using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Messages from the native side to a named scene object's method, queued from any thread and
/// delivered first thing in a frame, in the order they were posted. A message whose object is gone
/// (or inactive) is dropped.
/// </summary>
public static class NativeMessages
{
    static readonly ConcurrentQueue<(string Object, string Method, string Message)> Queue = new();

    public static void Post(string objectName, string methodName, string message)
    {
        ArgumentNullException.ThrowIfNull(objectName);
        ArgumentNullException.ThrowIfNull(methodName);
        Queue.Enqueue((objectName, methodName, message ?? ""));
    }

    public static int PendingCount => Queue.Count;

    internal static void Deliver()
    {
        int count = Queue.Count;
        for (int i = 0; i < count && Queue.TryDequeue(out var m); i++)
        {
            SceneObject? target = SceneObject.Find(m.Object);
            if (target == null)
            {
                Log.Warning($"Native message to '{m.Object}.{m.Method}' dropped: no such object");
                continue;
            }
            target.SendMessage(m.Method, m.Message);
        }
    }

    internal static void Reset() => Queue.Clear();
}
