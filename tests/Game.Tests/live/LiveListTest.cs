using Game.Tests.Net;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.Live;

/// <summary>A test of the song list's model on the builder's sample master without a server, at a fixed server time.</summary>
public abstract class LiveListTest : NetHostTest
{
    protected static readonly long Now = SampleMasterContent.Now.ToUnixTimeSeconds();

    protected LiveListTest()
    {
        OpenSampleMaster();
        Clock.WallClock = new FakeWallClock(SampleMasterContent.Now);
        Clock.SetServerTime(Now, 0, isGuarded: true);
    }

    /// <summary>Logs a user in whose main-play tutorial is done (or not), with the play records and story parts given.</summary>
    protected static StateObject Begin(bool tutorialCleared = true, IEnumerable<UserLiveDifficultyPermanent>? records = null, IEnumerable<(int Part, int Read)>? parts = null)
    {
        var model = new UserModel
        {
            UserStatus = new UserStatus { TutorialEndAt = tutorialCleared ? Now - 100 : 0, Level = 1 },
            UserLiveDifficultyPermanentById = (records ?? []).ToDictionary(row => row.LiveDifficultyId, row => (UserLiveDifficultyPermanent?)row),
            UserStoryMainPartById = (parts ?? []).ToDictionary(part => part.Part, part => (UserStoryMainPart?)new UserStoryMainPart { ReadEpisodeNo = part.Read, NewEpisodeNo = part.Read }),
        };
        var state = new StateObject(new LoginResponse { UserModel = model, AdditionalAvailableWorlds = [] });
        Wendrel.State.Set(state);
        return state;
    }

    protected static UserLiveDifficultyPermanent Record(int liveId, LiveDifficulty difficulty, int plays = 1, int clears = 1, bool fullCombo = false, bool perfectCombo = false) => new()
    {
        LiveDifficultyId = ContentBuilder.Master.LiveSample.DifficultyId(liveId, difficulty),
        PlayCount = plays,
        ClearCount = clears,
        IsFullCombo = fullCombo,
        IsPerfectCombo = perfectCombo,
    };

    /// <summary>The sample live derived in the category, with an unlock offer when given.</summary>
    protected static LiveSelectDM.UserLive Derive(int liveId, LiveCategory category, LiveSelectDM.UserLiveUnlockItemInfo? unlock = null)
    {
        var master = Wendrel.State.Inst!.MasterDataState;
        var live = master.GetLiveMasterRow(liveId)!;
        return new LiveSelectDM.UserLive(live, master.GetLiveInfoMasterRow(live.LiveInfoId)!, category, unlock);
    }
}
