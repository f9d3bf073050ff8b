namespace Sulvex.SceneTransition;

/// <summary>A stackable scene controller whose passing data is a <typeparamref name="T"/>; data of another type is not handed on.</summary>
public abstract class RestrictedStackableBaseSceneController<T> : StackableBaseSceneController
{
    protected sealed override void OnAwake(object? passingData) => RestrictedPassingData.Deliver<T>(passingData, OnAwake);

    protected virtual void OnAwake(T? passingData)
    {
    }
}
