using Google.Protobuf;
using Google.Protobuf.Collections;

namespace net.diroredova.csc.bean.protocol;

/// <summary>
/// Idle message objects by exact class, first in first out, for the readers of list elements: a read hands
/// the elements of the lists it is about to refill back here, and the next elements read come from here.
/// Queues are never trimmed and never removed. Not thread-safe: the centre runs on one thread, and each
/// thread that reads messages gets a pool of its own.
/// </summary>
public sealed class MessagePool
{
    [ThreadStatic] static MessagePool? _instance;

    /// <summary>How many classes have a slot so far, across all threads' pools.</summary>
    static int _slotCount;

    readonly Dictionary<Type, Queue<IMessage>> _queues = new();

    /// <summary>The same queues by class slot, for the parsers and readers, which know their class at compile time.</summary>
    Queue<IMessage>?[] _bySlot = new Queue<IMessage>?[64];

    MessagePool()
    {
    }

    /// <summary>The pool of the calling thread, made on first use.</summary>
    public static MessagePool Instance => _instance ??= new MessagePool();

    /// <summary>The oldest idle object of <paramref name="type"/>, or a new one when none waits.</summary>
    public IMessage Fetch(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (!typeof(IPooledMessage).IsAssignableFrom(type) || !type.IsSealed)
            throw new ArgumentException($"{type} is not a message class of the centre's protocol", nameof(type));
        Queue<IMessage> queue = QueueOf(type);
        return queue.Count > 0 ? queue.Dequeue() : (IMessage)Activator.CreateInstance(type)!;
    }

    /// <summary>What <see cref="Fetch(Type)"/> gives, for the parsers, which know their class.</summary>
    internal T Fetch<T>() where T : class, IMessage, new()
    {
        Queue<IMessage> queue = QueueOf<T>();
        return queue.Count > 0 ? (T)queue.Dequeue() : new T();
    }

    /// <summary>
    /// Returns <paramref name="obj"/> to the state its constructor gives (its nested message and list
    /// elements go to the pool first) and queues it. Whether it is already queued is not checked.
    /// </summary>
    public void Recycle(IMessage obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (obj is not IPooledMessage pooled) throw new ArgumentException($"{obj.GetType()} is not a message class of the centre's protocol", nameof(obj));
        pooled.ReturnToDefault(this);
        QueueOf(obj.GetType()).Enqueue(obj);
    }

    /// <summary>Recycles every element of <paramref name="list"/> in order and empties it.</summary>
    internal void RecycleAll<T>(RepeatedField<T> list) where T : class, IMessage
    {
        if (list.Count == 0) return;
        Queue<IMessage> queue = QueueOf<T>();
        foreach (T element in list)
        {
            ((IPooledMessage)element).ReturnToDefault(this);
            queue.Enqueue(element);
        }
        list.Clear();
    }

    Queue<IMessage> QueueOf<T>()
    {
        int slot = Slot<T>.Index;
        if (slot < _bySlot.Length && _bySlot[slot] is { } queue) return queue;
        if (slot >= _bySlot.Length) Array.Resize(ref _bySlot, Math.Max(slot + 1, _bySlot.Length * 2));
        return _bySlot[slot] = QueueOf(typeof(T));
    }

    Queue<IMessage> QueueOf(Type type)
    {
        if (!_queues.TryGetValue(type, out Queue<IMessage>? queue))
        {
            queue = new Queue<IMessage>();
            _queues.Add(type, queue);
        }
        return queue;
    }

    /// <summary>A class's slot, the same in every pool.</summary>
    static class Slot<T>
    {
        internal static readonly int Index = Interlocked.Increment(ref _slotCount) - 1;
    }
}
