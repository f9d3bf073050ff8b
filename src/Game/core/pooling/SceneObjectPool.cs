using Engine;

namespace Tolvane.Pooling;

/// <summary>The owner of the scene's pools: they hang under its object and go with the scene.</summary>
public sealed class SceneObjectPool : SingletonComponent<SceneObjectPool>
{
    protected override bool KeepAcrossScenes => false;

    /// <inheritdoc cref="Pool.CreatePool"/>
    public Pool? CreatePool(
        SceneObject? source,
        int count = 1,
        Action<SceneObject>? onInitialize = null,
        Action<SceneObject>? onSpawn = null,
        Action<SceneObject>? onUnspawn = null) =>
        Pool.CreatePool(SceneObject, source, count, onInitialize, onSpawn, onUnspawn);

    /// <inheritdoc cref="Pool.RemovePool"/>
    public void RemovePool(Pool? target) => Pool.RemovePool(target);
}
