using Engine;

namespace Sulvex.Components;

/// <summary>Settings kept for imitating a second pointer with a key; it has no behaviour of its own.</summary>
public class GestureInputEmulator : Component
{
    public GestureDetector? Detector { get; set; }

    public int DummyId { get; set; } = 1;

    /// <summary>Key code of the left Control key.</summary>
    public int Key { get; set; } = 306;
}
