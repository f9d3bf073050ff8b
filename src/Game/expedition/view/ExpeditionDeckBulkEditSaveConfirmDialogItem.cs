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
/// <remarks>
/// Main thread only. Yes runs the accept action and No (the back key too) the cancel action, each after the dialog
/// closed; either may be none.
/// </remarks>
public sealed class ExpeditionDeckBulkEditSaveConfirmDialogItem : CommonDialogItemBase
{
    public const string DeckDataKey = "DeckDataKey";

    public const string TitleKey = "TitleKey";

    public const string MessageKey = "MessageKey";

    public const string OnAcceptKey = "OnAcceptCallback";

    public const string OnCancelKey = "OnCancelCallback";

    private IMemory? _parameter;
    private string? _title;
    private Action? _closeAction;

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
        var bag = new Memory();
        bag.Set(DeckDataKey, deck);
        bag.Set(TitleKey, title);
        bag.Set(MessageKey, message);
        bag.Set(OnAcceptKey, onAccept);
        bag.Set(OnCancelKey, onCancel);
        return bag;
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() =>
        new MixedAsyncOperation([AssetLoader.LoadAsync<Texture2D>(Deck.CenterIconAssetPaths, texture => CenterIcon?.Texture = texture)]);

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        _parameter = parameter;
        _title = parameter?.Get<string?>(TitleKey);
        _closeAction = null;
    }

    /// <inheritdoc/>
    public override void OnOpen()
    {
        if (_parameter?.Get<ExpeditionDeck?>(DeckDataKey) is not { } deck)
        {
            return;
        }

        MessageView?.Text = _parameter.Get<string?>(MessageKey) ?? string.Empty;
        for (var i = 0; i < deck.Cards.Count && i < CardThumbnails.Length; i++)
        {
            CardThumbnails[i].Apply(deck.Cards[i]);
        }
    }

    /// <inheritdoc/>
    public override void OnYes()
    {
        _closeAction = _parameter?.Get<Action?>(OnAcceptKey);
        base.OnYes();
    }

    /// <inheritdoc/>
    public override void OnNo()
    {
        _closeAction = _parameter?.Get<Action?>(OnCancelKey);
        base.OnNo();
    }

    /// <inheritdoc/>
    public override void OnClose()
    {
        var action = _closeAction;
        _closeAction = null;
        action.NullSafeInvoke();
    }
}
