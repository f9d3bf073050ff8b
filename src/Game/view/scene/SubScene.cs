namespace Tolvane.View;

/// <summary>One visit of a sub-scene: which sub-scene, and the parameter it was opened with.</summary>
/// <remarks>The records of a scene's sub-scene stack are shared with the entry points that hold them, so <see cref="UpdateParam"/> changes what the stack keeps.</remarks>
public sealed class SubScene
{
    public SubScene(SubSceneInfo info, object? param)
    {
        ArgumentNullException.ThrowIfNull(info);
        Info = info;
        Param = param;
    }

    public SubSceneInfo Info { get; set; }

    public object? Param { get; set; }

    /// <summary>Keeps the sub-scene's current state, so that a later return restores it.</summary>
    public void UpdateParam(object? param) => Param = param;

    public override string ToString() => $"[Scene: {Info.SceneName}, SubScene: {Info.SubSceneName}, Parameter: {Param}]";
}
