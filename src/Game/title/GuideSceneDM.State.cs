using System.Globalization;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;

namespace Tolvane.DM;

public static partial class GuideSceneDM
{
    /// <summary>Whether the home's first-visit guide has been read; the home and the flower-stand entry hold their popups back until then.</summary>
    public static bool IsShowedHomeFirstVisit => !GetUnreadGuides().Contains(GuideScene.HomeFirstVisit);

    /// <summary>The unread guides in stored order, filled on first use and brought up to date after an app update; read from storage on every call.</summary>
    public static List<GuideScene> GetUnreadGuides()
    {
        var version = TnLocalStorage.GuideSceneVersion ?? InitialVersion;
        if (TnLocalStorage.GuideSceneReadStatus is null)
        {
            SetDefault(null, 0);
            version = LatestVersion;
            StoreLatestVersion();
        }

        var unread = ReadStored();
        if (version >= LatestVersion)
        {
            return unread;
        }

        SetDefault(unread, version);
        StoreLatestVersion();
        return ReadStored();
    }

    /// <summary>Removes every occurrence of each of the guides from the unread list and stores the list.</summary>
    public static void SetAlreadyRead(List<GuideScene> readGuides)
    {
        ArgumentNullException.ThrowIfNull(readGuides);
        var unread = GetUnreadGuides();
        foreach (var guide in readGuides)
        {
            unread.RemoveAll(unreadGuide => unreadGuide == guide);
        }

        SaveOverwrrite(unread);
    }

    /// <summary>Appends to the list every guide newer than the version whose unread condition holds now, in id order, and stores it.</summary>
    public static void SetDefault(List<GuideScene>? unreadGuides, int version)
    {
        var list = unreadGuides ?? [];
        foreach (var guide in Enum.GetValues<GuideScene>())
        {
            if (GetVersion(guide) > version && IsAddedAsUnread(guide))
            {
                list.Add(guide);
            }
        }

        SaveOverwrrite(list);
    }

    /// <summary>
    /// Whether the unread guide may show now. Guides shown only when asked for by id need <paramref name="targetGuide"/> to
    /// be the guide itself (a request for every guide of a screen passes 0); guides shown only on demand, and ids this
    /// version does not know, never show here.
    /// </summary>
    public static bool IsDisplay(GuideScene guide, GuideScene targetGuide)
    {
        var byId = guide == targetGuide;
        return guide switch
        {
            GuideScene.CoreLive or GuideScene.LiveMusicSelectCampaignFirstVisit or GuideScene.LiveDeckSelectAutoPlay or GuideScene.LiveDeckSelectConsumeLivePoint
                or GuideScene.ContentUnlockNotEnoughResource or GuideScene.CrownChallengeUnlockV1 or GuideScene.SupporterSelectHelpButton
                or GuideScene.LiveDeckSelectLoopPlay or GuideScene.CrownChallengeUnlockV2 => byId,
            GuideScene.MainPlayHomeTutorialStart or GuideScene.MainPlayStoryMainPoint => IsProgress(TutorialMainPlay.MainStory),
            GuideScene.MainPlayLiveMusicSelect or GuideScene.MainPlayLiveSupporterSelect or GuideScene.MainPlayLiveDeckSelect => IsProgress(TutorialMainPlay.Live),
            GuideScene.MainPlayLiveResultUserReward or GuideScene.MainPlayLiveResultCardExperience or GuideScene.MainPlayGachaTop => IsProgress(TutorialMainPlay.Gacha),
            GuideScene.MainPlayGachaResult or GuideScene.MainPlayCardLevelUp => IsProgress(TutorialMainPlay.Lesson),
            GuideScene.MainPlayLiveResultLoveLevelUp or GuideScene.MainPlayCardLevelUpResult => !UserDM.IsTutorialMainPlayClear && byId,
            GuideScene.MainPlaySummary => !UserDM.IsTutorialMainPlayClear && UserDM.TutorialMainPlayCardLevelUp,
            GuideScene.BeginnerMissionStoryUnlock2 => IsFocusMission(Dbapi.Mission.StoryUnlock),
            GuideScene.BeginnerMissionSideStoryUnlock => IsFocusMission(Dbapi.Mission.SideStoryUnlock),
            GuideScene.BeginnerMissionLoveLevel3 => IsFocusMission(Dbapi.Mission.LoveLevel),
            GuideScene.BeginnerMissionEasyLiveCClear => IsFocusMission(Dbapi.Mission.EasyLiveCClear),
            GuideScene.BeginnerMissionAllClear => Wendrel.State.Inst!.UserModel.UserStatus!.BeginnerMissionIsClear,
            GuideScene.BeginnerMissionLiveUnlock => IsShowedHomeFirstVisit && IsFocusMission(Dbapi.Mission.LiveUnlock),
            GuideScene.BeginnerMissionIdolTouchZoom => IsFocusMission(Dbapi.Mission.IdolTouchZoom),
            GuideScene.HomeCardDuplicated => AnyUniqueCard(static card => card.AcquiredCount > 1),
            GuideScene.HomeLoveLevel => UserDM.UserIdolByIdolId.Values.Any(static idol => idol?.LoveLevel > 1),
            GuideScene.HomeFriendship => AnyFriendship(0),
            GuideScene.LiveMusicSelectFirstEScore => UserDM.IsTutorialMainPlayClear && Wendrel.State.Inst!.UserModel.UserStatus!.CanReadGuideSceneFirstEScore,
            GuideScene.HomeFirstVisit or GuideScene.CardGradeupFirstVisit or GuideScene.MedalExchangeFirstVisitV1 or GuideScene.ContentUnlockFirstVisit
                or GuideScene.IdolTopFistVisit or GuideScene.IdolSelectCardFirstVisit or GuideScene.IdolTouchCameraFirstVisit
                or GuideScene.CrownChallengeCardSelectFirstVisitV1 or GuideScene.IdolVoiceListGuide or GuideScene.CombinationHomeGuide
                or GuideScene.CombinationHomeIdolSelectGuide or GuideScene.IdolCameraIdolSelectGuide or GuideScene.MultipleIdolCameraFirstVisit
                or GuideScene.ShopSelectGuide or GuideScene.UserCardListGuide or GuideScene.ExpeditionTopGuide
                or GuideScene.CrownChallengeCardSelectFirstVisitV2 or GuideScene.MedalExchangeFirstVisitV2 => UserDM.IsTutorialMainPlayClear,
            _ => false,
        };
    }

    /// <summary>Stores the list as the decimal ids joined by <see cref="ListDelimiter"/>; an empty list stores the empty text.</summary>
    public static void SaveOverwrrite(List<GuideScene> unreadGuides)
    {
        ArgumentNullException.ThrowIfNull(unreadGuides);
        TnLocalStorage.GuideSceneReadStatus = string.Join(ListDelimiter, unreadGuides.Select(static guide => ((int)guide).ToString(CultureInfo.InvariantCulture)));
        TnLocalStorage.Save();
    }

    /// <summary>The stored text's guides in order; pieces that are not decimal integers are left out.</summary>
    public static List<GuideScene> ConvertUnreadStatusList(string? text) => Parse(text, out _);

    /// <summary>The table version that brought the guide.</summary>
    public static int GetVersion(GuideScene guide) => guide switch
    {
        GuideScene.EventTopFistVisit or GuideScene.FrendshopFirstVisit => 0,
        GuideScene.IdolTouchCameraFirstVisit => 20,
        GuideScene.CrownChallengeUnlockV1 or GuideScene.CrownChallengeCardSelectFirstVisitV1 => 30,
        GuideScene.IdolVoiceListGuide => 40,
        GuideScene.CombinationHomeGuide or GuideScene.CombinationHomeIdolSelectGuide or GuideScene.IdolCameraIdolSelectGuide
            or GuideScene.MultipleIdolCameraFirstVisit => 50,
        GuideScene.LiveDeckSelectLoopPlay => 51,
        GuideScene.ShopSelectGuide => 60,
        GuideScene.UserCardListGuide or GuideScene.ExpeditionTopGuide => 70,
        GuideScene.CrownChallengeUnlockV2 or GuideScene.CrownChallengeCardSelectFirstVisitV2 => LatestVersion,
        _ => InitialVersion,
    };

    private static void StoreLatestVersion()
    {
        TnLocalStorage.GuideSceneVersion = LatestVersion;
        TnLocalStorage.Save();
    }

    /// <summary>The stored list; a stored piece that is not a decimal integer (another app version's text) is dropped, reported once and the list rewritten.</summary>
    private static List<GuideScene> ReadStored()
    {
        var text = TnLocalStorage.GuideSceneReadStatus;
        var unread = Parse(text, out var corrupt);
        if (corrupt)
        {
            TnLogger.Error("The stored unread guides \"{0}\" hold pieces that are not ids; they are dropped.", text);
            SaveOverwrrite(unread);
        }

        return unread;
    }

    private static List<GuideScene> Parse(string? text, out bool corrupt)
    {
        corrupt = false;
        var list = new List<GuideScene>();
        if (string.IsNullOrEmpty(text))
        {
            return list;
        }

        foreach (var piece in text.Split(ListDelimiter))
        {
            if (int.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
            {
                list.Add((GuideScene)id);
            }
            else
            {
                corrupt = true;
            }
        }

        return list;
    }

    /// <summary>Whether a fill adds the guide: the player has not yet done what it explains.</summary>
    private static bool IsAddedAsUnread(GuideScene guide)
    {
        var status = Wendrel.State.Inst!.UserModel.UserStatus!;
        return guide switch
        {
            GuideScene.CoreLive => status.TutorialStep != TutorialStep.Finished,
            >= GuideScene.MainPlayHomeTutorialStart and <= GuideScene.MainPlaySummary => !UserDM.IsTutorialMainPlayClear,
            >= GuideScene.BeginnerMissionStoryUnlock2 and <= GuideScene.BeginnerMissionIdolTouchZoom => !status.BeginnerMissionIsClear,
            GuideScene.HomeFirstVisit => !UserDM.UserMissionByMission.Values.Any(static row => row is not null) && UserDM.UserInheritingCount < 1,
            GuideScene.HomeCardDuplicated => !AnyUniqueCard(static card => card.AcquiredCount > 1),
            GuideScene.HomeLoveLevel => !UserDM.UserIdolByIdolId.Values.Any(static idol => idol?.LoveLevel > 1),
            GuideScene.HomeFriendship => !AnyFriendship(1),
            GuideScene.LiveMusicSelectCampaignFirstVisit =>
                (Wendrel.State.Inst.UserModel.UserLiveDifficultyCampaignById ?? []).Values.Sum(static row => row?.ClearCount ?? 0) < 1,
            GuideScene.LiveMusicSelectFirstEScore => !status.CanReadGuideSceneFirstEScore,
            GuideScene.CardGradeupFirstVisit => !AnyUniqueCard(static card => card.GradeupCount > 0),
            GuideScene.MedalExchangeFirstVisitV1 or GuideScene.MedalExchangeFirstVisitV2 => !AnyUniqueCard(static card => card.ExchangeToMedalCount > 0),
            GuideScene.ContentUnlockFirstVisit => !AnyUniqueCard(static card => card.ContentFlowStage > 0),
            GuideScene.IdolSelectCardFirstVisit => !AnyUniqueCard(static card => card.LastTookOffSuitAt is not null),
            _ => true,
        };
    }

    private static bool IsProgress(TutorialMainPlay progress) => TutorialMainPlayDM.GetCurrentGuideProgress() == progress;

    private static bool IsFocusMission(Dbapi.Mission mission) => MissionDM.GetFocusBeginnerMissionMaster() is { Stage: 1 } row && row.Mission == mission;

    private static bool AnyUniqueCard(Func<Wendrel.Structure.UserCardUnique, bool> predicate) =>
        UserDM.UserCardUniqueByCardId.Values.Any(card => card is not null && predicate(card));

    private static bool AnyFriendship(int aboveLevel) =>
        UserDM.UserIdolFriendshipById.Values.Any(friendship => friendship?.FriendshipLevel > aboveLevel);
}
