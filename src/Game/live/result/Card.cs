using Engine;
using Engine.UI;
using Tolvane.DM;

namespace Tolvane.View.LiveResult;

/// <summary>One deck slot of the live result's card screen, its gains shown on the boost labels after a boosted live.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class Card : ResultCardViewBase<LiveResultDM.LiveResultCard>
{
    public EntryPoint? EntryPoint { get; private set; }

    public Label? BoostedExpText { get; set; }

    public SceneObject? BoostedExpTextObject { get; set; }

    public Label? BoostedLovePointText { get; set; }

    public SceneObject? BoostedLovePointTextObject { get; set; }

    /// <summary>Makes the large thumbnail the slot shows, sized as the slot.</summary>
    /// <exception cref="InvalidOperationException">The thumbnail template holds no large thumbnail.</exception>
    public void BindEntryPoint(EntryPoint entryPoint)
    {
        EntryPoint = entryPoint;
        CreateThumbnail();
    }

    /// <inheritdoc/>
    protected override (int Current, int Next, bool AtTop) ExpTable(int cardId, int userCardId, int level)
    {
        var table = LiveResultDM.GetCardLevelUpExpTable(cardId, userCardId, level);
        return (table.CurrentExpTable, table.NextExpTable, table.IsBeginLvMax);
    }

    /// <inheritdoc/>
    protected override (int Current, int Next) LoveTable(int cardId, int level)
    {
        var table = LiveResultDM.GetIdolLovePointTable(cardId, level);
        return (table.CurrentExpTable, table.NextExpTable);
    }

    /// <inheritdoc/>
    protected override void ShowGainedExp(LiveResultDM.LiveResultCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        var boosted = LiveResultDM.IsBoosted;
        (boosted ? BoostedExpText : ExpText)?.Text = LocaleDM.GetText(LiveSelectDM.LiveTextTag, "ui_View_LiveResult_Card_1", card.GainExp) ?? string.Empty;
        ExpText?.SceneObject.SetActive(!boosted);
        BoostedExpTextObject?.SetActive(boosted);
    }

    /// <inheritdoc/>
    protected override void ShowGainedLove(LiveResultDM.LiveResultCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        var boosted = LiveResultDM.IsBoosted;
        (boosted ? BoostedLovePointText : LovePointText)?.Text = card.GainLoveText;
        LovePointText?.SceneObject.SetActive(!boosted);
        BoostedLovePointTextObject?.SetActive(boosted);
    }
}
