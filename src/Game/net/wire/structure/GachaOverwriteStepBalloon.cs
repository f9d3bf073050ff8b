using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>One change to a balloon of the draw button.</summary>
public sealed class GachaOverwriteStepBalloon : IDeserializable
{
    /// <summary>Which balloon is changed.</summary>
    public GachaBalloonType BalloonType { get; set; }

    /// <summary>New text of that balloon; an absent or empty text removes the balloon.</summary>
    public string? Text { get; set; }
}
