using ContentBuilder.Master;
using Game.Tests.State;
using Tests.Shared.Live;
using Tolvane.DM.Dbapi;
using Wendrel.Structure;

namespace Game.Tests.Title.Guides;

/// <summary>What guide tests use: user models built in steps, and the story, mission and guide-page tables the guides read.</summary>
public static class GuideTables
{
    /// <summary>The main story's first part, whose read episodes tell the main-play tutorial's progress.</summary>
    public const int FirstPartId = 7;

    /// <summary>A new player: the tutorial live not yet played, nothing done.</summary>
    public static UserModel NewPlayer() => new() { UserStatus = new UserStatus { TutorialStep = TutorialStep.LiveTutorial } };

    /// <summary>A player past both tutorials and every beginner mission, with some of everything done.</summary>
    public static UserModel Veteran() => new()
    {
        UserStatus = new UserStatus
        {
            TutorialStep = TutorialStep.Finished,
            TutorialEndAt = ClientStateTest.LoginTime - 100,
            BeginnerMissionIsClear = true,
            CanReadGuideSceneFirstEScore = true,
            TutorialMainPlayGacha = true,
            TutorialMainPlayCardLevelUp = true,
        },
        UserMissionByMission = new() { [Mission.UserLevel] = new UserMission { Mission = Mission.UserLevel, Stage = 3 } },
        UserCardUniqueByCardId = new()
        {
            [1] = new UserCardUnique { CardMasterId = 1, AcquiredCount = 2, GradeupCount = 1, ExchangeToMedalCount = 1, ContentFlowStage = 1, LastTookOffSuitAt = ClientStateTest.LoginTime },
        },
        UserIdolByIdolId = new() { [1] = new UserIdol { LoveLevel = 2 } },
        UserIdolFriendshipById = new() { [10002] = new UserIdolFriendship { IdolFriendshipId = 10002, FriendshipLevel = 2 } },
        UserLiveDifficultyCampaignById = new() { [5] = new UserLiveDifficultyCampaign { ClearCount = 1 } },
    };

    /// <summary>A player whose main-play tutorial stands at the progress: episodes read and lives cleared as it needs.</summary>
    public static UserModel AtProgress(TutorialMainPlay progress)
    {
        var model = NewPlayer();
        model.UserStatus!.TutorialStep = TutorialStep.Finished;
        if (progress >= TutorialMainPlay.MainStory2)
        {
            model.UserStoryMainPartById = new() { [FirstPartId] = new UserStoryMainPart { ReadEpisodeNo = progress == TutorialMainPlay.MainStory2 ? 1 : 2 } };
        }

        if (progress >= TutorialMainPlay.Gacha)
        {
            model.UserLiveDifficultyPermanentById = new() { [1] = new UserLiveDifficultyPermanent { ClearCount = 1 } };
        }

        model.UserStatus.TutorialMainPlayGacha = progress >= TutorialMainPlay.Lesson;
        model.UserStatus.TutorialMainPlayCardLevelUp = progress >= TutorialMainPlay.Finished;
        return model;
    }

    /// <summary>Opens the first story part, the beginner missions, the guide pages given, the barrier's path and the idols with their cards.</summary>
    public static void OpenGuideTables(MasterDbFolder db, params object?[][] guidePages)
    {
        TestMasterDatabase.Open(db.Folder, new MasterContent
        {
            ConstantStrings = new() { [ConstantString.TutorialGuideBarrierPath] = ContentBuilder.BuiltIn.Title.TutorialBarrierFamily.BarrierPath },
            Tables =
            [
                new MasterTable("m_story_main_part", StorySchema.StoryMainPart, [[FirstPartId, 1, 1, 1, 1, 1, "name", "summary", "actor", "story/bg"]]),
                new MasterTable("m_mission", SystemSchema.Mission,
                [
                    [1, Mission.StoryUnlock, 1, MissionType.Beginner, 1, null, "title", ItemType.SnsCoin, null, null, 1, "rate"],
                    [2, Mission.LiveUnlock, 1, MissionType.Beginner, 2, null, "title", ItemType.SnsCoin, null, null, 1, "rate"],
                    [3, Mission.NormalLiveBClear, 1, MissionType.Normal, 1, null, "title", ItemType.SnsCoin, null, null, 1, "rate"],
                ]),
                new MasterTable("m_guide_scene", SystemSchema.GuideScene, guidePages),
                .. EventClientTables.Empty,

                // The friendship guide hands on the idol of the menus, built from the idol and card tables.
                .. IdolSample.Tables().Concat(CardSample.Tables()).Where(static table => table.Name is "m_idol" or "m_card" or "m_card_suit_item" or "m_extra_card"),
            ],
        });
        db.OpenDictionary("guide", [("yes", "Yes"), ("no", "No"), .. guidePages.Select(static page => (Id: ((string)page[6]!)["guide.".Length..], Message: (string?)$"caption {page[1]} {page[2]}")).Distinct()]);
    }

    /// <summary>A guide page row of <c>m_guide_scene</c>, a text page unless it names a picture, whose caption reads "caption {guide} {priority}".</summary>
    public static object?[] Page(string keyName, GuideScene guide, int priority, string? jump = null, string? asset = null, string? movie = null, bool confirm = false, int? fontSize = null) =>
        [keyName, guide, priority, asset, movie, "guide.yes", $"guide.c{(int)guide}_{priority}", confirm, "guide.yes", "guide.no", jump, fontSize];
}
