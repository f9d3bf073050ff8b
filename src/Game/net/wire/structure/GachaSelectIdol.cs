namespace Wendrel.Structure;

/// <summary>One idol of an idol choice.</summary>
public sealed class GachaSelectIdol : IDeserializable
{
    /// <summary>The idol.</summary>
    public int IdolId { get; set; }

    /// <summary>The idol can be picked now; a draw whose list holds no active idol cannot be made.</summary>
    public bool IsActive { get; set; }
}
