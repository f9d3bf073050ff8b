namespace Sulvex.SceneTransition;

/// <summary>A scene controller whose passing data is a <typeparamref name="T"/>; data of another type is not handed on.</summary>
public abstract class RestrictedBaseSceneController<T> : BaseSceneController
{
    protected sealed override void OnAwake(object? passingData)
    {
        // No data reaches the handler as none, also for a value type (a plain cast of null would throw).
        if (passingData is null)
        {
            OnAwake(default);
        }
        else if (passingData is T data)
        {
            OnAwake(data);
        }
    }

    protected virtual void OnAwake(T? passingData)
    {
    }
}
