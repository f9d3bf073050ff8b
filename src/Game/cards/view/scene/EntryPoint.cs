using Engine;
using Engine.Rendering;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common;
using Tolvane.View.Common.Button;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Menu;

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

    private const int ParticleTextureSize = 256;

    private Action<Action>? _onBackSuspend;
    private RenderTexture? _particleTexture;

    public CardTop? CardTop { get; set; }

    public UserCardList? UserCardList { get; set; }

    /// <summary>The card screens whose own views other screens bring; each shows its title and the back button.</summary>
    public CardSubScreen[] SubScreens { get; set; } = [];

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

    /// <summary>The texture the card lists' maximum-level particles are drawn into; made on the first read and kept until the scene is left.</summary>
    public RenderTexture ParticleTexture => _particleTexture ??= new RenderTexture(ParticleTextureSize, ParticleTextureSize);

    /// <inheritdoc/>
    public override SoundCueInfo? SceneBgm => SoundDM.GetCueInfo(HomeDM.GetHomeBgm());

    /// <inheritdoc/>
    public bool IsLive2DActive => false;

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
        UserCardList?.BindEntryPoint(this);
        GlobalMenuCanvas.Instance.InstantiateGlobalMenuObj();
    }

    /// <inheritdoc/>
    public override PackageManager.DownloadPackageOperation? DownloadAssets() =>
        DownloadDM.FavoriteIdol is { } idol ? PackageDownload.StartDownloadingLoveLevelStageVoicePackage(idol.IdolId, idol.LoveLevel) : null;

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets() =>
        BgController is { } background ? new MixedAsyncOperation([background.LoadBackground(CardTopDM.GetBackgroundImageAssetTheme(), texture => BackgroundImage = texture)]) : null;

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
        BackButton?.SceneObject.SetActive(!isTop);
        GlobalMenuHandler.UpdateActiveSetting(HasGlobalMenu(subScene.Info), isTop);
        UserStatus?.SetActive(isTop);
    }

    /// <inheritdoc/>
    public void SetLive2DActive(bool active)
    {
    }

    /// <inheritdoc/>
    public void OnLeaveSceneOrSubScene(bool isLeaveScene)
    {
        if (isLeaveScene)
        {
            _particleTexture?.Dispose();
            _particleTexture = null;
        }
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
