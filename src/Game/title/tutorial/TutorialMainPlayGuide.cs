using System.Globalization;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Card;

namespace Tolvane;

/// <summary>The built-in guide steps of the main-play tutorial, per progress and sub-scene.</summary>
/// <remarks>
/// Main thread. One table lives with each guide player. The paths name objects as the scenes, dialogs and interface
/// layers build them; a path that starts with "ForefrontCanvas" or "GlobalMenuCanvas" starts at that layer.
/// </remarks>
public sealed class TutorialMainPlayGuide
{
    /// <summary>The button of the lesson base list's first card, the one the lesson step points at; cells keep their template's name.</summary>
    public const string LessonBaseCardButton = Panel + "CompoundLesson/CompoundLessonBaseCardSelect/CardList/Container/CardThumbnailList/Viewport/Content/CardThumbnail/Button";

    /// <summary>The button of the lesson panel's first material cell, the one the lesson step points at next.</summary>
    public const string LessonMaterialButton = LessonCards + "CardThumbnailList/Viewport/Content/PowerupItemCell/Container/Button";

    /// <summary>The lesson panel's execute button.</summary>
    public const string LessonExecuteButton = LessonCards + "CardListExecuteButton/ButtonExecute";

    private const string GlobalMenuButtons = "GlobalMenuCanvas/Panel/GlobalMenu/Menu/";
    private const string CommonDialogYes = "ForefrontCanvas/Panel/Dialog/CommonDialog(Clone)/Buttons/Yes";
    private const string Panel = "CanvasContainer/UICanvas/Panel/";
    private const string Chapter = Panel + "MainStoryChapter/ListView Vertical/Viewport/Content/1_1";
    private const string Episodes = Panel + "MainStoryEpisode/FixedAreaListView/Viewport/Content/";
    private const string SongList = Panel + "LiveMusicSelect/ListView Vertical Animator/ListView Vertical/Viewport/Content/Selected(Clone)";
    private const string Supporters = Panel + "LiveSupporterSelect/ListView Vertical Animator/ListView Vertical/Viewport/Content/LiveSupporterSelectCell(Clone)";
    private const string LessonCards = Panel + "CompoundLesson/CompoundLessonCardSelect/Container/TopView/Lesson/";

    private readonly Dictionary<TutorialMainPlay, Dictionary<SubSceneInfo, List<Guide>>> _dict = new()
    {
        [TutorialMainPlay.MainStory] = [],
        [TutorialMainPlay.MainStory2] = [],
        [TutorialMainPlay.Live] = [],
        [TutorialMainPlay.Gacha] = [],
        [TutorialMainPlay.Lesson] = [],
    };

    private bool _isPostTitleSetup;

    public TutorialMainPlayGuide()
    {
        var storySelect = new Guide(Panel + "StorySelectTop/StoryCategory/MainStoryButton", null, 0, -40, 180, isDialog: false);
        var chapter = new Guide(Chapter + "/ChapterContainer", Chapter, 0, -20, 180, isDialog: false);
        var episodeYes = new Guide(CommonDialogYes, null, 0, 20, 0, isDialog: true);
        Add(TutorialMainPlay.MainStory, SubSceneInfo.Home, new Guide(GlobalMenuButtons + "StoryButton", null, 0, 40, 0, isDialog: false));
        Add(TutorialMainPlay.MainStory, SubSceneInfo.StorySelectTop, storySelect);
        Add(TutorialMainPlay.MainStory, SubSceneInfo.MainStoryChapter, chapter);
        Add(TutorialMainPlay.MainStory, SubSceneInfo.MainStoryEpisode, new Guide(Episodes + "1_1_1", null, 0, -20, 180, isDialog: false), episodeYes);
        Add(TutorialMainPlay.MainStory2, SubSceneInfo.StorySelectTop, storySelect);
        Add(TutorialMainPlay.MainStory2, SubSceneInfo.MainStoryChapter, chapter);
        Add(TutorialMainPlay.MainStory2, SubSceneInfo.MainStoryEpisode, new Guide(Episodes + "1_1_2", null, 0, -20, 180, isDialog: false), episodeYes);
        Add(TutorialMainPlay.Live, SubSceneInfo.MainStoryEpisode,
            new Guide("ForefrontCanvas/Panel/Dialog/LiveMusicUnLockDialog/UILayer/Canvas/ButtonPattern2/TransitionButton", null, 0, 20, 0, isDialog: true));
        Add(TutorialMainPlay.Live, SubSceneInfo.LiveMusicSelect, new Guide(SongList + "/SimpleButton", SongList, 40, 40, 0, isDialog: false));
        Add(TutorialMainPlay.Live, SubSceneInfo.LiveSupporterSelect, new Guide(Supporters, Supporters + "/UserBasicContainer/UserBasic(Clone)", 0, -40, 180, isDialog: false));
        Add(TutorialMainPlay.Live, SubSceneInfo.LiveDeckSelect, new Guide(Panel + "LiveDeckSelect/LiveStartButton Animator/LiveStartButton", null, 0, 20, 0, isDialog: false));
        Add(TutorialMainPlay.Gacha, SubSceneInfo.GachaTop,
            new Guide(Panel + "GachaTop/Footer/GachaButtonGroup/Gacha1", null, 0, 60, 0, isDialog: false),
            new Guide(CommonDialogYes, null, 0, 20, 0, isDialog: true));
        Add(TutorialMainPlay.Lesson, SubSceneInfo.GachaResult, new Guide(Panel + "GachaResult/GachaButtonGroup/BackButton", null, 0, 20, 0, isDialog: false));
        Add(TutorialMainPlay.Lesson, SubSceneInfo.Home, new Guide(GlobalMenuButtons + "CardButton", null, 0, 40, 0, isDialog: false));
        Add(TutorialMainPlay.Lesson, SubSceneInfo.CardTop, new Guide(Panel + "Top/ButtonGrid/Lesson", null, 0, -20, 180, isDialog: false));
        Add(TutorialMainPlay.Lesson, SubSceneInfo.CompoundLessonBaseCardSelect,
            new Guide(LessonBaseCardButton, null, 0, -50, 180, isDialog: false));
        Add(TutorialMainPlay.Lesson, SubSceneInfo.CompoundLessonCardSelect,
            new Guide(LessonMaterialButton, LessonCards + "CardThumbnailList/Viewport/Content/PowerupItemCell", 0, -50, 180, isDialog: false),
            new Guide(LessonExecuteButton, null, 0, 25, 0, isDialog: false),
            new Guide(CommonDialogYes, null, 0, 20, 0, isDialog: true),
            new Guide(string.Format(CultureInfo.InvariantCulture, "ForefrontCanvas/Panel/Dialog/{0}/Buttons/Yes", PowerupCardSelect.LevelupConfirmDialogName), null, 0, 20, 0, isDialog: true));
    }

    /// <summary>The steps of the sub-scene at the current progress; null when there are none, and before login.</summary>
    /// <remarks>
    /// The first ask after the title sets the card lesson to its plain mode, once in this table's life. The steps follow a
    /// player's progress, so a screen shown before any login (a bare scene) plays none.
    /// </remarks>
    public List<Guide>? GetCurrentGuides(SubSceneInfo subScene)
    {
        ArgumentNullException.ThrowIfNull(subScene);
        // The lesson mode lives in the client state, so a bare scene shown before any login leaves it for later.
        if (!_isPostTitleSetup && Wendrel.State.Inst is not null && subScene != SubSceneInfo.Splash && subScene != SubSceneInfo.Title && subScene != SubSceneInfo.FirstTitle)
        {
            CompoundLessonDM.CurrentLessonType = LessonType.Lesson;
            _isPostTitleSetup = true;
        }

        return Auth.IsLoggedIn ? _dict.GetValueOrDefault(TutorialMainPlayDM.GetCurrentGuideProgress())?.GetValueOrDefault(subScene) : null;
    }

    private void Add(TutorialMainPlay progress, SubSceneInfo subScene, params Guide[] guides) => _dict[progress][subScene] = [.. guides];
}
