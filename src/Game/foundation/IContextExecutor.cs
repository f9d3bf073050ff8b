namespace Mirrane;

/// <summary>Decides when the next context of a queue may start, and starts it.</summary>
public interface IContextExecutor<T>
    where T : Context
{
    bool CanExecute(T context);

    void Execute(T context);
}
