using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>An experience item with the amount a lesson is to spend.</summary>
public sealed class UseExpItem(ICardExpItem item, int amount) : ICardExpItem
{
    public int CardExpItemMasterId { get; } = item.CardExpItemMasterId;

    public string Name { get; } = item.Name;

    public string ThumbnailAssetPath { get; } = item.ThumbnailAssetPath;

    public string ThumbnailBackgroundAssetPath => Constant.ItemDefaultThumbnailBackgroundAssetPath;

    /// <summary>None for an amount of 0.</summary>
    public int? Amount { get; } = amount == 0 ? null : amount;

    public int CardExp { get; } = item.CardExp;

    public int FollowerSkillExp { get; } = item.FollowerSkillExp;

    public int SubSkillExp { get; } = item.SubSkillExp;
}
