using Tolvane.DM;
using Tolvane.View.LiveResult;

namespace Tolvane.View.Expedition;

/// <summary>One deck slot of the expedition's card result: the live result's card view over the expedition's level tables and texts.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class ExpeditionResultCardView : ResultCardViewBase<ExpeditionDM.ExpeditionResultCard>
{
    public EntryPoint? EntryPoint { get; private set; }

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
        var table = ExpeditionDM.GetCardLevelUpExpTable(cardId, userCardId, level);
        return (table.CurrentExpTable, table.NextExpTable, table.IsBeginLvMax);
    }

    /// <inheritdoc/>
    protected override (int Current, int Next) LoveTable(int cardId, int level)
    {
        var table = ExpeditionDM.GetIdolLovePointTable(cardId, level);
        return (table.CurrentExpTable, table.NextExpTable);
    }

    /// <inheritdoc/>
    protected override void ShowGainedExp(ExpeditionDM.ExpeditionResultCard card)
    {
        ArgumentNullException.ThrowIfNull(card);
        ExpText?.Text = ExpeditionDM.GetCardExpText(card.GainExp);
        ExpText?.SceneObject.SetActive(true);
    }
}
