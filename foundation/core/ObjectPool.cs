namespace Client.Foundation;

/// <summary>A stack of reusable objects that reset themselves before the reset hook runs.</summary>
public class ObjectPool<T> where T : IResetable, new()
{
    readonly Stack<T> m_objectStack;
    readonly Action<T>? m_resetAction;
    readonly Action<T>? m_onetimeInitAction;

    public ObjectPool(int initialBufferSize, Action<T>? ResetAction = null, Action<T>? OnetimeInitAction = null)
    {
        m_objectStack = new Stack<T>(initialBufferSize);
        m_resetAction = ResetAction;
        m_onetimeInitAction = OnetimeInitAction;
    }

    public T New()
    {
        if (m_objectStack.Count == 0)
        {
            var created = new T();
            m_onetimeInitAction?.Invoke(created);
            return created;
        }
        T reused = m_objectStack.Pop();
        reused.Reset();
        m_resetAction?.Invoke(reused);
        return reused;
    }

    /// <summary>Puts the object back without checks: storing one twice hands it out twice.</summary>
    public void Store(T obj) => m_objectStack.Push(obj);
}
