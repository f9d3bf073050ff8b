using System.Globalization;
using Engine;
using Engine.Bundles;
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.Loader;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.CardList;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Effect;
using Tolvane.View.Common.Item;
using Tolvane.View.Common.Scroll;
using CardThumbnail = Tolvane.DM.CardThumbnail;

namespace Tolvane.View.Card;

/// <summary>
/// The lesson panel of the hub: the player's experience items and material cards under the base card, a live preview
/// of what they would raise, two confirmations, the request, then the level-up effect, the reward and the guides.
/// </summary>
/// <remarks>
/// Main thread only. Items are picked with an amount through the amount controller, cards by a tap; the selection
/// stops at the lesson's limit, never feeds what is already full and always leaves the player the least number of
/// low-rarity cards.
/// </remarks>
public sealed class PowerupCardSelect : ViewBase
{
    /// <summary>The object name of the card level-up confirmation dialog, which the guides point into.</summary>
    public const string LevelupConfirmDialogName = "LevelupConfirmDialog";

    /// <summary>The cell template of the material list.</summary>
    public const string ItemCellPath = "Default/Prefabs/2DGUI/Card/PowerupItemCell";

    /// <summary>The dialog that lists the materials before the warnings.</summary>
    public const string ConfirmDialogPath = "Default/Prefabs/2DGUI/CardList/DialogItem/PowerupConfirmDialogItem";

    /// <summary>The selected count's text: the count and the limit, each two wide.</summary>
    public const string SelectedCountFormat = "{0,2}/{1,2}";

    /// <summary>The sub-scene name under which the lesson's info triggers are kept.</summary>
    public const string InfoTriggerSubSceneName = "PowerupCardSelect";

    private const int ExecuteFontSize = 24;

    private const string NoMaterialError = "素材が１つも選択されていません";

    private int _baseUserCardId;
    private List<SelectableAdaptor<PowerupObject>> _adaptors = [];
    private ItemAmountController? _amountController;
    private EntryPoint? _entryPoint;
    private string _executeText = string.Empty;
    private bool _levelUpItemSelectable;
    private bool _skillUpItemSelectable;
    private bool _subSkillUpItemSelectable;
    private bool _levelUpItemAddable;
    private bool _skillUpItemAddable;
    private bool _subSkillUpItemAddable;

    public CardListExecuteButton? CardListExecuteButton { get; set; }

    public SelectableTileList? MaterialList { get; set; }

    public CardListControlButton? CardListControlButton { get; set; }

    public Label? LevelAfterText { get; set; }

    public Label? MaxLevelText { get; set; }

    public Label? ExpNextText { get; set; }

    public Image? ExpGauge { get; set; }

    public Label? Ability1Text { get; set; }

    public Label? Ability2Text { get; set; }

    public Label? Ability3Text { get; set; }

    public Image? Ability3Label { get; set; }

    public Label? SkillLevelAfterText { get; set; }

    public Label? MaxSkillLevelText { get; set; }

    public Label? SkillExpNextText { get; set; }

    public Image? SkillGauge { get; set; }

    /// <summary>The sub-skill's preview, shown only for a card whose sub skill is open.</summary>
    public SceneObject? SubSkillGroup { get; set; }

    public Label? SubSkillLevelAfterText { get; set; }

    public Label? MaxSubSkillLevelText { get; set; }

    public Label? SubSkillExpNextText { get; set; }

    public Image? SubSkillGauge { get; set; }

    /// <summary>Shown in place of the sub-skill's preview while it is not open.</summary>
    public Label? UnreleasedSubSkillText { get; set; }

    public Label? EmptyMessageText { get; set; }

    public Label? SelectedCountText { get; set; }

    /// <summary>The base card's picture, which the level-up effect copies.</summary>
    public RectTransform? CardAnchor { get; set; }

    /// <summary>The anchor of the effect's texts under the base card.</summary>
    public RectTransform? TextEffectAnchor { get; set; }

    public int BaseUserCardId => _baseUserCardId;

    /// <summary>The cells, items first in table order, then the cards in list order.</summary>
    public IReadOnlyList<SelectableAdaptor<PowerupObject>> Adaptors => _adaptors;

    public ItemAmountController? AmountController => _amountController;

    /// <summary>The item cell tapped last, whose conditions the amount controller's buttons follow.</summary>
    public PowerupObject? LastSelectedItem { get; private set; }

    /// <summary>The player's cards of rarity Super Rare or below when the list was built.</summary>
    public int LowRarityCardNumCache { get; private set; }

    /// <summary>The preview shown last.</summary>
    public CardLevelupDM.LevelUpPreview? Preview { get; private set; }

    private SelectableTileList List => MaterialList ?? throw new InvalidOperationException($"[{nameof(PowerupCardSelect)}] {Name} has no material list.");

    /// <summary>Loads the material cell into the list, once.</summary>
    public IAsyncOperation? LoadAssets() => LessonPanels.LoadCell(MaterialList, ItemCellPath, Transform);

    /// <summary>Shows the panel for a base card: its saved query, the materials afresh, no pick.</summary>
    public void Setup(int baseUserCardId, Sprite? ability3Sprite, EntryPoint? entryPoint)
    {
        _baseUserCardId = baseUserCardId;
        LessonPanels.ShowAbility3Label(Ability3Label, ability3Sprite);

        _entryPoint = entryPoint;
        var query = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.CardPowerUp);
        CardListControlButton?.Initialize(FilterSorterScene.CardPowerUp, query, OnCloseFilterDialog, OnCloseFilterDialog);
        Rebuild(query);
        LastSelectedItem = null;
        UpdatePreview();
        SetupExecuteButton();
    }

    /// <summary>Lists the items and the material cards for the query afresh, with nothing picked.</summary>
    public void Rebuild(FilterSorterQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        _amountController?.Hide();
        CardListExecuteButton?.Clickable = false;
        var particle = _entryPoint?.ParticleTexture;
        List<PowerupObject> objects = [.. CardLevelupDM.GetCardExpItems().Select(item => new PowerupObject(item))];
        objects.AddRange(CardLevelupDM.GetLevelupConsumedCards(_baseUserCardId, query).Select((card, i) => CardObject(card, i, particle)));
        _adaptors = SelectableAdaptor<PowerupObject>.CreateAdaptorList(objects, null, null, OnLongPress, GrayOutRule);
        var usable = CardLevelupDM.CanLevelUpOrSkillUp(_baseUserCardId);
        foreach (var each in _adaptors)
        {
            each.AddParameter<Action<CellAdaptor<PowerupObject>, PowerupItemCell, bool>>(PowerupItemCell.ItemClickCallbackKey, OnClickCell);
            if (!usable)
            {
                each.SetSelectable(false);
            }
        }

        List.BindAdaptors(_adaptors);
        LowRarityCardNumCache = CardListDM.GetLowRarityCardNum();
        EmptyMessageText?.SceneObject.SetActive(objects.Count == 0);
    }

    /// <summary>Shows what the selection would make of the base card and narrows what can still be picked.</summary>
    public void UpdatePreview()
    {
        var selected = SelectedObjects().ToList();
        var (cardIds, items) = PowerupObject.Split(selected);
        var preview = CardLevelupDM.GetLevelUpPreview(_baseUserCardId, cardIds, items);
        Preview = preview;
        ShowPreview(preview);
        var max = CardLevelupDM.GetMaxConsumedCard();
        SelectedCountText?.Text = string.Format(CultureInfo.InvariantCulture, SelectedCountFormat, selected.Count, max);
        _levelUpItemSelectable = preview.LevelBefore < preview.LevelMax;
        _levelUpItemAddable = !preview.IsLevelMax;
        _skillUpItemSelectable = preview.SkillLevelBefore < preview.MaxSkillLevel;
        _skillUpItemAddable = !preview.IsSkillLevelMax;
        _subSkillUpItemSelectable = preview.SubSkillLevelBefore < preview.MaxSubSkillLevel;
        _subSkillUpItemAddable = !preview.IsSubSkillLevelMax;
        _amountController?.UpdateButton();
        if (selected.Count >= max)
        {
            return;
        }

        if (preview.IsLevelMax && preview.IsSkillLevelMax && preview.IsSubSkillLevelMax)
        {
            _adaptors.ForEach(each => each.SetSelectable(IsSelected(each)));
        }
        else
        {
            foreach (var each in _adaptors)
            {
                each.SetSelectable(each.ValueObject.Item is not { } item || IsSelected(each) || Feeds(item, preview));
            }
        }

        KeepLowRarityCards();
    }

    /// <summary>A tap on a cell, or a held key's repeat: a card is picked or dropped, an item opens the amount controller.</summary>
    public void OnClickCell(CellAdaptor<PowerupObject> adaptor, PowerupItemCell cell, bool isRepeat)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        var value = adaptor.ValueObject;
        if ((value.Thumbnail is { } card && (!card.IsExpendable || card.InDeck || card.IsLocked))
            || adaptor is SelectableAdaptor<PowerupObject> { Selectable: false }
            || (value.Item is { } refused && !IsItemSelectable(refused)))
        {
            Play(SoundEvent.CommonIdolCardCannotSelect);
            return;
        }

        if (value.Item is not { } item)
        {
            if (!isRepeat)
            {
                Play(SoundEvent.CommonIdolCardSelect);
                Toggle(adaptor);
            }

            return;
        }

        LastSelectedItem = value;
        _amountController?.UpdateButton();
        var bound = Math.Min(item.Amount ?? 0, MConstant.PowerUpItemPlusUpperLimitNum);
        var scroll = List.TileView?.TileView.ScrollRect;
        scroll?.Enabled = false;
        if (_amountController is { } controller && List.TileView?.Transform is RectTransform listRect && cell is not null)
        {
            controller.Show(listRect, cell.SceneObject, value.Amount, bound, amount => OnChangeAmount(adaptor, amount), () => MaximizeAmount(value), () => scroll?.Enabled = true);
        }
    }

    /// <summary>Grayed: unpickable, or a card in a deck, locked or not to be used up.</summary>
    public bool GrayOutRule(CellAdaptor<PowerupObject> adaptor)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        if (adaptor is SelectableAdaptor<PowerupObject> { Selectable: false })
        {
            return true;
        }

        return adaptor.ValueObject.Thumbnail is { } card && (card.InDeck || card.IsLocked || !card.IsExpendable);
    }

    /// <summary>Whether an item may be picked: it feeds nothing, or something it feeds can still rise before the lesson.</summary>
    public bool IsItemSelectable(ICardExpItem item) => Allows(item, _levelUpItemSelectable, _skillUpItemSelectable, _subSkillUpItemSelectable);

    /// <summary>Whether more of an item may be added: it feeds nothing, or something it feeds is not full in the preview.</summary>
    public bool IsItemAddable(ICardExpItem item) => Allows(item, _levelUpItemAddable, _skillUpItemAddable, _subSkillUpItemAddable);

    /// <summary>Drops every pick and every item amount.</summary>
    public void OnClickClearButton()
    {
        _amountController?.Hide();
        foreach (var each in SelectedObjects())
        {
            each.Amount = 0;
        }

        List.ClearSelected();
        CardListExecuteButton?.Clickable = false;
        LastSelectedItem = null;
        UpdatePreview();
    }

    /// <summary>Lists the materials for a yes, items by id then cards by place, then asks once more with the warnings.</summary>
    public void OnClickLevelUpButton()
    {
        _amountController?.Hide();
        var objects = SelectedObjects().OrderBy(each => each.Item is null).ThenBy(each => each.ObjectId).ToList();
        if (objects.Count == 0)
        {
            TnLogger.Error(NoMaterialError);
            return;
        }

        foreach (var each in objects.Where(each => each.Thumbnail is { } card && card.Info?.GetCardThumbnailInfoType() != CardThumbnailInfoType.Level))
        {
            var shown = CardThumbnailObject.Generate(new CardThumbnail(each.Thumbnail!, cardThumbnailInfoType: CardThumbnailInfoType.Level), CardThumbnailPattern.Expend)!;
            shown.SetParticleTexture(each.Card!.GetParticleTexture());
            each.Card = shown;
        }

        var baseId = _baseUserCardId;
        CommonDialog.Open(ConfirmDialogPath, PowerupConfirmDialogItem.CreateParameter(baseId, objects), (button, _) =>
        {
            if (button != CommonDialog.ButtonType.Yes)
            {
                return;
            }

            var dialog = MessageDialog.Open(CardLevelupDM.GetCardPowerupLastConfirmTitle(), PowerupConfirmDialogItem.GetWarningText(), CommonDialog.YesNoDialogAttribute, (last, _) =>
            {
                if (last == CommonDialog.ButtonType.Yes)
                {
                    Send(baseId, objects);
                }
            });
            dialog.SceneObject.Name = LevelupConfirmDialogName;
        });
    }

    /// <summary>A filter or sort change lists the materials afresh and is kept for the next visit.</summary>
    public void OnCloseFilterDialog(FilterSorterQuery query)
    {
        ArgumentNullException.ThrowIfNull(query);
        Rebuild(query);
        UpdatePreview();
        FilterSorterDM.SaveFilterSorterQuery(FilterSorterScene.CardPowerUp, query);
    }

    /// <summary>Unbinds the materials: their selection and their cells go.</summary>
    public void Unbind()
    {
        _amountController?.Hide();
        MaterialList?.Unbind();
        _adaptors = [];
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        _executeText = CardLevelupDM.GetExcecuteButtonName();
        SetupExecuteButton();
        var parent = MaterialList?.Transform.Parent ?? Transform;
        _amountController = AssetLoader.Load<SceneObjectTemplate>(AssetPath.ItemAmountControllerPath).Instantiate(parent).GetComponent<ItemAmountController>()
            ?? throw new InvalidOperationException($"The template '{AssetPath.ItemAmountControllerPath}' has no amount controller on its root.");
        _amountController.Initialize(IsAmountButtonAllowed);
    }

    private static bool Allows(ICardExpItem item, bool level, bool skill, bool subSkill)
    {
        var (l, s, u) = (CardLevelupDM.IsLevelUpItem(item), CardLevelupDM.IsSkillUpItem(item), CardLevelupDM.IsSubSkillUpItem(item));
        return !(l || s || u) || (l && level) || (s && skill) || (u && subSkill);
    }

    // An unpicked item stays pickable only while it still feeds something that is not full.
    private static bool Feeds(ICardExpItem item, CardLevelupDM.LevelUpPreview preview) =>
        (CardLevelupDM.IsLevelUpItem(item) && !preview.IsLevelMax)
        || (CardLevelupDM.IsSkillUpItem(item) && !preview.IsSkillLevelMax)
        || (CardLevelupDM.IsSubSkillUpItem(item) && preview.HasSubSkill && !preview.IsSubSkillLevelMax);

    private static PowerupObject CardObject(CardThumbnail card, int index, RenderTexture? particle)
    {
        var shown = CardThumbnailObject.Generate(card, CardThumbnailPattern.Expend)!;
        shown.SetParticleTexture(particle);
        return new PowerupObject(shown, index);
    }

    private static void Play(SoundEvent sound) => Sound.Instance.Play(SoundDM.GetCueInfo(sound));

    private void SetupExecuteButton() => CardListExecuteButton?.Setup(OnClickLevelUpButton, _executeText, OnClickClearButton, ExecuteFontSize);

    private bool IsAmountButtonAllowed(ItemAmountController.ButtonType type) =>
        type == ItemAmountController.ButtonType.Minus || (LastSelectedItem?.Item is { } item && IsItemAddable(item));

    private IEnumerable<PowerupObject> SelectedObjects() => List.GetSelectedAdaptors().Cast<CellAdaptor<PowerupObject>>().Select(each => each.ValueObject);

    private bool IsSelected(ISelectableAdaptor adaptor) => List.IsSelectedAdaptor(adaptor);

    private void Toggle(CellAdaptor<PowerupObject> adaptor)
    {
        List.ToggleSelected((ISelectableAdaptor)adaptor, () => List.GetSelectedCount() >= CardLevelupDM.GetMaxConsumedCard(), true);
        CardListExecuteButton?.Clickable = List.GetSelectedCount() > 0;
        UpdatePreview();
    }

    private void OnChangeAmount(CellAdaptor<PowerupObject> adaptor, int amount)
    {
        adaptor.ValueObject.Amount = amount;
        adaptor.InvokeRefreshEvent();
        var selected = IsSelected((ISelectableAdaptor)adaptor);
        if ((!selected && amount >= 1) || (selected && amount < 1))
        {
            Toggle(adaptor);
        }
        else
        {
            UpdatePreview();
        }
    }

    // The controller caps the answer at its bound; the item's own amount is in the selection already.
    private int MaximizeAmount(PowerupObject value)
    {
        var (cardIds, items) = PowerupObject.Split(SelectedObjects());
        return CardLevelupDM.GetItemRequiredAmountToMaximizeSelection(_baseUserCardId, value.Item!, cardIds, items) + value.Amount;
    }

    // Once the low-rarity cards left would be at the least the player keeps, only the picked ones among them stay pickable.
    private void KeepLowRarityCards()
    {
        var low = _adaptors.Where(each => each.ValueObject.Thumbnail is { } card && card.Rarity <= CardListDM.HighestKeptRarity).ToList();
        if (LowRarityCardNumCache - low.Count(IsSelected) > MConstant.MinimumCardCount)
        {
            return;
        }

        low.ForEach(each => each.SetSelectable(IsSelected(each)));
    }

    private void ShowPreview(CardLevelupDM.LevelUpPreview preview)
    {
        LessonPanels.ShowValue(LevelAfterText, preview.LevelBefore, preview.LevelAfter);
        LessonPanels.ShowNumber(MaxLevelText, preview.LevelMax);
        ExpGauge?.FillAmount = preview.AcquiredExpRatio;
        ExpNextText?.Text = preview.ExpUpToNextLevel ?? string.Empty;
        LessonPanels.ShowValue(Ability1Text, preview.Ability1Before, preview.Ability1After);
        LessonPanels.ShowValue(Ability2Text, preview.Ability2Before, preview.Ability2After);
        LessonPanels.ShowValue(Ability3Text, preview.Ability3Before, preview.Ability3After);
        LessonPanels.ShowValue(SkillLevelAfterText, preview.SkillLevelBefore, preview.SkillLevelAfter);
        LessonPanels.ShowNumber(MaxSkillLevelText, preview.MaxSkillLevel);
        SkillGauge?.FillAmount = preview.AcquiredSkillExpRatio;
        SkillExpNextText?.Text = preview.SkillExpUpToNextSkillLevel ?? string.Empty;
        SubSkillGroup?.SetActive(preview.HasSubSkill);
        UnreleasedSubSkillText?.SceneObject.SetActive(!preview.HasSubSkill);
        if (!preview.HasSubSkill)
        {
            UnreleasedSubSkillText?.Text = preview.UnreleasedSubSkillText ?? string.Empty;
            return;
        }

        LessonPanels.ShowValue(SubSkillLevelAfterText, preview.SubSkillLevelBefore, preview.SubSkillLevelAfter);
        LessonPanels.ShowNumber(MaxSubSkillLevelText, preview.MaxSubSkillLevel);
        SubSkillGauge?.FillAmount = preview.AcquiredSubSkillExpRatio;
        SubSkillExpNextText?.Text = preview.SubSkillExpUpToNextSkillLevel ?? string.Empty;
    }

    private void Send(int baseId, List<PowerupObject> objects)
    {
        Play(SoundEvent.CommonDecisionStart);
        var (cardIds, items) = PowerupObject.Split(objects);
        CardLevelupDM.LevelUp(baseId, cardIds, items, OnLevelUp);
        CompoundLessonDM.IsCardUpdate = true;
    }

    private void OnLevelUp(SoundCueInfo? voice, bool levelUp, bool skillUp, bool subSkillUp, RewardEffectDM.IRewardEffect? reward)
    {
        if (CardAnchor is not { } card || TextEffectAnchor is not { } text)
        {
            AfterEffect(reward);
            return;
        }

        UISimpleEffectDialog.SuspendOrOpen<PowerupEffect>(PowerupEffect.CreateParameter(card, text, voice, levelUp, skillUp, subSkillUp), () => AfterEffect(reward));
    }

    private void AfterEffect(RewardEffectDM.IRewardEffect? reward)
    {
        Rebuild(FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.CardPowerUp));
        UpdatePreview();
        var baseId = _baseUserCardId;
        Scheduler.DelayFrame(() =>
        {
            if (reward is RewardEffectDM.RewardEffectInfo info)
            {
                RewardDialog.SuspendOrOpen(info, () => ShowAfterLesson(baseId));
                return;
            }

            ShowAfterLesson(baseId);
        }, Scheduler.WorkerLifeTime.Default);
    }

    // The lesson's mission triggers, then its result guide and, for a card that just became a crown target, the crown guide.
    private static void ShowAfterLesson(int baseUserCardId) => FeatureProviders.PushPopups(SceneInfo.Card.Name, InfoTriggerSubSceneName, () =>
    {
        FeatureProviders.OpenFirstVisitGuide(string.Empty, GuideScene.MainPlayCardLevelUpResult, null);
        if (UserDM.UserCardById.ContainsKey(baseUserCardId) && CrownChallengeDM.IsDisplayCrownChallengeTutorialDialog(baseUserCardId))
        {
            FeatureProviders.OpenFirstVisitGuide(string.Empty, CrownChallengeDM.IsOpenCrownChallengeEasing() ? GuideScene.CrownChallengeUnlockV2 : GuideScene.CrownChallengeUnlockV1, null);
        }
    });

    // Long press on a card opens its detail; a changed card takes a fresh thumbnail and a newly locked pick leaves the selection.
    private void OnLongPress(CellAdaptor<PowerupObject> adaptor)
    {
        if (adaptor.ValueObject.Thumbnail is not { } card)
        {
            return;
        }

        LessonPanels.OpenCardDetail(card, bag => OnCardDetailClosed(bag, adaptor, card.UserCardId));
    }

    private void OnCardDetailClosed(IMemory? bag, CellAdaptor<PowerupObject> adaptor, int userCardId)
    {
        if (!CardDetailDialogItem.IsCardInfoUpdated(bag))
        {
            return;
        }

        var query = FilterSorterDM.GetFilterSorterQuery(FilterSorterScene.CardPowerUp);
        if (!UserDM.UserCardById.ContainsKey(userCardId))
        {
            Rebuild(query);
            UpdatePreview();
            return;
        }

        var card = CardListDM.GetCard(userCardId, query, true, true, true);
        var value = CardObject(card, adaptor.ValueObject.Index, _entryPoint?.ParticleTexture);
        adaptor.UpdateValueObject(value);
        if (adaptor is ISelectableAdaptor selectable && IsSelected(selectable) && card.IsLocked)
        {
            Toggle(adaptor);
        }
    }
}
