using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>One line of the medal exchange's preview: a medal or content-unlock item with the amount held now and after.</summary>
public sealed class MedalItem : IItem
{
    /// <summary>The line of an amount held now and after; no after, or the same amount, shows the amount alone.</summary>
    /// <remarks>The medal rule's switch is read here, so the line follows the rule of its own moment.</remarks>
    public MedalItem(string name, string thumbnailAssetPath, int beforeAmount, int? afterAmount)
    {
        Name = name;
        ThumbnailAssetPath = thumbnailAssetPath;
        BeforeAmount = beforeAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        AfterAmount = afterAmount is not { } after || after == beforeAmount
            ? CompoundLessonDM.Text("card_medal_after_amount_preview_2", beforeAmount)
            : CompoundLessonDM.Text(MedalDM.IsOpenMedalLessonSpeciallesson ? "card_medal_after_amount_preview_3" : "card_medal_after_amount_preview_1", after, after - beforeAmount);
    }

    public string Name { get; }

    public string ThumbnailAssetPath { get; }

    public string ThumbnailBackgroundAssetPath => Constant.ItemDefaultThumbnailBackgroundAssetPath;

    public int? Amount => null;

    public string BeforeAmount { get; }

    public string AfterAmount { get; }
}
