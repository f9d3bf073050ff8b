using Engine.Bundles;
using Mirrane;
using Tolvane.Loader;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;
using CardThumbnail = Tolvane.DM.CardThumbnail;
using CardThumbnailView = Tolvane.View.Common.Card.CardThumbnail;

namespace Tolvane.View.Card;

/// <summary>
/// The content of a common dialog that shows, in a grid, the cards an action is about to take and asks for a yes. It
/// sends nothing: the opener acts on Yes.
/// </summary>
/// <remarks>Main thread only.</remarks>
public abstract class CardConfirmDialogItemBase : ThumbnailGridDialogItemBase
{
    /// <summary>The bag key of the cards to show, in order.</summary>
    public const string CardsKey = "CardsKey";

    private readonly List<CardThumbnailView> _thumbnails = [];

    /// <summary>The thumbnails made for the cards, in order.</summary>
    public IReadOnlyList<CardThumbnailView> Thumbnails => _thumbnails;

    /// <inheritdoc/>
    public override Attr Attribute => CommonDialog.YesNoCancelDialogAttribute;

    /// <summary>A bag of the cards to show.</summary>
    public static Memory CreateParameter(IReadOnlyList<CardThumbnail> cards)
    {
        ArgumentNullException.ThrowIfNull(cards);
        var bag = new Memory();
        bag.Set(CardsKey, cards);
        return bag;
    }

    /// <inheritdoc/>
    public override void OnOpen()
    {
        var cards = InitialParameter?.Get<IReadOnlyList<CardThumbnail>>(CardsKey, []) ?? [];
        var template = AssetLoader.Load<SceneObjectTemplate>(AssetPath.CardThumbnailPath);
        foreach (var card in cards)
        {
            var thumbnail = template.Instantiate(GridTransform).GetComponent<CardThumbnailView>()
                ?? throw new InvalidOperationException($"The template '{AssetPath.CardThumbnailPath}' has no card thumbnail on its root.");
            thumbnail.ApplyValueObject(CardThumbnailObject.Generate(card, CardThumbnailPattern.Consume)!, false, false, null, false);
            thumbnail.EnableButton(false);
            _thumbnails.Add(thumbnail);
        }

        OnCardsShown(cards);
        FitLines(cards.Count);
    }

    /// <summary>Called with the cards once their thumbnails are made.</summary>
    protected virtual void OnCardsShown(IReadOnlyList<CardThumbnail> cards)
    {
    }
}
