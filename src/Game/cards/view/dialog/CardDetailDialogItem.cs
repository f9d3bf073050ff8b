using System.Globalization;
using System.Numerics;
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
using Tolvane.View.Common;
using Tolvane.View.Common.Dialog;
using static Tolvane.DM.CardDetailDialogDM;
using CardWidget = Tolvane.View.Common.Card.Card;

namespace Tolvane.View.Card;

/// <summary>
/// One card shown large, full screen: picture, name, level and experience, abilities with their bonuses, grade stars,
/// skills and sub skill; for a card of the player's, a lock, a switch between its two pictures once the second is
/// unlocked, and the jumps to its lessons and content board. A tap on the picture zooms it.
/// </summary>
/// <remarks>
/// Main thread only. The opener's bag comes back through the close callback; "IsUpdatedCardInfo" turns true, and stays
/// so, once a lock or picture change has been accepted by the server.
/// </remarks>
public class CardDetailDialogItem : FullScreenDialogItemBase
{
    public const string CardIdKey = "CardId";
    public const string DialogTypeKey = "DialogType";
    public const string UserCardIdKey = "UserCardId";
    public const string IsUpdatedCardInfoKey = "IsUpdatedCardInfo";
    public const string IsGarageKey = "IsGarage";
    public const string ToLessonActionKey = "ToLessonAction";

    /// <summary>The frame behind the third ability's label, as a sliced sprite.</summary>
    public const string Ability3FramePath = "Textures/UI_Global/01_Frame/ui_frame_062";

    /// <summary>The borders of the third ability's frame: left, bottom, right, top, in pixels.</summary>
    public static readonly Vector4 Ability3FrameBorder = new(79f, 0f, 4f, 0f);

    private Sprite? _ability3Sprite;
    private SceneObject? _changeEffect;
    private IScheduleWorker? _effectRestart;
    private string? _skillDetailText;
    private string? _leaderSkillDetailText;
    private string? _subSkillDetailText;

    /// <summary>What the dialog shows a card as.</summary>
    public enum DialogType
    {
        /// <summary>A card kind, from the card master id.</summary>
        DefaultCard = 0,

        /// <summary>A card box or garage card.</summary>
        UserCard = 1,
    }

    public SceneObject? CardContainer { get; set; }

    public SceneObjectTemplate? SceneTitlePrefab { get; set; }

    public SceneObject? SceneTitleContainer { get; set; }

    public SceneObjectTemplate? UserStatusPrefab { get; set; }

    public SceneObject? UserStatusContainer { get; set; }

    public ImageZoom? Zoom { get; set; }

    public BasicToggle? LockToggle { get; set; }

    public BasicToggle? CardSwitch { get; set; }

    public Label? CardNameText { get; set; }

    public Label? LevelText { get; set; }

    public Image? ExpGauge { get; set; }

    public Label? ExpUpToNextLevel { get; set; }

    public Label? TotalAbilityText { get; set; }

    public Label? TotalAbilityContentText { get; set; }

    public Label? Ability1Text { get; set; }

    public Label? Ability2Text { get; set; }

    public Label? Ability3Text { get; set; }

    public Label? Ability1ContentText { get; set; }

    public Label? Ability2ContentText { get; set; }

    public Label? Ability3ContentText { get; set; }

    public GradeupStar? GradeStar { get; set; }

    public Label? GradeNoneText { get; set; }

    public Label? SkillLevel { get; set; }

    public Label? SkillDetail { get; set; }

    public Label? LeaderSkillDetail { get; set; }

    public Label? SubSkillLevel { get; set; }

    public Label? SubSkillDetail { get; set; }

    public SimpleButton? LevelupButton { get; set; }

    public SimpleButton? GradeupButton { get; set; }

    public SimpleButton? ContentBoardButton { get; set; }

    public BackgroundController? BackgroundController { get; set; }

    public Image? Ability3Label { get; set; }

    /// <summary>The card widget, made when the dialog is created.</summary>
    public CardWidget? Card { get; private set; }

    /// <summary>The info shown; none before the dialog opens.</summary>
    public CardDetailDialogInfo? Info { get; protected set; }

    public int CardId { get; protected set; }

    public int UserCardId { get; private set; }

    public DialogType Type { get; private set; }

    public bool IsGarage { get; private set; }

    /// <summary>0 normal, 1 while a zoom runs, 2 zoomed in.</summary>
    public int ZoomState { get; protected set; }

    /// <inheritdoc/>
    public override bool HasTitle => false;

    /// <inheritdoc/>
    public override bool HasBackButton => ZoomState == 0;

    /// <inheritdoc/>
    public override bool HasGlobalMenu => ZoomState == 0;

    private Action<LessonType, int>? ToLessonAction { get; set; }

    /// <summary>A bag that opens a card kind as a default card.</summary>
    public static Memory CreateCardDetailParameter(int cardId)
    {
        var bag = new Memory();
        bag.Set(DialogTypeKey, DialogType.DefaultCard);
        bag.Set(CardIdKey, cardId);
        return bag;
    }

    /// <summary>A bag that opens a card box card; the lesson buttons go through <paramref name="lessonAction"/> when given.</summary>
    public static Memory CreateUserCardDetailParameter(int userCardId, int cardId, Action<LessonType, int>? lessonAction)
    {
        var bag = UserCardBag(userCardId, cardId);
        bag.Set(ToLessonActionKey, lessonAction);
        return bag;
    }

    /// <summary>A bag that opens a garage card.</summary>
    public static Memory CreateGarageCardDetailParameter(int garageId, int cardId)
    {
        var bag = UserCardBag(garageId, cardId);
        bag.Set(IsGarageKey, true);
        return bag;
    }

    /// <summary>Whether the card was locked, unlocked or shown at another picture step while the dialog was open.</summary>
    public static bool IsCardInfoUpdated(IMemory? bag) => bag?.Get(IsUpdatedCardInfoKey, false) ?? false;

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        Parameter = parameter;
        Type = parameter?.Get(DialogTypeKey, DialogType.DefaultCard) ?? DialogType.DefaultCard;
        CardId = parameter?.Get(CardIdKey, 0) ?? 0;
        if (Type == DialogType.UserCard)
        {
            UserCardId = parameter!.Get(UserCardIdKey, 0);
            ToLessonAction = parameter.Get<Action<LessonType, int>?>(ToLessonActionKey, null);
        }

        CreateHeader();
        IsGarage = parameter?.Get(IsGarageKey, false) ?? false;
    }

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => new MixedAsyncOperation(
    [
        AssetLoader.LoadAsync<SceneObjectTemplate>(GetCardChangeEffectPath(), OnChangeEffectLoaded),
        LoadAbility3Frame(),
        LoadBackground(BuildInfo()),
    ]);

    /// <inheritdoc/>
    public override void OnOpen()
    {
        var info = BuildInfo();
        Info = info;
        SetupZoom();
        var isUserCard = Type == DialogType.UserCard;
        LevelupButton?.SceneObject.SetActive(isUserCard);
        GradeupButton?.SceneObject.SetActive(isUserCard);
        LockToggle?.SceneObject.SetActive(isUserCard);
        LevelupButton?.Clickable = !(info.IsLevelMax && info.IsSkillLevelMax && (info.IsSubSkillLevelMax || !info.IsUnlockedSubSkill));
        GradeupButton?.Clickable = info.MaxCardGrade != 0 && isUserCard && GradeupMaterials().Any();

        var hasSecondPicture = info.UnlockedCardImageStep == CardImageStep.Step2;
        CardSwitch?.SceneObject.SetActive(hasSecondPicture);
        if (hasSecondPicture)
        {
            CardSwitch?.IsOn = info.CardImage?.CardImageStep == CardImageStep.Step2;
            SetCardStepImage(info.CardImage);
        }
        else
        {
            ShowPicture(info.CardImage);
        }

        LockToggle?.IsOn = info.IsLockedCard;
        ShowStatus(info);
        SkillLevel?.Text = info.SkillLevel ?? string.Empty;
        SubSkillLevel?.Text = info.SubSkillLevel ?? string.Empty;
        _skillDetailText = info.SkillDetail;
        _leaderSkillDetailText = info.LeaderSkillDetail;
        _subSkillDetailText = info.SubSkillDetail;

        LockToggle?.AddEvent(OnChangeUnlockToggle);
        CardSwitch?.AddEvent(OnCardSwitchChange);
        if (IsGarage)
        {
            LevelupButton?.SceneObject.SetActive(false);
            GradeupButton?.SceneObject.SetActive(false);
        }
    }

    /// <inheritdoc/>
    public override void OnClose()
    {
        LockToggle?.OnValueChangedDelegates.Clear();
        CardSwitch?.OnValueChangedDelegates.Clear();
    }

    /// <summary>Shows a picture: the change effect restarts, the card widget takes it and fits its parent, and the picture sound plays.</summary>
    public void SetCardStepImage(CardImage? cardImage)
    {
        RestartChangeEffect();
        ShowPicture(cardImage);
        Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.CardAnotherShot));
    }

    /// <summary>Asks the server for the picture step the switch shows; on its yes the picture changes and the opener is told.</summary>
    public void OnCardSwitchChange(bool isOn)
    {
        var step = isOn ? CardImageStep.Step2 : CardImageStep.Step1;
        if (IsGarage)
        {
            SetGarageCardImageStep(UserCardId, step, OnImageStepChanged);
        }
        else
        {
            SetCardImageStep(UserCardId, step, OnImageStepChanged);
        }
    }

    /// <summary>Asks the server to lock or unlock the card; on its yes the opener is told. A default card has no lock.</summary>
    public void OnChangeUnlockToggle(bool isOn)
    {
        if (Type == DialogType.DefaultCard)
        {
            return;
        }

        SetCardLockStatus(UserCardId, isOn, MarkUpdated);
    }

    /// <summary>A tap on the picture zooms in or, zoomed, out; taps during a zoom do nothing.</summary>
    public void OnClickCard()
    {
        if (ZoomState == 1 || Zoom is not { } zoom)
        {
            return;
        }

        if (ZoomState == 0)
        {
            ZoomState = 1;
            RebuildCommonParts();
            zoom.In(() => ZoomState = 2);
            return;
        }

        ZoomState = 1;
        zoom.Out(() =>
        {
            ZoomState = 0;
            RebuildCommonParts();
        });
    }

    /// <summary>Closes every dialog and goes to the card's lesson of the type.</summary>
    public void ToLesson(LessonType type)
    {
        if (Type != DialogType.UserCard)
        {
            return;
        }

        Base.CloseAll();
        if (ToLessonAction is { } action)
        {
            action(type, UserCardId);
            return;
        }

        CompoundLessonDM.CurrentLessonType = type;
        Transition.LoadScene(SceneInfo.Card, null, SubSceneInfo.CompoundLessonCardSelect, CompoundLessonCardSelect.CreateSubSceneParameter(UserCardId));
    }

    /// <summary>Opens the card kind's content board.</summary>
    public void OpenContentBoard()
    {
        if (Type == DialogType.UserCard)
        {
            FullScreenDialog.Open(AssetPath.ContentBoardDialogItemPath, ContentBoardDialogItem.CreateParameter(CardId));
        }
    }

    /// <summary>The info of what the bag names: a default card, a garage card or a card box card.</summary>
    protected virtual CardDetailDialogInfo BuildInfo() => Type switch
    {
        DialogType.DefaultCard => CardDetailDialogInfo.CreateByCardMasterId(CardId),
        _ when UserCardListDM.IsGarageCard(UserCardId) => CardDetailDialogInfo.CreateByUserCardGarageId(UserCardId),
        _ => CardDetailDialogInfo.CreateByUserCardId(UserCardId),
    };

    /// <summary>Makes the title bar and the status panel from their templates under their places.</summary>
    protected void CreateHeader() => CreateHeader(SceneTitlePrefab, SceneTitleContainer, UserStatusPrefab, UserStatusContainer, GetTitle(), GetDetail());

    /// <summary>Loads the third ability's frame as a sliced sprite, when the label is there.</summary>
    protected IAsyncOperation? LoadAbility3Frame() => Ability3Label is null ? null : AssetLoader.LoadAsync<Texture2D>(Ability3FramePath, texture =>
        _ability3Sprite = Ability3FrameSprite.Create(texture, Ability3Label));

    /// <summary>Loads the system background of the picture's idol into the dialog's background.</summary>
    protected IAsyncOperation? LoadBackground(CardDetailDialogInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        return BackgroundController?.LoadBackground(GetSystemBackgroundAssetTheme(info.CardImage?.IdolId ?? CardMasterIdol()), null);
    }

    /// <summary>The zoom turns the picture a quarter left over a textured backdrop; a tap on the backdrop acts as one on the card.</summary>
    protected void SetupZoom()
    {
        Zoom?.SetZoomAnglePattern(ImageZoom.ZoomAnglePattern.Left90);
        Zoom?.IsUseFadeCustomTexture = true;
        Zoom?.OnBackgroundClick = OnClickCard;
        ZoomState = 0;
    }

    /// <summary>Name, level, gauge, experience, abilities, bonus texts and grade stars, or the no-grade text.</summary>
    protected void ShowStatus(CardDetailDialogInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        var hasGrades = info.MaxCardGrade >= 1;
        GradeStar?.Setup(info.MaxCardGrade, info.CardGrade, info.CardGrade);
        GradeStar?.SceneObject.SetActive(hasGrades);
        GradeNoneText?.SceneObject.SetActive(!hasGrades);
        GradeNoneText?.Text = info.GradeNoneText ?? string.Empty;
        CardNameText?.Text = info.CardName ?? string.Empty;
        LevelText?.Text = info.Level ?? string.Empty;
        ExpGauge?.FillAmount = info.ExpRatio;
        ExpUpToNextLevel?.Text = info.ExpUpToNextLevel ?? string.Empty;
        TotalAbilityText?.Text = Format(info.AbilityAttribute.Values.Sum());
        TotalAbilityContentText?.Text = info.TotalAbilityContent ?? string.Empty;
        Ability1Text?.Text = Format(info.AbilityAttribute.GetValueOrDefault(CardAbilityType.Ability1));
        Ability2Text?.Text = Format(info.AbilityAttribute.GetValueOrDefault(CardAbilityType.Ability2));
        Ability3Text?.Text = Format(info.AbilityAttribute.GetValueOrDefault(CardAbilityType.Ability3));
        Ability1ContentText?.Text = info.Ability1Content ?? string.Empty;
        Ability2ContentText?.Text = info.Ability2Content ?? string.Empty;
        Ability3ContentText?.Text = info.Ability3Content ?? string.Empty;
    }

    /// <summary>Sets every skill text at once, for the status variant, which has no per-frame copy.</summary>
    protected void ShowSkills(CardDetailDialogInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        SkillLevel?.Text = info.SkillLevel ?? string.Empty;
        SkillDetail?.Text = info.SkillDetail ?? string.Empty;
        LeaderSkillDetail?.Text = info.LeaderSkillDetail ?? string.Empty;
        SubSkillLevel?.Text = info.SubSkillLevel ?? string.Empty;
        SubSkillDetail?.Text = info.SubSkillDetail ?? string.Empty;
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        LevelupButton?.AddEvent(InputEventType.OnClick, () => ToLesson(LessonType.Lesson));
        GradeupButton?.AddEvent(InputEventType.OnClick, () => ToLesson(LessonType.SpecialLesson));
        ContentBoardButton?.AddEvent(InputEventType.OnClick, OpenContentBoard);
        var root = AssetLoader.Load<SceneObjectTemplate>(AssetPath.CardPath).Instantiate(CardContainer?.Transform ?? Transform);
        root.SetAsLastSibling();
        Card = root.GetComponent<CardWidget>() ?? throw new InvalidOperationException($"The template '{AssetPath.CardPath}' has no card on its root.");
        Card.SetClickEvent(_ => OnClickCard());
        Card.SetTransitionEnabled(false);
        Card.SetParentSize();
    }

    /// <inheritdoc/>
    /// <remarks>Each description view takes its stored text when that differs from what it shows.</remarks>
    protected override void OnUpdate()
    {
        Copy(SkillDetail, _skillDetailText);
        Copy(LeaderSkillDetail, _leaderSkillDetailText);
        Copy(SubSkillDetail, _subSkillDetailText);
    }

    /// <inheritdoc/>
    protected override void OnFinish()
    {
        Scheduler.Stop(_effectRestart);
        _ability3Sprite = null;
    }

    private static Memory UserCardBag(int id, int cardId)
    {
        var bag = new Memory();
        bag.Set(DialogTypeKey, DialogType.UserCard);
        bag.Set(CardIdKey, cardId);
        bag.Set(UserCardIdKey, id);
        return bag;
    }

    private static string Format(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static void Copy(Label? view, string? text)
    {
        if (view is not null && text is not null && view.Text != text)
        {
            view.Text = text;
        }
    }

    private int CardMasterIdol() => CardMaster.Get(CardId)?.IdolId ?? 0;

    private IEnumerable<DM.CardThumbnail> GradeupMaterials() =>
        IsGarage || UserCardListDM.IsGarageCard(UserCardId) ? CardGradeupDM.GetGradeupConsumedGarageCards(UserCardId) : CardGradeupDM.GetGradeupConsumedCards(UserCardId);

    private void ShowPicture(CardImage? cardImage)
    {
        if (cardImage is not null && Card is { } card)
        {
            card.SetCardImage(cardImage, true, true);
            card.SetParentSize();
        }
    }

    private void OnChangeEffectLoaded(SceneObjectTemplate template)
    {
        _changeEffect = template.Instantiate(CardContainer?.Transform ?? Transform);
        _changeEffect.SetActive(false);
    }

    // Off, then on a frame later, so the effect starts from its beginning.
    private void RestartChangeEffect()
    {
        if (_changeEffect is not { } effect)
        {
            return;
        }

        effect.SetActive(false);
        Scheduler.Stop(_effectRestart);
        _effectRestart = Scheduler.DelayFrame(() =>
        {
            _effectRestart = null;
            if (SceneObject.IsAlive(effect))
            {
                effect.SetActive(true);
            }
        });
    }

    private void OnImageStepChanged(CardImage image)
    {
        SetCardStepImage(image);
        MarkUpdated();
    }

    private void MarkUpdated() => Parameter?.Set(IsUpdatedCardInfoKey, true);
}
