namespace Tolvane.DM.Dbapi;

/// <summary>The constants the client fixes in its own code; the tunable ones come from master data (<see cref="MConstant"/>).</summary>
/// <remarks>Times are milliseconds unless a name or comment says seconds.</remarks>
public static partial class Constant
{
    public const int LiveAllNotesTapTimeOffsetMsec = -8;
    public const int LiveTensionStepMaxValue = 6;
    public const int LiveNoteEffectEnableTensionThreshold = 3;
    public const int LiveMusicStartTime = 4000;
    public const int LiveMusicPlayCommonOffsetTime = 1000;
    public const int LiveAfterLiveEffectOffset = 1000;
    public const int LivePreFullComboVoiceOffset = 2000;
    public const int LiveBeforeMusicVoiceOffset = 2000;
    public const int InitialLiveId = 1001;
    public const int DeckLeaderCardIndexId = 4;

    /// <summary>The order in which deck slots are filled, the best card first (the leader slot leads).</summary>
    public static readonly IReadOnlyList<int> RecommendDeckOrder = [4, 3, 5, 2, 6, 1, 7];

    public static readonly IReadOnlyList<int> LivePointMagnificationList = [1, 2, 3];

    public const int TapSeTypeDefault = 0;
    public const int EasyNoteAccelerationDefault = 2;
    public const int NormalNoteAccelerationDefault = 4;
    public const int HardNoteAccelerationDefault = 6;
    public const int ProNoteAccelerationDefault = 7;
    public const int MasterNoteAccelerationDefault = 8;
    public const int DecimalNoteAccelerationDefault = 0;
    public const float NoteAccelerationStride = 0.1f;

    /// <summary>The lowest note speed.</summary>
    public const int NoteAccelerationMixRange = 1;

    public const int NoteAccelerationMaxRange = 10;
    public const int NoteTimingDefault = 0;
    public const bool ShowLiveCutinDefault = true;
    public const bool ShowLiveEffectDefault = true;
    public const bool ShowCyalumeDefault = true;
    public const bool ShowLiveMovieDefault = true;
    public const bool ShowLiveTapButtonDefault = true;
    public const bool LiveScreenRotationLockDefault = false;
    public const int LiveEffectQualytyDefault = 1;
    public const bool LiveAutoModeFinishedVibrateDefault = true;
    public const bool LiveFocusAttributeSupporterDefault = true;
    public const int NoteDesignTypeDefault = 0;

    public const bool EnableStoryAutoPlayDefault = false;
    public const bool EnableLivePointFullNotificationDefault = false;
    public const bool EnableTicketFullNotificationDefault = true;
    public const bool EnableExpeditionCompletedNotificationDefault = true;
    public const bool EnableVideoAdDefault = true;
    public const bool EnableDownloadVibrateDefault = true;
    public const bool EnableMaxLevelEffectDefault = true;
    public const bool ShowVerticalSerifDefault = false;
    public const bool IsFullDownloadModeDefault = false;

    // Consent defaults while the user has not answered: inside the European Economic Area, then outside it.
    public const bool ConstantedAdDefault = false;
    public const bool ConstantedPersonalizedAdDefault = false;
    public const bool ConstantedCrashReportDefault = true;
    public const bool NonEEAConstantedAdDefault = true;
    public const bool NonEEAConstantedPersonalizedAdDefault = true;
    public const bool NonEEAConstantedCrashReportDefault = true;

    public const int NumberOfSecondInAMinute = 60;
    public const int NumberOfSecondInAnHour = 3600;
    public const int NumberOfSecondInADay = 86400;
    public const int NumberOfSecondInAWeek = 604800;

    /// <summary>Thirty days.</summary>
    public const int NumberOfSecondInAMonth = 2592000;

    public const int TutorialLiveId = 1001;
    public const int TutorialLiveDifficulty = 1;
    public const int TutorialMainPlayLiveId = 1002;
    public const int StoryChapterFirst = 1;
    public const int UnlockLiveClearCount = 1;

    /// <summary>The event id that stands for the latest event in event guides.</summary>
    public const int EventBannerDefaultId = 1;

    /// <summary>The cards of the tutorial live's deck, slot 1 to 7.</summary>
    public static readonly IReadOnlyList<int> TutorialCardIdList = [101007, 102007, 103007, 104007, 105007, 106007, 107007];

    /// <summary>
    /// The tutorial live's fixed scores: score-up note max perfect to miss, normal note max perfect to miss, long-note
    /// hold, full combo, cut-in, then the poor-to-great and poor-to-perfect counts.
    /// </summary>
    public static readonly IReadOnlyList<int> TutorialScoreList = [14910, 13560, 12210, 6780, 0, 4970, 4520, 4070, 2260, 0, 497, 18080, 28024, 0, 0];

    public const string TutorialScenarioScriptFileName = "scenario_main/prologue/main_prologue";
    public const string TutorialBackgroundName = "Textures/BackgroundThumbnail/Story/story_bg_thumb_0026_01";

    public const string ScenarioScriptPathPrefix = "Default/ScenarioScripts/Scripts/";
    public const string NovelKitSpritePathPrefix = "Textures/Sprite/";
    public const string NovelKitBgPathPrefix = "Textures/Background/Story/";
    public const string NovelKitCgPathPrefix = "Textures/Idol/";
    public const string NovelKitEmotionalPathPrefix = "Textures/Sprite/";
    public const string NovelKitEffectPathPrefix = "Effects/Story/Prefabs/";

    /// <summary>Singular "Texture", unlike the other prefixes.</summary>
    public const string NovelKitOtherPathPrefix = "Texture/Sprite/";

    public const string NovelKitMaterialPathPrefix = "Effects/Common/Materials/";
    public const string NovelKitMaskPathPrefix = "MaskTextures/";
    public const float StoryMainTextInterval = 2f;
    public const float StorySideTextInterval = 1f;
    public const float StoryEventTextInterval = 2f;

    /// <summary>Speed names and seconds per character; the names with "EN" serve English text.</summary>
    public static readonly IReadOnlyList<string> StoryTextSpeeds =
    [
        "StoryDefaultTextSpeed:0.08", "StoryDefaultTextSpeedEN:0.03", "StoryMainTextSpeed:0.025", "StoryMainTextSpeedEN:0.01",
        "StorySide1TextSpeed:0.06", "StorySide1TextSpeedEN:0.023", "StorySide2TextSpeed:0.08", "StorySide2TextSpeedEN:0.03",
        "StorySide3TextSpeed:0.1", "StorySide3TextSpeedEN:0.035", "StorySide4TextSpeed:0.12", "StorySide4TextSpeedEN:0.05",
    ];

    /// <summary>Patterns whose first group the story texts mark up: the first idol group's name in full or half width.</summary>
    public static readonly IReadOnlyList<string> StoryTextTagReplace = ["(Ｃｏｒｗｙｎ|Corwyn)"];

    /// <summary>A pair friendship id is the first idol id times this value plus the second.</summary>
    public const int IdolFriendshipIdCoefficient = 10000;

    public const int AllIdolTitleCallWeight = 10;

    /// <summary>Kilobytes added (with 1 more) to a download's size before it is compared with the free space.</summary>
    public const int MarginCapacity = 10;

    public const int TipsSwitchInterval = 5000;
    public const int UserBirthdayBonusItemType = 1;

    /// <summary>The largest tolerated drift of the device's wall clock, in seconds.</summary>
    public const int AllowableRangeOfTimeGapSecond = 300;

    /// <summary>Seconds between badge changes of the global menu.</summary>
    public const float GlobalMenuBadgeRotationInterval = 2f;

    public const float GameCenterLoginTimeoutSeconds = 15f;
    public const float GameCenterFirstTitleLoginTimeoutSeconds = 5f;
    public const float DeckEditGuideLineDelaySeconds = 3f;
    public const float TextScrollSpeedJP = 2f;

    /// <summary>Seconds a scrolling text waits at its ends.</summary>
    public const float TextScrollWaitTimeJP = 3f;

    public const float TextScrollResetSpeedJP = 20f;
    public const string ItemDefaultThumbnailBackgroundAssetPath = "Textures/Item/Common/thumb_s_bg_001";

    /// <summary>The address of the app's page in the platform's store (a setting of the server settings in use).</summary>
    /// <remarks>The deployment settings sit in the foundation, below master data, so it reads them where they are.</remarks>
    public static string GooglePlayStoreUrl => Wendrel.ServerConfig.Settings.GooglePlayStoreUrl;
}
