/*
 * Times how InfoTriggerCoreDM compares an earlier user model with the one in the global state.
 * SetUp builds a small master, installs a state around Model(), then takes two copies of that
 * model: one left as it is, one with three entries set back to older values. Each detection
 * benchmark passes one copy as the earlier model and returns the number of records in
 * InfoTriggerState, while CopyModel gives the baseline cost of copying the same model. The state
 * and local storage are shared between runs, so a run that records anything has to clear it before
 * returning.
 */
using BenchmarkDotNet.Attributes;
using ContentBuilder.Master;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wire = Wendrel.Structure;

namespace Benchmarks.Popups;

/// <summary>
/// Info-trigger detection with every kind switched on, as it runs after every response, on a model of 1,000 cards,
/// 300 live difficulties, 300 story parts and 200 missions, against the copy of the model each caller makes first.
/// Goal: nothing changed at most 2 times the copy; the case with one love level, one mission stage and one story
/// read changed is reported beside it.
/// </summary>
[MemoryDiagnoser]
public class InfoTriggerDetectionBenchmarks
{
    private const int Cards = 1000;
    private const int Difficulties = 300;
    private const int Parts = 300;
    private const int Missions = 200;
    private const long Now = 1_750_000_000;

    private BenchMaster _master = null!;
    private StateObject _state = null!;
    private Wire.UserModel _unchanged = null!;
    private Wire.UserModel _changed = null!;

    [GlobalSetup]
    public void SetUp()
    {
        // The settings table gets one row for each InfoTrigger value. Difficulty, story part and
        // mission rows are numbered from 1 by the same constants that Model() loops over, so a
        // changed size keeps master and user rows in step.
        _master = new BenchMaster("triggers", new MasterContent
        {
            ConstantInts = new() { [ConstantInt.CurrentLoveLevelCoefficient] = 1000, [ConstantInt.LivePointRecoverlyAt] = 300 },
            Tables =
            [
                new("m_info_trigger_setting", SystemSchema.InfoTriggerSetting, [.. Enum.GetValues<InfoTrigger>().Select(kind => new object?[] { kind })]),
                new("m_user_level", SystemSchema.UserLevel, [[1, 0, 50, 10, 100, 10]]),
                new("m_live", LiveSchema.Live, []),
                new("m_live_info", LiveSchema.LiveInfo, []),
                new("m_live_difficulty", LiveSchema.LiveDifficulty, [.. Enumerable.Range(1, Difficulties).Select(id => new object?[] { id, id, (int)LiveDifficulty.Normal, 1, 10, "", 100, 1000, 1, null, 1, 1, 1, 0, 0 })]),
                new("m_story_main", StorySchema.StoryMain, []),
                new("m_story_main_part", StorySchema.StoryMainPart, [.. Enumerable.Range(1, Parts).Select(id => new object?[] { id, id, 1, id, (int)LiveDifficulty.Normal, 1, "", "", "", "" })]),
                new("m_mission", SystemSchema.Mission, [.. Enumerable.Range(1, Missions).Select(id => new object?[] { id, id, 1, 1, id, null, "", 1, null, null, 1, "" })]),
                new("m_idol_love_level_stage", IdolSchema.IdolLoveLevelStage, [[1, 1, 5, "", 1]]),
                new("m_background_image", IdolSchema.BackgroundImage, []),
                new("m_event_map_client", EventSchema.EventMapClient, []),
                new("m_story_event_marathon_client", StorySchema.StoryEventMarathonClient, []),
                new("m_story_event_mission_client", StorySchema.StoryEventMissionClient, []),
                new("m_story_event_rally_client", StorySchema.StoryEventRallyClient, []),
                new("m_story_event_map_client", StorySchema.StoryEventMapClient, []),
            ],
        }, Now);
        UserKey.SetIDPW(1, [1]);
        _state = new StateObject(new Wire.LoginResponse { UserModel = Model() });
        Wendrel.State.Set(_state);
        _unchanged = new Wire.UserModel(_state.UserModel);
        _changed = new Wire.UserModel(_state.UserModel);
        // The earlier copy is set back and the state left alone: love level 4 here against 5
        // there, stage 0 against 1, and no read episode against 1. This relies on the copy having
        // its own row objects; with shared rows both sides would change together and no difference
        // would remain.
        _changed.UserIdolByIdolId![1]!.LoveLevel = 4;
        _changed.UserMissionByMission![(Mission)1]!.Stage = 0;
        _changed.UserStoryMainPartById![1]!.ReadEpisodeNo = null;
    }

    [GlobalCleanup]
    public void CleanUp() => _master.Dispose();

    [Benchmark(Baseline = true)]
    public Wire.UserModel CopyModel() => new(_state.UserModel);

    [Benchmark]
    public int DetectNothingChanged()
    {
        InfoTriggerCoreDM.SetInfoTrigger(_unchanged, string.Empty);
        // Nothing is cleared here, so runs stay alike only as long as an unchanged model leaves no
        // records.
        return _state.InfoTriggerState.Count;
    }

    /// <summary>Detection that records a love level, a mission stage and a first read; the records are dropped again so every run starts alike.</summary>
    [Benchmark]
    public int DetectThreeChanges()
    {
        InfoTriggerCoreDM.SetInfoTrigger(_changed, string.Empty);
        // The count has to be read before the clear, or it would be 0. The two local storage
        // values lie outside the state's record list, so they are reset separately.
        var count = _state.InfoTriggerState.Count;
        _state.InfoTriggerState.Clear();
        TnLocalStorage.InfoTriggerMissionReward = null;
        TnLocalStorage.InfoTriggerLivePermanentUnlock = null;
        return count;
    }

    /// <summary>The logged-in model: every table, with the cards, results, story parts and missions of the benchmark.</summary>
    private static Wire.UserModel Model()
    {
        var model = new Wire.UserModel { UserStatus = new Wire.UserStatus { Level = 1, LivePointFullAt = Now } };
        // Reflection gives each property declared as Dictionary<,> an empty instance. This has to
        // come before the loops below, whose indexer writes would fail on a null table; a property
        // declared with another type, such as an interface, would be skipped.
        foreach (var table in typeof(Wire.UserModel).GetProperties().Where(property => property.PropertyType.IsGenericType && property.PropertyType.GetGenericTypeDefinition() == typeof(Dictionary<,>)))
        {
            table.SetValue(model, Activator.CreateInstance(table.PropertyType));
        }

        for (var id = 1; id <= Cards; id++)
        {
            // The card's id doubles as its master id, so no two cards share a master and both
            // tables reach 1,000 entries.
            model.UserCardById![id] = new Wire.UserCard { Id = id, CardMasterId = id };
            model.UserCardUniqueByCardId![id] = new Wire.UserCardUnique { CardMasterId = id };
        }

        for (var id = 1; id <= Difficulties; id++)
        {
            model.UserLiveDifficultyPermanentById![id] = new Wire.UserLiveDifficultyPermanent { LiveDifficultyId = id, ClearCount = 1 };
        }

        for (var id = 1; id <= Parts; id++)
        {
            model.UserStoryMainPartById![id] = new Wire.UserStoryMainPart { NewEpisodeNo = 1, ReadEpisodeNo = 1 };
        }

        for (var id = 1; id <= Missions; id++)
        {
            // An enum cast accepts numbers without a named member, so the ids still give 200
            // distinct keys whatever Mission declares.
            model.UserMissionByMission![(Mission)id] = new Wire.UserMission { Mission = (Mission)id, Stage = 1 };
        }

        // This level must differ from the 4 that SetUp writes into the changed copy, or that case
        // loses one of its three changes.
        model.UserIdolByIdolId![1] = new Wire.UserIdol { IdolId = 1, LoveLevel = 5 };
        return model;
    }
}
