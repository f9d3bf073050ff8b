namespace Engine.Physics;

/// <summary>The enabled colliders of one engine loop, in enabling order.</summary>
internal sealed class ColliderSet
{
    private static readonly LoopLocal<ColliderSet> Loops = new(LoopScope.Application, static () => new ColliderSet());

    private readonly List<BoxCollider> _colliders = [];

    public IReadOnlyList<BoxCollider> Colliders => _colliders;

    /// <summary>The running loop's colliders.</summary>
    public static ColliderSet Current => Loops.Value;

    public void Add(BoxCollider collider)
    {
        if (!_colliders.Contains(collider))
        {
            _colliders.Add(collider);
        }
    }

    public void Remove(BoxCollider collider) => _colliders.Remove(collider);
}
