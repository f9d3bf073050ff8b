/*
 * Shows a deck and asks whether to keep it, while the saving itself is left to the caller's accept
 * action. Opening packs the deck, both texts and the two actions into one parameter bag under
 * fixed keys. Setup then takes the title out of that bag, and the message and cards are filled in
 * only when the dialog opens.
 */
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Expedition;

/// <summary>Asks before an expedition deck is kept: the deck's seven positions with their marks under a title and a message.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class ExpeditionDeckBulkEditSaveConfirmDialogItem : ConfirmActionsDialogItemBase
{
    public const string DeckDataKey = "DeckDataKey";

    public const string TitleKey = "TitleKey";

    public const string MessageKey = "MessageKey";

    /// <summary>
    /// Null until Setup has run, since Title has no access to the bag and can only return what was
    /// stored here.
    /// </summary>
    private string? _title;

    public TextView? MessageView { get; set; }

    public RawImage? CenterIcon { get; set; }

    /// <summary>The seven position views, in position order.</summary>
    public ExpeditionDeckBulkEditSaveConfirmDeckCardView[] CardThumbnails { get; set; } = [];

    /// <inheritdoc/>
    public override Attr Attribute => Attr.YesButton | Attr.NoButton | Attr.MaxLargeCustomHeight;

    /// <inheritdoc/>
    public override string? Title => _title;

    /// <summary>Opens the question on <paramref name="deck"/>.</summary>
    public static void Open(ExpeditionDeck deck, string title, string message, Action? onAccept, Action? onCancel) =>
        CommonDialog.Open(AssetPath.ExpeditionDeckBulkEditSaveConfirmDialogItemPath, CreateParameter(deck, title, message, onAccept, onCancel));

    public static Memory CreateParameter(ExpeditionDeck deck, string title, string message, Action? onAccept, Action? onCancel)
    {
        ArgumentNullException.ThrowIfNull(deck);
        // The bag comes from the base class already holding both actions; the deck and texts are
        // added to that same bag.
        var bag = CreateActions(onAccept, onCancel);
        bag.Set(DeckDataKey, deck);
        bag.Set(TitleKey, title);
        bag.Set(MessageKey, message);
        return bag;
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() =>
        new MixedAsyncOperation([AssetLoader.LoadAsync<Texture2D>(Deck.CenterIconAssetPaths, texture => CenterIcon?.Texture = texture)]);

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        _title = parameter?.Get<string?>(TitleKey);
    }

    /// <inheritdoc/>
    public override void OnOpen()
    {
        // Without a deck the message is not set either, and the position views stay as they were.
        if (Parameter?.Get<ExpeditionDeck?>(DeckDataKey) is not { } deck)
        {
            return;
        }

        MessageView?.Text = Parameter.Get<string?>(MessageKey) ?? string.Empty;
        // Stops at the shorter side: seven cards with five views would fill views 0 to 4 and leave
        // two cards unshown.
        for (var i = 0; i < deck.Cards.Count && i < CardThumbnails.Length; i++)
        {
            CardThumbnails[i].Apply(deck.Cards[i]);
        }
    }
}
