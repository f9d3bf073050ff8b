namespace Tolvane.View;

/// <summary>The pooled model of the favourite idol.</summary>
/// <remarks>No idol model is pooled yet, so releasing and returning it change nothing.</remarks>
public static class FavoriteIdolModelPool
{
    /// <summary>Releases the pooled model (before the story, which shows its own).</summary>
    public static void Release()
    {
    }

    /// <summary>Returns the model to the pool when a scene is left.</summary>
    public static void UnSpawn()
    {
    }
}
