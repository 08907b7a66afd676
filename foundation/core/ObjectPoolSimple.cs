namespace Client.Foundation;

/// <summary>
/// A stack of reusable plain objects: the last stored comes out first. New objects get the one-time
/// hook, reused ones the reset hook.
/// </summary>
public class ObjectPoolSimple<T> where T : new()
{
    readonly Stack<T> m_objectStack;
    readonly Action<T>? m_resetAction;
    readonly Action<T>? m_onetimeInitAction;

    public ObjectPoolSimple(int initialBufferSize, Action<T>? ResetAction = null, Action<T>? OnetimeInitAction = null)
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
        m_resetAction?.Invoke(reused);
        return reused;
    }

    /// <summary>Puts the object back without checks: storing one twice hands it out twice.</summary>
    public void Store(T obj) => m_objectStack.Push(obj);

    public void Clear() => m_objectStack.Clear();
}
