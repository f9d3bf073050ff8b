using Tolvane.DM.Dbapi;

namespace Wendrel.Structure;

/// <summary>One step of a step-up.</summary>
public sealed class GachaStep : IDeserializable
{
    /// <summary>Number of the step, counted from 1.</summary>
    public int Step { get; set; }

    /// <summary>Id of the Gacha in the group's GachaList that is drawn at this step.</summary>
    public int GachaId { get; set; }

    /// <summary>Rarity rates shown for this step's draw.</summary>
    public List<GachaRarity?>? GachaRarityList { get; set; }

    /// <summary>Extra reward of this step; absent when there is none.</summary>
    public Item? BonusItem { get; set; }

    /// <summary>Style of the step in the step-up appeal: Silver (10), Gold (20), Premier (30).</summary>
    public GachaAppealeType? AppealeType { get; set; }

    /// <summary>Changes to the balloons of the draw button while this step is current.</summary>
    public List<GachaOverwriteStepBalloon?>? GachaOverwriteStepBalloonList { get; set; }

    /// <summary>Replaces the step's appeal text when not empty.</summary>
    public string? GachaOverwriteStepDescriptionText { get; set; }
}
