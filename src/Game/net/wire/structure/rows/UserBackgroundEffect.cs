namespace Wendrel.Structure;

/// <summary>A home background image, or a background effect, owned. The row has no id member; the map key is the background image or background effect id.</summary>
public sealed class UserBackgroundEffect : BaseUserModelElement
{
    /// <summary>Time it was acquired.</summary>
    public long AcquiredAt { get; set; }
}
