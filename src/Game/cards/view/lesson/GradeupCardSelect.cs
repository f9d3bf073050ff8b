using System.Globalization;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.CardList;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Effect;
using Tolvane.View.Common.Item;
using Tolvane.View.Common.Scroll;
using CardThumbnail = Tolvane.DM.CardThumbnail;

namespace Tolvane.View.Card;

/// <summary>
/// The special-lesson panel of the hub: the other copies of the base card as materials, a preview of grade, level cap
/// and reward, a confirmation, the request, then the grade-up effect and the reward popup.
/// </summary>
/// <remarks>
/// Main thread only. The selection is full once the grades summed reach the top grade (four materials at the top);
/// under the medal rules it also stops where it would leave the player fewer low-rarity cards than the least kept.
/// </remarks>
public sealed class GradeupCardSelect : ViewBase
{
    /// <summary>The dialog that asks before the special lesson.</summary>
    public const string ConfirmDialogPath = "Default/Prefabs/2DGUI/CardList/DialogItem/GradeupConfirmDialogItem";

    private const int ExecuteFontSize = 20;

    private int _baseUserCardId;
    private List<SelectableAdaptor<CardThumbnailObject>> _adaptors = [];
    private EntryPoint? _entryPoint;
    private string _executeText = string.Empty;

    public CardListExecuteButton? CardListExecuteButton { get; set; }

    public SelectableTileList? MaterialList { get; set; }

    public Label? LevelAfterText { get; set; }

    public Label? MaxLevelText { get; set; }

    public Label? ExpNextText { get; set; }

    public Image? ExpGauge { get; set; }

    public Label? Ability1Text { get; set; }

    public Label? Ability2Text { get; set; }

    public Label? Ability3Text { get; set; }

    public Image? Ability3Label { get; set; }

    public GradeupStar? GradeStar { get; set; }

    /// <summary>The level cap the grade after would give.</summary>
    public Label? PreviewMaxLevelText { get; set; }

    /// <summary>Where the reward's icon is made.</summary>
    public Transform? RewardContainer { get; set; }

    public Label? EmptyMessageText { get; set; }

    public Label? SelectedCountText { get; set; }

    /// <summary>The base card's picture, which the grade-up effect copies.</summary>
    public RectTransform? CardAnchor { get; set; }

    public int BaseUserCardId => _baseUserCardId;

    public IReadOnlyList<SelectableAdaptor<CardThumbnailObject>> Adaptors => _adaptors;

    /// <summary>The reward's icon, made with the panel.</summary>
    public ItemElement? RewardItem { get; private set; }

    public int LowRarityCardNumCache { get; private set; }

    public CardGradeupDM.GradeupPreview? Preview { get; private set; }

    private SelectableTileList List => MaterialList ?? throw new InvalidOperationException($"[{nameof(GradeupCardSelect)}] {Name} has no material list.");

    /// <summary>Loads the thumbnail cell into the list, once.</summary>
    public IAsyncOperation? LoadAssets() => LessonPanels.LoadCell(MaterialList, AssetPath.CardThumbnailPath, Transform);

    /// <summary>Shows the panel for a base card with its materials afresh and no pick.</summary>
    public void Setup(int baseUserCardId, Sprite? ability3Sprite, EntryPoint? entryPoint)
    {
        _baseUserCardId = baseUserCardId;
        LessonPanels.ShowAbility3Label(Ability3Label, ability3Sprite);
        _entryPoint = entryPoint;
        Rebuild();
        UpdatePreview();
        SetupExecuteButton();
    }

    /// <summary>Lists the base card's other copies afresh, with nothing picked.</summary>
    public void Rebuild()
    {
        CardListExecuteButton?.Clickable = false;
        var objects = CardGradeupDM.GetGradeupConsumedCards(_baseUserCardId).Select(CardObject).ToList();
        _adaptors = SelectableAdaptor<CardThumbnailObject>.CreateAdaptorList(objects, OnClickCard, null, OnLongPressCard, GrayOutRule);
        List.BindAdaptors(_adaptors);
        LowRarityCardNumCache = CardListDM.GetLowRarityCardNum();
        EmptyMessageText?.SceneObject.SetActive(objects.Count == 0);
    }

    /// <summary>Shows what the selection would make of the base card; under the medal rules it narrows what can still be picked.</summary>
    public void UpdatePreview()
    {
        var selected = SelectedIds();
        var preview = CardGradeupDM.PreviewGradeupCard(_baseUserCardId, selected);
        Preview = preview;
        LessonPanels.ShowValue(LevelAfterText, preview.LevelBefore, preview.LevelAfter);
        LessonPanels.ShowNumber(MaxLevelText, preview.LevelMax);
        ExpGauge?.FillAmount = preview.AcquiredExpRatio;
        ExpNextText?.Text = preview.ExpUpToNextLevel ?? string.Empty;
        LessonPanels.ShowNumber(Ability1Text, preview.Ability1Value);
        LessonPanels.ShowNumber(Ability2Text, preview.Ability2Value);
        LessonPanels.ShowNumber(Ability3Text, preview.Ability3Value);
        // The preview, like the row, counts grades from 0.
        GradeStar?.Setup(preview.MaxGrade, preview.GradeBefore, preview.GradeAfter);
        if (PreviewMaxLevelText is { } cap)
        {
            cap.Text = preview.MaxLevel.ToString(CultureInfo.InvariantCulture);
            cap.Color = LessonPanels.Colour(preview.GradeAfter != preview.GradeBefore);
        }

        RewardItem?.SceneObject.SetActive(preview.AcquiredItem is not null);
        RewardItem?.ApplyItem(preview.AcquiredItem);
        if (MedalDM.IsOpenMedalLessonSpeciallesson)
        {
            var baseRarity = CardListDM.GetCard(_baseUserCardId, null, false, false, false).Rarity;
            var frozen = (LowRarityCardNumCache - selected.Count <= MConstant.MinimumCardCount && baseRarity != CardRarity.UltraRare) || preview.GradeAfter == preview.MaxGrade;
            _adaptors.ForEach(each => each.SetSelectable(!frozen || IsSelected(each)));
        }

        SelectedCountText?.Text = string.Format(CultureInfo.InvariantCulture, PowerupCardSelect.SelectedCountFormat, selected.Count, CardGradeupDM.GetMaxConsumedCard());
    }

    /// <summary>Grayed: in a deck, locked or unpickable.</summary>
    public bool GrayOutRule(CellAdaptor<CardThumbnailObject> adaptor)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        return Thumbnail(adaptor) is { } card && (card.InDeck || card.IsLocked || adaptor is SelectableAdaptor<CardThumbnailObject> { Selectable: false });
    }

    /// <summary>A tap picks or drops the material; a grayed one refuses with a sound.</summary>
    public void OnClickCard(CellAdaptor<CardThumbnailObject> adaptor)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        if (GrayOutRule(adaptor))
        {
            Play(SoundEvent.CommonIdolCardCannotSelect);
            return;
        }

        Play(SoundEvent.CommonIdolCardSelect);
        List.ToggleSelected((ISelectableAdaptor)adaptor, () => CardGradeupDM.IsMaxSelect(_baseUserCardId, SelectedIds()), true);
        CardListExecuteButton?.Clickable = List.GetSelectedCount() > 0;
        UpdatePreview();
    }

    /// <summary>Drops every pick.</summary>
    public void OnClickClearButton()
    {
        List.ClearSelected();
        CardListExecuteButton?.Clickable = false;
        UpdatePreview();
    }

    /// <summary>Asks before the special lesson with the materials picked; with none it says so and sends nothing.</summary>
    public void OnClickGradeupButton()
    {
        var selected = List.GetSelectedAdaptors().Cast<CellAdaptor<CardThumbnailObject>>().Select(Thumbnail).OfType<CardThumbnail>().ToList();
        if (selected.Count == 0)
        {
            MessageDialog.Open(CardGradeupDM.GetExcecuteErrorTitle(), CardGradeupDM.GetExcecuteError());
            return;
        }

        var baseId = _baseUserCardId;
        CommonDialog.Open(ConfirmDialogPath, GradeupConfirmDialogItem.CreateParameter(baseId, selected), (button, _) =>
        {
            if (button != CommonDialog.ButtonType.Yes)
            {
                return;
            }

            CardGradeupDM.MakeGradeup(baseId, [.. selected.Select(card => card.UserCardId)], OnGradeup);
            CompoundLessonDM.IsCardUpdate = true;
        });
    }

    /// <summary>Unbinds the materials: their selection and their cells go.</summary>
    public void Unbind()
    {
        MaterialList?.Unbind();
        _adaptors = [];
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        _executeText = CardGradeupDM.GetExcecuteButtonName();
        SetupExecuteButton();
        if (RewardContainer is { } container)
        {
            RewardItem = ItemElement.Create(container);
            RewardItem.SceneObject.SetActive(false);
        }
    }

    private static CardThumbnail? Thumbnail(CellAdaptor<CardThumbnailObject> adaptor) => adaptor.ValueObject.Data as CardThumbnail;

    private static void Play(SoundEvent sound) => Sound.Instance.Play(SoundDM.GetCueInfo(sound));

    private CardThumbnailObject CardObject(CardThumbnail card)
    {
        var shown = CardThumbnailObject.Generate(card, CardThumbnailPattern.Default)!;
        shown.SetParticleTexture(_entryPoint?.ParticleTexture);
        return shown;
    }

    private List<int> SelectedIds() => [.. List.GetSelectedAdaptors().Cast<CellAdaptor<CardThumbnailObject>>().Select(Thumbnail).OfType<CardThumbnail>().Select(card => card.UserCardId)];

    private bool IsSelected(ISelectableAdaptor adaptor) => List.IsSelectedAdaptor(adaptor);

    private void SetupExecuteButton() => CardListExecuteButton?.Setup(OnClickGradeupButton, _executeText, OnClickClearButton, ExecuteFontSize);

    // A base already at its top grade has no effect trigger: the reward follows at once.
    private void OnGradeup(RewardEffectDM.IRewardEffect reward, string? trigger, SoundCueInfo? voice)
    {
        if (trigger is null || CardAnchor is not { } card)
        {
            Finish(reward);
            return;
        }

        UISimpleEffectDialog.SuspendOrOpen<GradeupEffect>(GradeupEffect.CreateParameter(card.SceneObject, trigger, voice), () => Finish(reward));
    }

    private void Finish(RewardEffectDM.IRewardEffect reward)
    {
        Rebuild();
        UpdatePreview();
        if (reward is RewardEffectDM.RewardEffectInfo info)
        {
            RewardDialog.Open(info, null);
        }
    }

    // A long press opens the material's detail; a changed card takes a fresh thumbnail and a newly locked pick leaves the selection.
    private void OnLongPressCard(CellAdaptor<CardThumbnailObject> adaptor)
    {
        if (Thumbnail(adaptor) is not { } card)
        {
            return;
        }

        Play(SoundEvent.CommonIdolCardSelect);
        LessonPanels.OpenCardDetail(card, bag => OnCardDetailClosed(bag, adaptor, card.UserCardId));
    }

    private void OnCardDetailClosed(IMemory? bag, CellAdaptor<CardThumbnailObject> adaptor, int userCardId)
    {
        if (!CardDetailDialogItem.IsCardInfoUpdated(bag))
        {
            return;
        }

        if (!UserDM.UserCardById.ContainsKey(userCardId))
        {
            Rebuild();
            UpdatePreview();
            return;
        }

        var card = CardListDM.GetCard(userCardId, null, true, true, true);
        adaptor.UpdateValueObject(CardObject(card));
        if (adaptor is ISelectableAdaptor selectable && IsSelected(selectable) && card.IsLocked)
        {
            List.ToggleSelected(selectable, () => CardGradeupDM.IsMaxSelect(_baseUserCardId, SelectedIds()), true);
            CardListExecuteButton?.Clickable = List.GetSelectedCount() > 0;
            UpdatePreview();
        }
    }
}
