using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Card;

/// <summary>Asks before the bulk edit's deck is saved: the new deck's slots, its leader skill and its values against the old deck's.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class BulkEditSaveConfirmDialogItem : ConfirmActionsDialogItemBase
{
    public const string DeckDataKey = "DeckDataKey";

    public const string OldDeckDataKey = "OldDeckDataKey";

    public const string TitleKey = "TitleKey";

    public const string MessageKey = "MessageKey";

    public const string SkillNoneTextKey = "SkillNoneTextKey";

    private readonly List<SceneObject> _thumbnailList = [];
    private string? _title;

    public Label? MessageView { get; set; }

    public Label? MainSkillDescription { get; set; }

    public Image? CenterIcon { get; set; }

    /// <summary>The places of the seven slots' thumbnails, in slot order.</summary>
    public Transform[] CardThumbnail { get; set; } = [];

    public DeckBulkEditStatusBar? StatusBar { get; set; }

    /// <summary>The slot thumbnails made for the deck shown, in slot order.</summary>
    public IReadOnlyList<SceneObject> ThumbnailList => _thumbnailList;

    public override Attr Attribute => Attr.YesButton | Attr.NoButton | Attr.MaxLargeCustomHeight;

    public override string? Title => _title;

    /// <summary>The bag of the new and old decks, the texts, and the actions of Yes and No.</summary>
    public static Memory CreateParameter(Deck deck, Deck oldDeck, string? title, string? message, string? skillNoneText, Action? onAccept, Action? onCancel)
    {
        ArgumentNullException.ThrowIfNull(deck);
        ArgumentNullException.ThrowIfNull(oldDeck);
        var bag = CreateActions(onAccept, onCancel);
        bag.Set(DeckDataKey, deck);
        bag.Set(OldDeckDataKey, oldDeck);
        bag.Set(TitleKey, title);
        bag.Set(MessageKey, message);
        bag.Set(SkillNoneTextKey, skillNoneText);
        return bag;
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        _title = parameter?.Get<string?>(TitleKey);
        _thumbnailList.Clear();
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => new MixedAsyncOperation(
    [
        AssetLoader.LoadAsync<Sprite>(Deck.CenterIconAssetPaths, sprite => CenterIcon?.Sprite = sprite),
        StatusBar?.LoadAssets(),
    ]);

    /// <summary>Shows the message, the new deck's leader skill and slots, and its values against the old deck's without turns.</summary>
    public override void OnOpen()
    {
        if (Parameter?.Get<Deck?>(DeckDataKey) is not { } deck)
        {
            return;
        }

        MessageView?.Text = Parameter.Get<string?>(MessageKey) ?? string.Empty;
        MainSkillDescription?.Text = deck.LeaderSkillDetail ?? Parameter.Get<string?>(SkillNoneTextKey) ?? string.Empty;
        var template = AssetLoader.Load<SceneObjectTemplate>(AssetPath.DeckCardThumbnailPath);
        var slots = deck.Cards.OrderBy(slot => slot.UserDeckCardIndexId).ToList();
        for (var i = 0; i < slots.Count && i < CardThumbnail.Length; i++)
        {
            var made = template.Instantiate(CardThumbnail[i]);
            made.SetAsFirstSibling();
            _thumbnailList.Add(made);
            var shown = CardThumbnailObject.Generate(slots[i].CardThumbnail, CardThumbnailPattern.BulkDeckEdit)!;
            made.GetComponent<Common.Card.CardThumbnail>()?.ApplyValueObject(shown, false, false, null, false);
        }

        if (Parameter.Get<Deck?>(OldDeckDataKey) is { } oldDeck)
        {
            StatusBar?.ApplyDeck(oldDeck, deck, false);
        }
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        _thumbnailList.ForEach(made => made.Destroy());
        _thumbnailList.Clear();
        base.OnFinish();
    }
}
