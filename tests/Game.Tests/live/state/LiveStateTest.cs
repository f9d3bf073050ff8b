using ContentBuilder.Master;
using Engine.Hosting;
using Game.Tests.Net;
using Game.Tests.Foundation;
using Game.Tests.State;
using Tests.Shared.Live;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;
using static Tests.Shared.Live.LiveStateContent;
using static Tolvane.DM.LiveLogicDM;

namespace Game.Tests.Live.State;

/// <summary>
/// A test with an engine loop of its own (see <see cref="TestLoop"/>) and the live-state sample content, opened as the
/// master with its user logged in and the server clock at <see cref="LiveStateContent.Now"/> (UTC device zone). Tests
/// change the tables, constants, storage or model before <see cref="Open"/>.
/// </summary>
/// <remarks>
/// <see cref="Begin"/> starts a live whose rules run on worked values: early limit 100 and slide window 80 ms; lag
/// thresholds Maxperfect 30, Perfect 60, Great 90, Ok 100 and Miss 300, stored worst first; scores Maxperfect 300,
/// Perfect 250, Great 150, Ok 50, Miss 0, hold 20, cut-in 1000 and full combo 3000 below a maximum of 10000; a combo
/// cycle of 50 and a hold cycle of 100 ms.
/// </remarks>
public abstract class LiveStateTest : IDisposable
{
    protected const int MaxScore = 10000;

    private readonly TestLoop _loop;
    private readonly LiveStateContent _sample = new();

    protected LiveStateTest()
    {
        _loop = new TestLoop(MasterDbFolder.HostOptions(out var db));
        Db = _loop.Hold(db).Use();
    }

    protected HeadlessHost Host => _loop.Host;

    protected MasterDbFolder Db { get; }

    protected LivePerformanceState Live { get; private set; } = null!;

    /// <summary>The master's tables by name.</summary>
    protected Dictionary<string, MasterTable> Tables => _sample.Tables;

    protected Dictionary<ConstantInt, int> Ints => _sample.Ints;

    protected Dictionary<ConstantString, string> Strings => _sample.Strings;

    protected UserModel Model => _sample.Model;

    public virtual void Dispose()
    {
        _loop.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Writes the master, logs the user in and sets the server clock.</summary>
    protected void Open()
    {
        TestMasterDatabase.Open(Db.Folder, _sample.Content());
        Clock.WallClock = new FakeWallClock(DateTimeOffset.FromUnixTimeSeconds(Now));
        Clock.SetServerTime(Now, 0, isGuarded: true);
        Wendrel.State.Set(new StateObject(new LoginResponse { UserModel = Model }));
    }

    /// <summary>Writes the master anew from the tables as they are now, leaving the login and the clock alone.</summary>
    protected void ReopenMaster()
    {
        Sqlite.Remove(Sqlite.DefaultDbName);
        Tolvane.DM.Dbapi.Cache.Clear();
        TestMasterDatabase.Open(Db.Folder, _sample.Content());
    }

    protected static LivePerformanceNormal Normal(
        LiveCategory category = LiveCategory.Permanent,
        LiveDifficulty difficulty = LiveDifficulty.Normal,
        List<INoteInfo>? chart = null,
        Deck? deck = null,
        int poorToGreat = 0,
        int poorToPerfect = 0) =>
        new(
            LiveMaster.Get(LiveId)!,
            LiveInfoMaster.Get(LiveInfoId)!,
            LiveDifficultyMaster.Get(LiveId, difficulty)!,
            category,
            3,
            777,
            chart ?? Chart(120),
            deck ?? DeckDM.GetDeckByUserDeckId(1),
            null,
            null,
            false,
            Scores(),
            poorToGreat,
            poorToPerfect,
            2,
            new ParamInfo(0));

    /// <summary>Opens everything and builds a permanent live's state.</summary>
    protected LivePerformanceState Start(LiveDifficulty difficulty = LiveDifficulty.Normal, List<INoteInfo>? chart = null)
    {
        Open();
        return new LivePerformanceState(Normal(difficulty: difficulty, chart: chart));
    }

    /// <summary>Starts the live on a chart (100 plain notes when none is given) and makes it the current one.</summary>
    protected LivePerformanceState Begin(List<INoteInfo>? chart = null, bool auto = false)
    {
        Ints[ConstantInt.LiveTapLagEnableCalc] = 100;
        Ints[ConstantInt.LiveSlideNoteThreshold] = 80;
        Ints[ConstantInt.LiveMaxScore] = MaxScore;
        Live = Start(chart: chart ?? Chart(100));
        Live.IsAuto = auto;
        Live.LongNoteHoldParameterUpdateCycle = 100;
        Live.TapScoreDictionary = Enum.GetValues<LiveScoreUpType>().ToDictionary(kind => kind, kind => kind switch
        {
            LiveScoreUpType.Maxperfect or LiveScoreUpType.ScoreUpMaxperfect or LiveScoreUpType.MaxHpScoreUpMaxperfect => 300,
            LiveScoreUpType.Perfect or LiveScoreUpType.ScoreUpPerfect or LiveScoreUpType.MaxHpScoreUpPerfect => 250,
            LiveScoreUpType.Great or LiveScoreUpType.ScoreUpGreat or LiveScoreUpType.MaxHpScoreUpGreat => 150,
            LiveScoreUpType.Ok or LiveScoreUpType.ScoreUpOk or LiveScoreUpType.MaxHpScoreUpOk => 50,
            LiveScoreUpType.LongNoteHold => 20,
            LiveScoreUpType.Cutin => 1000,
            LiveScoreUpType.FullCombo => 3000,
            _ => 0,
        });
        Map(missThreshold: 300);
        Live.Score = 0;
        Wendrel.State.Inst!.LivePerformanceState = Live;
        return Live;
    }

    /// <summary>Replaces the accuracy map, worst first so the walk must order it; only Miss breaks the combo.</summary>
    protected void Map(int missThreshold = 300, int missDamage = 30, int missSlideDamage = 30)
    {
        int[] thresholds = [30, 60, 90, 100, missThreshold];
        Live.TapAccuracyMap = Enum.GetValues<LiveTapAccuracy>().Reverse().ToDictionary(
            accuracy => accuracy,
            accuracy => new LiveTapAccuracyMapMaster.Row(
                LiveDifficulty.Normal,
                accuracy,
                thresholds[(int)accuracy - 1],
                100,
                accuracy == LiveTapAccuracy.Miss ? missDamage : 0,
                accuracy == LiveTapAccuracy.Miss ? missSlideDamage : 0,
                accuracy != LiveTapAccuracy.Miss));
    }

    protected static LiveLogicDM.NoteInfo Tail(int tapTime, bool slide = false) => Note(tapTime, tail: true, slide: slide);

    protected static LiveLogicDM.NoteInfo Head(int tapTime, int length)
    {
        var head = Note(tapTime, head: true);
        head.LongDuration = length;
        return head;
    }
}
