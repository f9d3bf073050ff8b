namespace Engine.Tests.Bundles;

/// <summary>Receives a clip's event with an int argument.</summary>
internal sealed class HitCounter : Component
{
    public List<int> Hits { get; } = [];

    public float Level { get; set; }

    public void Hit(int count) => Hits.Add(count);
}
