using System.Numerics;

namespace Tolvane.View.InfoTrigger;

/// <summary>Where a common popup sets its UI effect and aura, and how far above its anchor the message bar stands.</summary>
public sealed record InfoTriggerCommonPlacement(Vector2 UIEffect, Vector2 Aura, float MessageDistance)
{
    /// <summary>The frame's own places.</summary>
    public static readonly InfoTriggerCommonPlacement Standard = new(new Vector2(0f, 100f), new Vector2(0f, 1.6f), 128f);

    /// <summary>The rank-up popups: the picture lower, the aura closer and the bar nearer its anchor.</summary>
    public static readonly InfoTriggerCommonPlacement RankUp = new(new Vector2(0f, 60f), new Vector2(0f, 0.7f), 95f);

    /// <summary>The map-event and flower-stand popups, whose effects frame the picture lower.</summary>
    public static readonly InfoTriggerCommonPlacement EventFrame = new(new Vector2(0f, 60f), new Vector2(0f, 1f), 128f);
}
