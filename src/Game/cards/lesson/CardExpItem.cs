using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>An experience item the player holds, with the amount shown.</summary>
public sealed class CardExpItem(CardExpItemMaster.Row row, int amount) : ICardExpItem
{
    public int CardExpItemMasterId { get; } = row.Id;

    public string Name { get; } = row.Name ?? string.Empty;

    public string ThumbnailAssetPath { get; } = row.ThumnailAssetPath;

    public string ThumbnailBackgroundAssetPath => Constant.ItemDefaultThumbnailBackgroundAssetPath;

    /// <summary>None for an amount of 0.</summary>
    public int? Amount { get; } = amount == 0 ? null : amount;

    public int CardExp { get; } = row.CardExp;

    public int FollowerSkillExp { get; } = row.FollowerSkillExp;

    public int SubSkillExp { get; } = row.SubSkillExp;
}
