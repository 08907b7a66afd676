namespace Client.Foundation;

/// <summary>One process-wide pool of idle objects per run-time type, oldest handed out first, never reset.</summary>
public sealed class MessagePool
{
    public static readonly MessagePool Instance = new();

    readonly Dictionary<Type, Queue<object>> dictionary = new();

    MessagePool()
    {
    }

    public object Fetch(Type type)
    {
        Queue<object> queue = QueueOf(type);
        return queue.Count > 0 ? queue.Dequeue() : Activator.CreateInstance(type)!;
    }

    public T Fetch<T>() => (T)Fetch(typeof(T));

    public void Recycle(object obj) => QueueOf(obj.GetType()).Enqueue(obj);

    Queue<object> QueueOf(Type type)
    {
        if (!dictionary.TryGetValue(type, out Queue<object>? queue))
        {
            queue = new Queue<object>();
            dictionary[type] = queue;
        }
        return queue;
    }
}
