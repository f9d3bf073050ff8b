using System.Globalization;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.Loader;
using Tolvane.View.Common.CardList;
using Tolvane.View.Common.Dialog;
using Attr = Tolvane.View.Common.Dialog.CommonDialog.DialogAttribute;

namespace Tolvane.View.Card;

/// <summary>
/// The deck edit screen: the player's decks in the deck carousel, the current deck's name, totals and leader skill,
/// rename, main deck, the edit menu, and swap mode, in which two slots exchange their cards until the end button saves.
/// </summary>
/// <remarks>Main thread only. Swap mode is on exactly while a swap deck is held; leaving the screen drops an unsaved arrangement.</remarks>
public sealed class DeckEdit : SubSceneBase
{
    /// <summary>The parameter key of the deck page to open at.</summary>
    public const string DeckIndexKey = "DeckIndex";

    private List<Deck> _decks = [];
    private int _currentDeckIndex;
    private int _initialDeckIndex;
    private Deck? _swapTempDeck;
    private Sprite? _ability3Sprite;
    private EntryPoint? _entryPoint;

    public SceneObject? MainDeckMark { get; set; }

    public SceneObject? MainDeckButtonMark { get; set; }

    public SimpleButton? RenameButton { get; set; }

    public SimpleButton? SetMainDeckButton { get; set; }

    public SimpleButton? EditMenuButton { get; set; }

    public SimpleButton? EndSwapCardButton { get; set; }

    public DeckComponent? DeckComponent { get; set; }

    public Label? DeckNameText { get; set; }

    public Label? TotalText { get; set; }

    public Label? AttributeText1 { get; set; }

    public Label? AttributeText2 { get; set; }

    public Label? AttributeText3 { get; set; }

    public Label? SkillDetailText { get; set; }

    public Image? Attribute3Label { get; set; }

    /// <summary>The decks, index = deck id − 1.</summary>
    public IReadOnlyList<Deck> Decks => _decks;

    /// <summary>The page shown.</summary>
    public int CurrentDeckIndex => _currentDeckIndex;

    /// <summary>The deck being rearranged; none outside swap mode.</summary>
    public Deck? SwapTempDeck => _swapTempDeck;

    /// <inheritdoc/>
    public override string TransitionAssetPath => AssetPath.ClearFadeTransitionPath;

    /// <summary>Takes the card scene root and wires the screen's buttons.</summary>
    public void BindEntryPoint(EntryPoint entryPoint)
    {
        ArgumentNullException.ThrowIfNull(entryPoint);
        _entryPoint = entryPoint;
        SetMainDeckButton?.AddEvent(InputEventType.OnClick, OnSetMainDeckButtonClicked);
        RenameButton?.AddEvent(InputEventType.OnClick, OnChangeDeckNameButtonClicked);
        EditMenuButton?.AddEvent(InputEventType.OnClick, OnEditMenuButtonButtonClicked);
        EndSwapCardButton?.AddEvent(InputEventType.OnClick, OnEndSwapCardButtonClicked);
    }

    /// <inheritdoc/>
    /// <remarks>Without a bag the main deck's page opens; a bag without a page opens the first.</remarks>
    public override void Setup(object? param)
    {
        _initialDeckIndex = param is IMemory bag ? bag.Get(DeckIndexKey, 0) : DeckCardDM.GetMainDeckId() - 1;
        EndSwapCardButton?.SceneObject.SetActive(false);
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => new MixedAsyncOperation(
    [
        AssetLoader.LoadAsync<SceneObjectTemplate>(AssetPath.DeckGroupPath, template => DeckComponent?.SetPageTemplate(template)),
        AssetLoader.LoadAsync<Texture2D>(AssetPath.ActAbilityFrameAssetPath, texture => _ability3Sprite = Ability3FrameSprite.Create(texture, Attribute3Label)),
    ]);

    /// <inheritdoc/>
    /// <remarks>Reads the decks afresh each time, so changes made in the card select or bulk edit show on return.</remarks>
    public override void OnLoad()
    {
        base.OnLoad();
        _decks = DeckCardDM.GetDecks();
        var initial = Math.Clamp(_initialDeckIndex, 0, Math.Max(0, _decks.Count - 1));

        // A carousel coming back from another screen announces the page it rests on while it loads: the page to open follows.
        DeckComponent?.LoadDeck(_decks, OnClickCard, OnLongPlessCard, OnChangeDeck, OnSwapSelectCard, OnSwapUnSelectCard, OnSwapCard, null);
        _currentDeckIndex = initial;
        DeckComponent?.MoveToDeck(initial);
        ApplyDeckView();
        if (DeckCardDM.GetSystemVoiceCueInfo() is { } voice)
        {
            Sound.Instance.Play(voice);
        }
    }

    /// <inheritdoc/>
    public override void OnUnload()
    {
        base.OnUnload();
        SetActiveSelectedSwapParts(false);
        _swapTempDeck = null;
        DeckComponent?.StopGuideLineScheduler();
        DeckComponent?.UnloadDeck();
    }

    public void OnChangeDeck(int index)
    {
        _currentDeckIndex = index;
        ApplyDeckView();
    }

    /// <summary>Opens the card select of a slot; coming back reopens this page.</summary>
    public void OnClickCard(DeckGroup page, DeckCard slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        KeepCurrentPage();
        _entryPoint?.LoadSubScene(SubSceneInfo.DeckCardSelect, DeckCardSelect.CreateParameter(slot), true);
    }

    /// <summary>Opens the detail of a filled slot's card; an empty slot only sounds the refusal.</summary>
    public void OnLongPlessCard(DeckGroup page, DeckCard slot)
    {
        ArgumentNullException.ThrowIfNull(slot);
        if (slot.CardThumbnail is not { } card)
        {
            Play(SoundEvent.CommonIdolCardCannotSelect);
            return;
        }

        Play(SoundEvent.CommonIdolCardSelect);
        KeepCurrentPage();
        FullScreenDialog.Open(
            AssetPath.CardDetailDialogItemPath,
            CardDetailDialogItem.CreateUserCardDetailParameter(card.UserCardId, card.CardId, ToCompoundLessonScene),
            bag => OnCloseCardDetailDialog(card, bag));
    }

    /// <summary>After a detail that changed the card: the decks are read again and the pages show it.</summary>
    public void OnCloseCardDetailDialog(DM.CardThumbnail card, IMemory? bag)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (bag is null || !CardDetailDialogItem.IsCardInfoUpdated(bag))
        {
            return;
        }

        _decks = DeckCardDM.GetDecks();
        if (_swapTempDeck is { } swapDeck)
        {
            _swapTempDeck = DeckCardDM.CorrectDeckCard(swapDeck, DeckCardDM.GetCard(card.UserCardId));
            DeckComponent?.UpdateDeck(_swapTempDeck, _currentDeckIndex);
            return;
        }

        DeckComponent?.UpdateDecks(_decks);
        DeckComponent?.MoveToDeck(_currentDeckIndex);
    }

    public void ToCompoundLessonScene(LessonType type, int userCardId) => _entryPoint?.ToCompoundLessonScene(type, userCardId);

    public void OnSwapSelectCard(int position) => DeckComponent?.StopGuideLineScheduler();

    public void OnSwapUnSelectCard() => DeckComponent?.StartGuideLineScheduler();

    /// <summary>Exchanges two slots of the swap deck; a swap that would empty the main deck's leader slot is refused with a message.</summary>
    public void OnSwapCard(int from, int to, Action completion)
    {
        ArgumentNullException.ThrowIfNull(completion);
        if (_swapTempDeck is not { } swapDeck)
        {
            return;
        }

        DeckCardDM.GetSwapResultDeck(swapDeck, from, to, result =>
        {
            _swapTempDeck = result;
            DeckComponent?.UpdateDeck(result, _currentDeckIndex);
            DeckComponent?.SetActiveSwapButton(true);
            ApplyDeckView(result);
            completion();
            DeckComponent?.StartGuideLineScheduler();
        }, () => MessageDialog.Open(CardText("ui_View_Card_DeckCardSelect_2"), CardText("ui_View_Card_DeckCardSelect_1"), (_, _) =>
        {
            completion();
            DeckComponent?.StartGuideLineScheduler();
        }));
    }

    /// <summary>Makes the current deck the main deck; a deck without a leader is refused here and nothing is sent.</summary>
    public void OnSetMainDeckButtonClicked()
    {
        var deck = CurrentDeck();
        if (!DeckCardDM.CanSaveMainDeck(deck))
        {
            MessageDialog.Open(DeckCardDM.GetMessageSaveMainDeckDialogTitle(), DeckCardDM.GetMessageSaveMainDeckError());
            return;
        }

        DeckCardDM.SaveMainDeck(deck, () => MessageDialog.Open(DeckCardDM.GetMessageMainDeckSavedDialogTitle(), DeckCardDM.GetMessageMainDeckSaved(), (_, _) => SaveMainDeckCallback()));
    }

    public void SaveMainDeckCallback()
    {
        UpdateDeckList();
        RestartHintInSwapMode();
    }

    /// <summary>Opens the rename dialog on the current deck.</summary>
    public void OnChangeDeckNameButtonClicked()
    {
        DeckComponent?.StopGuideLineScheduler();
        CommonDialog.Open(AssetPath.DeckNameChangeDialogItem, DeckNameChangeDialogItem.GetDeckIndexParameter(CurrentDeck()), ChangeDeckNameDialogCallback);
    }

    public void ChangeDeckNameDialogCallback(CommonDialog.ButtonType button, IMemory? bag)
    {
        if (button == CommonDialog.ButtonType.Yes)
        {
            UpdateDeckList();
        }

        RestartHintInSwapMode();
    }

    public void OnEditMenuButtonButtonClicked()
    {
        var deck = CurrentDeck();
        DeckEditMenuDialogItem.OpenDialog(OpenRecommandDialog, OpenConfirmBulkResetDialog, OnStartSwapCardButtonClicked, OnBulkdEditButtonClicked,
            DeckCardDM.IsEnableBulkReset(deck), DeckCardDM.IsEnableSwapCard(deck));
    }

    public void OpenRecommandDialog() => RecommandDialogItem.OpenDialog(_currentDeckIndex, deck =>
    {
        _decks[_currentDeckIndex] = deck;
        DeckComponent?.UpdateDeck(deck, _currentDeckIndex);
        ApplyDeckView();
    });

    /// <summary>Asks before emptying the current deck; Yes empties it on the server and shows the result.</summary>
    public void OpenConfirmBulkResetDialog()
    {
        var deck = CurrentDeck();
        var message = DeckCardDM.IsMainDeck(deck) ? DeckCardDM.GetMessageBulkResetMainDialogMessage() : DeckCardDM.GetMessageBulkResetDialogMessage();
        var custom = new CommonDialogItemBase.CustomDialogParameter { YesButtonText = DeckCardDM.GetMessageBulkResetDialogYesButtonText() };
        MessageDialog.Open(DeckCardDM.GetMessageBulkResetDialogTitle(), message, custom, Attr.YesButton | Attr.NoButton, (button, _) =>
        {
            if (button != CommonDialog.ButtonType.Yes)
            {
                return;
            }

            var index = _currentDeckIndex;
            DeckCardDM.BulkResetDeckCard(deck, reset =>
            {
                _decks[index] = reset;
                DeckComponent?.UpdateDeck(reset, index);
                ApplyDeckView();
            });
        });
    }

    /// <summary>Opens bulk edit on the current deck; coming back reopens this page.</summary>
    public void OnBulkdEditButtonClicked()
    {
        KeepCurrentPage();
        _entryPoint?.LoadSubScene(SubSceneInfo.DeckBulkEdit, DeckBulkEdit.CreateSubSceneParameter(CurrentDeck()), true);
    }

    /// <summary>Enters swap mode on the current deck.</summary>
    public void OnStartSwapCardButtonClicked()
    {
        SetActiveSelectedSwapParts(true);
        _swapTempDeck = CurrentDeck();
        ApplyDeckView(_swapTempDeck);
        DeckComponent?.StartGuideLineScheduler();
    }

    /// <summary>Saves the swap deck's slots in one request and leaves swap mode; a failed save keeps swap mode on.</summary>
    public void OnEndSwapCardButtonClicked()
    {
        if (_swapTempDeck is not { } swapDeck)
        {
            return;
        }

        DeckCardDM.SaveDeck(swapDeck, saved =>
        {
            var index = (saved.UserDeckId ?? (_currentDeckIndex + 1)) - 1;
            _decks[index] = saved;
            DeckComponent?.UpdateDeck(saved, index);
            DeckComponent?.DisableSwapParts();
            DeckComponent?.StopGuideLineScheduler();
            SetActiveSelectedSwapParts(false);
            _swapTempDeck = null;
            ApplyDeckView();
        });
    }

    /// <summary>Reads the decks again and redraws the marks, name and totals; the pages stay as they are.</summary>
    public void UpdateDeckList()
    {
        _decks = DeckCardDM.GetDecks();
        ApplyDeckView(_swapTempDeck ?? CurrentDeck());
    }

    public void ApplyDeckView() => ApplyDeckView(CurrentDeck());

    /// <summary>Shows a deck's marks, name, totals and leader skill; swap mode hides the marks.</summary>
    public void ApplyDeckView(Deck deck)
    {
        ArgumentNullException.ThrowIfNull(deck);
        var isMain = _swapTempDeck is null && DeckCardDM.IsMainDeck(deck);
        MainDeckMark?.SetActive(isMain);
        MainDeckButtonMark?.SetActive(isMain);
        SetMainDeckButton?.SceneObject.SetActive(_swapTempDeck is null && !isMain);
        DeckNameText?.Text = deck.Name ?? string.Empty;
        TotalText?.Text = Format(deck.TotalAbility);
        AttributeText1?.Text = Format(deck.Ability1);
        AttributeText2?.Text = Format(deck.Ability2);
        AttributeText3?.Text = Format(deck.Ability3);
        SkillDetailText?.Text = deck.LeaderSkillDetail ?? LocaleDM.GetText("deck", "main_skill_none") ?? string.Empty;
    }

    /// <summary>Switches between the menu and the end-swap button, the page's swap controls, and the carousel's moves.</summary>
    public void SetActiveSelectedSwapParts(bool active)
    {
        EditMenuButton?.SceneObject.SetActive(!active);
        EndSwapCardButton?.SceneObject.SetActive(active);
        if (DeckComponent is not { } carousel)
        {
            return;
        }

        carousel.SetActiveSwapButton(active);
        carousel.SetActiveMoveButton(!active);
        carousel.SetActiveBulletController(!active);
        carousel.OpeScrollRect?.Enabled = !active;
        carousel.DisableScroll = active;
    }

    public void StartGuideLineScheduler() => DeckComponent?.StartGuideLineScheduler();

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        DeckNameText?.SupportRichText = false;
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        _ability3Sprite = null;
        base.OnFinish();
    }

    private static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string? CardText(string key) => LocaleDM.GetText("card", key);

    private static void Play(SoundEvent sound) => Sound.Instance.Play(SoundDM.GetCueInfo(sound));

    private Deck CurrentDeck() => _decks[_currentDeckIndex];

    private void RestartHintInSwapMode()
    {
        if (_swapTempDeck is not null)
        {
            DeckComponent?.StartGuideLineScheduler();
        }
    }

    // The top of the card scene's stack carries this page, so coming back to the screen reopens it.
    private void KeepCurrentPage()
    {
        if (Transition.GetTopSubScene(SceneInfo.Card) is { } top)
        {
            var bag = new Memory();
            bag.Set(DeckIndexKey, _currentDeckIndex);
            top.UpdateParam(bag);
        }
    }
}
