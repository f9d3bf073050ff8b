namespace Sulvex.SceneTransition;

/// <summary>How a controller restricted to one data type receives a scene's passing data.</summary>
internal static class RestrictedPassingData
{
    /// <summary>No data reaches the handler as none, also for a value type (a plain cast of null would throw); data of another type not at all.</summary>
    public static void Deliver<T>(object? passingData, Action<T?> onAwake)
    {
        if (passingData is null)
        {
            onAwake(default);
        }
        else if (passingData is T data)
        {
            onAwake(data);
        }
    }
}
