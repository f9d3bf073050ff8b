using Engine;
using Engine.Bundles;
using Tolvane.Loader;
using Tolvane.View.Common.Card;
using static Tolvane.DM.InfoTriggerDM;

namespace Tolvane.View.InfoTrigger;

/// <summary>A choice popup of a selectable reward that shows one card on a small card with the idol's name plate.</summary>
/// <remarks>Main thread only.</remarks>
public abstract class SelectableCardChoiceDialogItemBase<TInfo, TChoice> : SelectableChoiceDialogItemBase<TInfo, TChoice>
    where TInfo : class, ISelectableChoiceDialogInfo
{
    [NonSerialized]
    private SceneObjectTemplate? _smallCardTemplate;

    [NonSerialized]
    private SmallCard? _card;

    public Transform? CardContainer { get; set; }

    /// <summary>The card shown; none before the opening.</summary>
    public SmallCard? Card => _card;

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.SmallCardPath, template => _smallCardTemplate = template);

    /// <summary>Shows the card, making the small card on first need.</summary>
    protected void ShowCard(Tolvane.DM.CardImage image)
    {
        _card ??= SelectableSmallCard.Create(_smallCardTemplate, CardContainer, showIdolName: true);
        _card?.SetCardImage(image);
    }
}
