using Engine;
using Engine.Rendering;
using Mirrane;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Card;
using Tolvane.View.Common.Dialog;
using Tolvane.View.Common.Scroll;
using Tolvane.View.Common.Button;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Menu;
using Tolvane.View.Live2D;

namespace Tolvane.View.Card;

/// <summary>
/// The card scene's entry point: it binds the card top and the card screens, and makes the title bar, back button,
/// global menu and status panel follow the screen shown.
/// </summary>
/// <remarks>Main thread only. The scene is the built-in template <see cref="TemplatePath"/>, put into the catalogue by <see cref="RegisterScene"/>.</remarks>
public sealed class EntryPoint : EntryPointBase, ILive2DEntryPoint
{
    /// <summary>The template the scene is made from.</summary>
    public const string TemplatePath = "Default/Prefabs/2DGUI/Card/CardScene";

    /// <summary>The side of the shared card particle texture.</summary>
    public const int ParticleTextureSize = 256;

    private Action<Action>? _onBackSuspend;
    private RenderTexture? _particleTex;

    public CardTop? CardTop { get; set; }

    /// <summary>The idol beside the card top; every idol operation does nothing without it.</summary>
    public Live2D? Live2DView { get; set; }

    /// <summary>The camera that draws card particles into <see cref="ParticleTexture"/>.</summary>
    public Camera? UiParticleCamera { get; set; }

    /// <summary>The idol's current voice motion: every assignment, the same motion too, plays.</summary>
    public BindableObject<VoiceMotion?> VoiceMotion { get; } = NewVoiceMotion();

    /// <summary>The texture card particles are drawn into, made on first use and kept until the scene is left.</summary>
    public RenderTexture ParticleTexture => _particleTex ??= new RenderTexture(ParticleTextureSize, ParticleTextureSize, 0, name: "CardParticle");

    public UserCardList? UserCardList { get; set; }

    public DeckEdit? DeckEdit { get; set; }

    public DeckCardSelect? DeckCardSelect { get; set; }

    public DeckBulkEdit? DeckBulkEdit { get; set; }

    public CompoundLessonBaseCardSelect? CompoundLessonBaseCardSelect { get; set; }

    public CompoundLessonCardSelect? CompoundLessonCardSelect { get; set; }

    public ContentBoardSelect? ContentBoardSelect { get; set; }

    public MedalExchange? MedalExchange { get; set; }

    public BackButton? BackButton { get; set; }

    public SceneTitle? Title { get; set; }

    public SceneObject? CardListCommonNode { get; set; }

    public SceneObject? CardSelectCommonNode { get; set; }

    /// <summary>The player status panel, shown on the card top only.</summary>
    public SceneObject? UserStatus { get; set; }

    /// <summary>An action that receives the back key's continuation once; the continuation clears it and goes back.</summary>
    public Action<Action>? OnBackOneTimeAction
    {
        get => _onBackSuspend;
        set => _onBackSuspend = value;
    }

    /// <inheritdoc/>
    public override SoundCueInfo? SceneBgm => SoundDM.GetCueInfo(SceneBGMDM.GetHomeBgm());

    /// <inheritdoc/>
    public bool IsLive2DActive => Live2DViewSwitch.IsActive(Live2DView);

    /// <inheritdoc/>
    public bool IsTutorialGuideWait => false;

    /// <summary>Puts the scene into the scene catalogue, made from its template; a scene registered already is left as it is.</summary>
    public static void RegisterScene() => RegisterTemplateScene(SceneInfo.Card, TemplatePath);

    /// <summary>The title bar's title and detail line for a screen of the scene; other screens get two empty strings.</summary>
    /// <exception cref="ArgumentOutOfRangeException">A lesson screen while the lesson type is none of the three.</exception>
    public static (string Title, string Detail) TitleOf(SubSceneInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        return info.SubSceneName switch
        {
            "Top" => (CardTopDM.GetCardTopTitle(), CardTopDM.GetCardTopMessage()),
            "UserCardList" => (CardTopDM.GetCardDetailTitle(), CardTopDM.GetCardDetailMessage()),
            "MedalExchange" => (CardTopDM.GetCardMedalTitle(), CardTopDM.GetCardMedalMessage()),
            "DeckEdit" => (CardTopDM.GetCardDeckEditTitle(), CardTopDM.GetCardDeckEditMessage()),
            "DeckCardSelect" => (CardTopDM.GetCardDeckSelectTitle(), CardTopDM.GetCardDeckSelectMessage()),
            "ContentBoardSelect" => (CardTopDM.GetContentboardTitle(), CardTopDM.GetContentboardMessage()),
            "DeckBulkEdit" => (CardTopDM.GetCardDeckBulkSelectTitle(), CardTopDM.GetCardDeckBulkSelectMessage()),
            "CompoundLessonBaseCardSelect" => CompoundLessonDM.CurrentLessonType switch
            {
                LessonType.CrownChallenge => (CardTopDM.GetCrownChallengeCardSelectTitle(), CardTopDM.GetCrownChallengeCardSelectMessage()),
                _ => LessonTitle(),
            },
            "CompoundLessonCardSelect" => CompoundLessonDM.CurrentLessonType switch
            {
                LessonType.CrownChallenge => (CardTopDM.GetCrownChallengeTitle(), CardTopDM.GetCrownChallengeMessage()),
                _ => LessonTitle(),
            },
            _ => (string.Empty, string.Empty),
        };
    }

    /// <summary>
    /// Opens the detail of a card box card of a list cell; the lesson buttons jump through <see cref="ToCompoundLessonScene"/>.
    /// When the card changed, its cell alone takes the new thumbnail, which also goes into <paramref name="allCards"/> when given.
    /// </summary>
    /// <remarks>The reload action travels with the dialog's callback and is never called.</remarks>
    public void OpenCardDetail(CellAdaptor<CardThumbnailObject> adaptor, Action? reload, FilterSorterQuery? query, Dictionary<int, DM.CardThumbnail>? allCards)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        var card = (DM.CardThumbnail)adaptor.ValueObject.Data!;
        FullScreenDialog.Open(
            AssetPath.CardDetailDialogItemPath,
            CardDetailDialogItem.CreateUserCardDetailParameter(card.UserCardId, card.CardId, ToCompoundLessonScene),
            bag => OnCardDetailClosed(bag, adaptor, card.UserCardId, query, allCards));
    }

    /// <summary>The same for a garage card, without lesson buttons.</summary>
    public void OpenGarageCardDetail(CellAdaptor<CardThumbnailObject> adaptor, Action? reload, FilterSorterQuery? query)
    {
        ArgumentNullException.ThrowIfNull(adaptor);
        var card = (DM.CardThumbnail)adaptor.ValueObject.Data!;
        FullScreenDialog.Open(
            AssetPath.CardDetailDialogItemPath,
            CardDetailDialogItem.CreateGarageCardDetailParameter(card.UserCardId, card.CardId),
            bag => OnCardDetailClosed(bag, adaptor, card.UserCardId, query, null));
    }

    /// <summary>
    /// Goes to the lesson hub of the card in the lesson mode given; from any screen but the lesson base card select the
    /// scene is loaded afresh with that select under the hub, so back from the lesson leads to it.
    /// </summary>
    public void ToCompoundLessonScene(LessonType type, int userCardId)
    {
        CompoundLessonDM.CurrentLessonType = type;
        var parameter = Tolvane.View.Card.CompoundLessonCardSelect.CreateSubSceneParameter(userCardId);
        if (Transition.GetTopSubScene(SceneInfo.Card) is { } top && top.Info.SubSceneName != SubSceneInfo.CompoundLessonBaseCardSelect.SubSceneName)
        {
            Transition.LoadSceneRemoveStack([SubSceneInfo.CompoundLessonBaseCardSelect, SubSceneInfo.CompoundLessonCardSelect], [null, parameter]);
            return;
        }

        ViewUtility.GetCurrentEntryPoint()?.LoadSubScene(SubSceneInfo.CompoundLessonCardSelect, parameter, true);
    }

    /// <summary>Sets the title bar's title and detail line; the lesson screens put their own.</summary>
    public void SetSceneTitle(string mainTitle, string detail)
    {
        Title?.SceneObject.SetActive(true);
        Title?.SetTitle(mainTitle, detail);
    }

    /// <inheritdoc/>
    public override void OnAwake()
    {
        CardListCommonNode?.SetActive(false);
        CardSelectCommonNode?.SetActive(false);
        BackButton?.SetClickEvent(OnEscapeEvent);
        CardTop?.BindEntryPoint(this);
        Live2DView?.BindEntryPoint(this);
        UserCardList?.BindEntryPoint(this);
        DeckEdit?.BindEntryPoint(this);
        DeckCardSelect?.BindEntryPoint(this);
        DeckBulkEdit?.BindEntryPoint(this);
        CompoundLessonBaseCardSelect?.BindEntryPoint(this);
        CompoundLessonCardSelect?.BindEntryPoint(this);
        ContentBoardSelect?.BindEntryPoint(this);
        MedalExchange?.BindEntryPoint(this);
        UserCardList?.OnOpenCardDetail = (adaptor, type, reload, query) =>
        {
            if (type == UserCardListType.GarageCard)
            {
                OpenGarageCardDetail(adaptor, () => reload(query), query);
            }
            else
            {
                OpenCardDetail(adaptor, () => reload(query), query, null);
            }
        };
        GlobalMenuCanvas.Instance.InstantiateGlobalMenuObj();
    }

    /// <inheritdoc/>
    public override PackageManager.DownloadPackageOperation? DownloadAssets() =>
        DownloadDM.FavoriteIdol is { } idol ? PackageDownload.StartDownloadingLoveLevelStageVoicePackage(idol.IdolId, idol.LoveLevel) : null;

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() => new MixedAsyncOperation(
        [BgController?.LoadBackground(CardTopDM.GetBackgroundImageAssetTheme(), texture => BackgroundImage = texture), Live2DView?.LoadAsset()]);

    /// <inheritdoc/>
    /// <remarks>A one-time back action set by a screen asks first; its continuation clears it and goes back.</remarks>
    public override void OnEscapeEvent()
    {
        if (_onBackSuspend is { } suspend)
        {
            suspend(() =>
            {
                _onBackSuspend = null;
                base.OnEscapeEvent();
            });
            return;
        }

        base.OnEscapeEvent();
    }

    /// <inheritdoc/>
    public override void OnLoadSubScene(SubScene subScene)
    {
        ArgumentNullException.ThrowIfNull(subScene);
        var (title, detail) = TitleOf(subScene.Info);
        SetSceneTitle(title, detail);
        var isTop = subScene.Info == SubSceneInfo.CardTop;
        Live2DView?.SceneObject.SetActive(isTop);
        BackButton?.SceneObject.SetActive(!isTop);
        GlobalMenuHandler.UpdateActiveSetting(HasGlobalMenu(subScene.Info), isTop);
        UserStatus?.SetActive(isTop);
        if (UiParticleCamera is { TargetTexture: null } camera)
        {
            camera.TargetTexture = ParticleTexture;
            camera.OrthographicSize = 5f;
        }
    }

    /// <inheritdoc/>
    /// <remarks>Showing the idol restarts her motion; hiding her stops her voice.</remarks>
    public void SetLive2DActive(bool active) => Live2DViewSwitch.SetActive(Live2DView, active);

    /// <inheritdoc/>
    public void ResetLive2DMotion() => Live2DView?.ResetMotion();

    /// <inheritdoc/>
    public void ResetLive2DPosition() => Live2DView?.ResetStandingPosition();

    /// <inheritdoc/>
    /// <remarks>Leaving a screen resets the idol's motion and stops her idle wait; leaving the scene also lets the particle texture go.</remarks>
    public void OnLeaveSceneOrSubScene(bool isLeaveScene)
    {
        if (Live2DView is not { } view)
        {
            return;
        }

        view.StopIdleMotionScheduler();
        if (!isLeaveScene)
        {
            view.ResetMotion();
            return;
        }

        _particleTex?.Dispose();
        _particleTex = null;
        // The camera lets its target go so the texture is freed; it goes with the scene, so its size stays (the engine
        // refuses a size of 0).
        UiParticleCamera?.TargetTexture = null;
    }

    // Only a change of lock or picture step rebuilds the thumbnail, and only the cell's: the list stays as it is.
    private void OnCardDetailClosed(IMemory? bag, CellAdaptor<CardThumbnailObject> adaptor, int id, FilterSorterQuery? query, Dictionary<int, DM.CardThumbnail>? allCards)
    {
        if (!CardDetailDialogItem.IsCardInfoUpdated(bag))
        {
            return;
        }

        if (SubSceneController?.GetActiveSubScene()?.SceneObject.Name == SubSceneInfo.MedalExchange.SubSceneName)
        {
            query = null;
        }

        var card = UserCardListDM.IsGarageCard(id) ? UserCardListDM.GetGarageCard(id, query) : CardListDM.GetCard(id, query, true, true, true);
        var shown = CardThumbnailObject.Generate(card, CardThumbnailPattern.Default)!;
        shown.SetParticleTexture(ParticleTexture);
        adaptor.UpdateValueObject(shown);
        if (allCards is not null)
        {
            allCards[id] = card;
        }
        else
        {
            CompoundLessonDM.IsCardUpdate = true;
        }
    }

    private static BindableObject<VoiceMotion?> NewVoiceMotion()
    {
        var motion = new BindableObject<VoiceMotion?>();
        motion.SetChangesPolicy(null);
        return motion;
    }

    private static (string, string) LessonTitle() => CompoundLessonDM.CurrentLessonType switch
    {
        LessonType.SpecialLesson => (CardTopDM.GetCardSpecialLessonTitle(), CardTopDM.GetCardSpecialLessonMessage()),
        LessonType.Lesson => (CardTopDM.GetCardLessonTitle(), CardTopDM.GetCardLessonMessage()),
        var other => throw new ArgumentOutOfRangeException(nameof(CompoundLessonDM.CurrentLessonType), other, "The lesson screens know lessons, special lessons and crown challenges only."),
    };

    private static bool HasGlobalMenu(SubSceneInfo info) => info.SubSceneName is "Top" or "DeckEdit" or "DeckBulkEdit" or "DeckCardSelect" or "CompoundLessonCardSelect"
        or "CompoundLessonBaseCardSelect" or "UserCardList" or "MedalExchange" or "ContentBoardSelect";
}
