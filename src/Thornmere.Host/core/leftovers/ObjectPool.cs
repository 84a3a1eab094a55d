namespace Thornmere.Host.Core;

/// <summary>A stack of released things. It makes none itself, and its user keeps <see cref="countAll"/>.</summary>
public sealed class ObjectPool<T>(Action<T>? m_ActionOnGet = null, Action<T>? m_ActionOnRelease = null) where T : class
{
    private readonly Stack<T> m_Stack = [];

    public int countAll { get; set; }

    public int countInactive => m_Stack.Count;

    public int countActive => countAll - countInactive;

    /// <exception cref="InvalidOperationException">The pool is empty.</exception>
    public T Get()
    {
        var element = m_Stack.Pop();
        m_ActionOnGet?.Invoke(element);
        return element;
    }

    public void Release(T element)
    {
        if (m_Stack.TryPeek(out var top) && top == element)
        {
            Log.Error("Internal error. Trying to destroy object that is already released to pool.");
            return;
        }

        m_ActionOnRelease?.Invoke(element);
        m_Stack.Push(element);
    }
}
