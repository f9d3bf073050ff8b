/*
 * Each field's value is the number of a sound event as decimal text. A saved sound entry holds the
 * path of a field, so the field's name is the link and its value is what the path leads to. The
 * same number, as a SoundEvent, is the key by which SoundEventCueMappingMaster and
 * SoundEventCueMappingPeriodMaster look up cues. The fields are readonly and the class has no
 * methods, so nothing here changes once the type is initialised. A new sound needs a field here
 * and a SoundEvent member with the same number.
 */
namespace Tolvane.DM.Dbapi;

/// <summary>The sound catalogue that button and toggle sound entries name by field path: one field per <see cref="SoundEvent"/> member, holding its number.</summary>
/// <remarks>Scene data stores paths to these fields ("Tolvane/DM/Dbapi/SoundDefinition/CommonDecision"), so their names never change.</remarks>
public static class SoundDefinition
{
    /// <summary>
    /// Empty is an entry with its own number, 1, so a check for missing text does not recognise it.
    /// </summary>
    public static readonly string Empty = "1";

    public static readonly string Dummy = "2";

    /// <summary>
    /// The numbers are text and must be parsed before they are compared by size: as ordinal strings
    /// "1001" sorts before "101", and "101" before Dummy's "2". Down the class the numbers rise and
    /// none occurs twice; keeping that order makes a clash easy to spot.
    /// </summary>
    public static readonly string BgmHomeMorning = "101";

    public static readonly string BgmHomeNoon = "102";

    public static readonly string BgmHomeEvening = "103";

    public static readonly string BgmHomeSpecial = "104";

    public static readonly string BgmGachaTop = "111";

    public static readonly string BgmLiveResult = "112";

    public static readonly string BgmBirthday = "113";

    /// <summary>
    /// Bgm ends this name instead of starting it, so a search for fields that begin with Bgm misses
    /// it, although its number lies among theirs, between 113 and 115.
    /// </summary>
    public static readonly string GachaDrawBgm = "114";

    /// <summary>
    /// Numbered apart from the other BgmHome fields, which run from 101 to 104, so a range test on
    /// those four numbers leaves this one out.
    /// </summary>
    public static readonly string BgmHomeValentine = "115";

    public static readonly string CommonDecision = "1001";

    public static readonly string CommonDecisionStart = "1002";

    public static readonly string CommonCancel = "1003";

    public static readonly string CommonGetContent = "1004";

    /// <summary>
    /// The run steps from 1004 to 1006 with no field for 1005, so a number cannot be worked out
    /// from a field's position.
    /// </summary>
    public static readonly string CommonDecisionMiddle = "1006";

    public static readonly string CommonGetContentShowMessage = "1007";

    public static readonly string CommonContentIdolBackgroundEffect = "1008";

    public static readonly string CommonIdolLoveUp = "1009";

    public static readonly string CommonIdolCardSelect = "1101";

    public static readonly string CommonIdolCardCannotSelect = "1102";

    public static readonly string CommonLoginBonusStamp = "1103";

    /// <summary>
    /// The spelling Commond is part of the stored path, here and in the field for closing. Renaming
    /// either field would leave the scene entries that hold its path pointing at nothing.
    /// </summary>
    public static readonly string CommondDialogOpen = "1201";

    public static readonly string CommondDialogClose = "1202";

    public static readonly string FullScreenDialogOpen = "1203";

    public static readonly string FullScreenDialogClose = "1204";

    public static readonly string TitleTap = "1401";

    public static readonly string HomeTapIdol = "1601";

    public static readonly string HomeTapIdolEffect = "1602";

    public static readonly string LoginBonusNormal = "1603";

    public static readonly string LoginBonusSpecial = "1604";

    public static readonly string HomeIdolLoveGauge = "1605";

    public static readonly string StampCardNext = "1606";

    public static readonly string StampCardGradeUp = "1607";

    public static readonly string StampCardRouletteAnimation = "1608";

    public static readonly string StampCardRouletteStartStop = "1609";

    public static readonly string StampCardBonus = "1610";

    /// <summary>
    /// Page-ejection sounds are split by screen and scattered over several ranges: 1611, 1612,
    /// 1621, 1631 and 1641 here, then 2003, 2404 and 3502 further down. A change meant for all of
    /// them has to cover each number.
    /// </summary>
    public static readonly string DownloadIdolPageEjection = "1611";

    public static readonly string PresentBoxPageEjection = "1612";

    public static readonly string NoticePageEjection = "1621";

    public static readonly string StillPageEjection = "1631";

    public static readonly string AlbumPageEjection = "1641";

    public static readonly string ValentineGiftAppear = "1701";

    public static readonly string ValentineGiftHold = "1702";

    public static readonly string ValentineGiftDrop = "1703";

    public static readonly string IdolChangeTab = "1801";

    public static readonly string IdolVisualGrade = "1802";

    public static readonly string IdolOnOff = "1803";

    public static readonly string IdolHeartLinkFlash = "1811";

    public static readonly string CardStepUpEffect = "2001";

    public static readonly string CardContentUnlockEffect = "2002";

    public static readonly string CardContentPageEjection = "2003";

    /// <summary>
    /// R, Sr and Ur take 2004, 2005 and 2006 in rising order. The next number, 2007, belongs to
    /// CardContentAbilityUp, so a further rarity could not simply extend the run.
    /// </summary>
    public static readonly string CardContentAnothershotUnlockR = "2004";

    public static readonly string CardContentAnothershotUnlockSr = "2005";

    public static readonly string CardContentAnothershotUnlockUr = "2006";

    public static readonly string CardContentAbilityUp = "2007";

    public static readonly string CardContentExtension = "2008";

    public static readonly string CardContentSignUnlockEffect = "2009";

    public static readonly string CardContentSignCardShow = "2010";

    public static readonly string StoryContentUnlockEffect = "2101";

    public static readonly string StoryClearEffect = "2102";

    public static readonly string StoryNextWord = "2103";

    public static readonly string GachaCameraReady = "2201";

    public static readonly string GachaSingleStarRotate = "2202";

    public static readonly string GachaMultiStarRotate = "2203";

    public static readonly string GachaRFinder = "2204";

    public static readonly string GachaSrFinder = "2205";

    /// <summary>
    /// Ur has a voice field where R and Sr have a finder, so a field name built from the rarity
    /// plus "Finder" does not exist for Ur. The numbers still line up: each result lies three above
    /// its earlier step, 2204 to 2207, 2205 to 2208 and 2206 to 2209.
    /// </summary>
    public static readonly string GachaUrVoicePlay = "2206";

    public static readonly string GachaRResult = "2207";

    public static readonly string GachaSrResult = "2208";

    public static readonly string GachaUrResult = "2209";

    public static readonly string GachaRarityBreak = "2211";

    public static readonly string GachaTabEjection = "2212";

    public static readonly string PowerUpEffect = "2401";

    public static readonly string GradeUpEffect = "2402";

    public static readonly string CardAnotherShot = "2403";

    public static readonly string DeckPageEjection = "2404";

    public static readonly string PowerUpChangeAmount = "2405";

    public static readonly string CrownChallengeRouletteStart = "2406";

    public static readonly string CrownChallengeRouletteResultSilver = "2407";

    public static readonly string CrownChallengeRouletteResultGold = "2408";

    public static readonly string CrownChallengeRouletteResultPremier = "2409";

    public static readonly string LivePrepareSelectMusicScroll = "2501";

    public static readonly string LivePrepareAutoMode = "2601";

    public static readonly string LivePrepareUserDeck = "2602";

    public static readonly string LiveAchievementRewardEffect = "2603";

    public static readonly string LiveBefore = "2804";

    public static readonly string LiveFullCombo = "2805";

    public static readonly string LiveFullPerfect = "2806";

    public static readonly string LiveGameClear = "2807";

    public static readonly string LiveCutInN = "2808";

    public static readonly string LiveCutInR = "2809";

    public static readonly string LiveCutInSr = "2810";

    public static readonly string LiveCutInUr = "2811";

    public static readonly string LiveAfter = "2812";

    /// <summary>
    /// A grade cut-in lies four above the plain cut-in of the same rarity: R 2809 to 2813, Sr 2810
    /// to 2814, Ur 2811 to 2815. N has no grade field, and the same sum for it, 2808 + 4 = 2812,
    /// gives LiveAfter.
    /// </summary>
    public static readonly string LiveCutInGradeR = "2813";

    public static readonly string LiveCutInGradeSr = "2814";

    public static readonly string LiveCutInGradeUr = "2815";

    public static readonly string LiveResultPlayTitleEffect = "3001";

    public static readonly string LiveResultPlayScoreIncrement = "3002";

    public static readonly string LiveResultPlayFullCombo = "3003";

    public static readonly string LiveResultPlayNewRecord = "3004";

    /// <summary>
    /// The ranks climb by one from E to S, so C is 3005 + 2 = 3007 and S is 3005 + 5 = 3010.
    /// Counting one past S gives 3011, the slide-out sound.
    /// </summary>
    public static readonly string LiveResultPlayScoreRankE = "3005";

    public static readonly string LiveResultPlayScoreRankD = "3006";

    public static readonly string LiveResultPlayScoreRankC = "3007";

    public static readonly string LiveResultPlayScoreRankB = "3008";

    public static readonly string LiveResultPlayScoreRankA = "3009";

    public static readonly string LiveResultPlayScoreRankS = "3010";

    public static readonly string LiveResultPlaySlideOut = "3011";

    public static readonly string LiveResultPlayShowOkButton = "3012";

    public static readonly string LiveResultPlayerSlideIn = "3051";

    public static readonly string LiveResultPlayerGetExp = "3052";

    public static readonly string LiveResultPlayerLevelUp = "3053";

    /// <summary>
    /// Here the numbers rise as the rarity falls, from Premium 3054 to Normal 3056, the reverse of
    /// the R, Sr, Ur runs. The boost item stands apart at 3059, after the button and slide-out
    /// sounds.
    /// </summary>
    public static readonly string LiveResultPlayerItemPremium = "3054";

    public static readonly string LiveResultPlayerItemRare = "3055";

    public static readonly string LiveResultPlayerItemNormal = "3056";

    public static readonly string LiveResultPlayerShowOkButton = "3057";

    public static readonly string LiveResultPlayerSlideOut = "3058";

    public static readonly string LiveResultPlayerItemBoost = "3059";

    public static readonly string LiveResultPlayerBoostLabel = "3060";

    public static readonly string LiveResultCardSlideIn = "3101";

    public static readonly string LiveResultCardExpIncrement = "3102";

    public static readonly string LiveResultCardLevelUp = "3103";

    public static readonly string LiveResultCardShowOkButton = "3104";

    public static readonly string LiveResultIdolSlideIn = "3151";

    public static readonly string LiveResultIdolLoveIncrement = "3152";

    public static readonly string LiveResultIdolLoveLevelUp = "3153";

    public static readonly string LiveUnlockWithItemEffect = "3160";

    public static readonly string SettingGameSettingOnoff = "3201";

    public static readonly string SortDialogOnoff = "3301";

    public static readonly string AlbumCard = "3401";

    public static readonly string AlbumFrame = "3402";

    public static readonly string SettingLiveSettingOnoff = "3501";

    public static readonly string SettingLivePageEjection = "3502";

    public static readonly string CardDetailDialogZoom = "4001";

    public static readonly string UserBirthdayStart = "4101";

    public static readonly string IdolBirthdayStart = "4102";

    public static readonly string IdolWhitedayStart = "4103";

    public static readonly string ScoreBattleResultInsertBonus = "4201";

    public static readonly string ScoreBattleResultGainBattlePoint = "4202";

    public static readonly string ScoreBattleResultRankUp = "4203";

    public static readonly string ScoreBattleMusicList = "4204";

    public static readonly string ScoreBattleRanking = "4205";

    public static readonly string CountDownOpening = "4206";

    public static readonly string CountDownTicket = "4207";

    public static readonly string CountDownEncoreEffectLightsOff = "4208";

    public static readonly string CountDownEncoreEffectLightsOn = "4209";

    public static readonly string ExpeditionStart = "4210";

    /// <summary>
    /// Named as music but numbered among the 42xx entries, far from the Bgm fields at 101 to 115,
    /// so the number range alone does not tell music from effects.
    /// </summary>
    public static readonly string MusicForNoteTimingMeasurement = "4211";

    public static readonly string PanelMissionStepPanelEffect = "4212";

    public static readonly string PanelMissionStepCompleteEffect = "4213";

    public static readonly string PanelMissionLineEffect = "4214";
}
