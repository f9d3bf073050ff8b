using Game.Tests.Foundation;
using ContentBuilder.Master;
using Game.Tests.State;
using Tests.Shared.Live;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.Popups;

/// <summary>A logged-in client state over a master database with every info-trigger kind switched on and the tables detection reads.</summary>
public abstract class InfoTriggerTest : FoundationHostTest
{
    /// <inheritdoc cref="ClientStateTest.LoginTime"/>
    protected const long LoginTime = ClientStateTest.LoginTime;

    /// <summary>The love-level coefficient of the fixture: idol ids stay below it.</summary>
    public const int LoveCoefficient = 1000;

    /// <summary>The user id the fixture logs in with.</summary>
    public const int UserId = 501;

    /// <summary>Every kind 1 to 65 but 54.</summary>
    public static readonly InfoTrigger[] AllKinds = Enum.GetValues<InfoTrigger>();

    protected InfoTriggerTest()
        : base(MasterDbFolder.HostOptions(out var db))
    {
        Db = Hold(db).Use();
        Clock.SetServerTime(LoginTime, 0, isGuarded: true);
        UserKey.SetIDPW(UserId, [1, 2, 3]);
    }

    protected MasterDbFolder Db { get; }

    /// <summary>A restarted program finds the same data folder and server time; the test opens its master database again.</summary>
    protected override void OnLoopStarted()
    {
        Db.Use();
        Clock.SetServerTime(LoginTime, 0, isGuarded: true);
    }

    /// <summary>Opens the fixture's master database: the kinds switched on, three user levels, empty event tables, and the tables given in place of the defaults of the same name.</summary>
    protected void OpenMaster(IEnumerable<InfoTrigger>? switchedOn = null, params MasterTable[] tables)
    {
        var given = tables.Select(table => table.Name).ToHashSet(StringComparer.Ordinal);
        MasterTable[] defaults =
        [
            new("m_info_trigger_setting", SystemSchema.InfoTriggerSetting, [.. (switchedOn ?? AllKinds).Select(kind => new object?[] { kind })]),
            new("m_user_level", SystemSchema.UserLevel, [[1, 0, 50, 10, 100, 10], [2, 10, 60, 12, 110, 10], [3, 20, 70, 15, 130, 10]]),
            new("m_live", LiveSchema.Live, []),
            new("m_live_info", LiveSchema.LiveInfo, []),
            new("m_live_difficulty", LiveSchema.LiveDifficulty, []),
            new("m_story_main", StorySchema.StoryMain, []),
            new("m_story_main_part", StorySchema.StoryMainPart, []),
            new("m_story_event_marathon_client", StorySchema.StoryEventMarathonClient, []),
            new("m_story_event_mission_client", StorySchema.StoryEventMissionClient, []),
            new("m_story_event_rally_client", StorySchema.StoryEventRallyClient, []),
            new("m_story_event_map_client", StorySchema.StoryEventMapClient, []),
            .. EventClientTables.Empty,
        ];
        TestMasterDatabase.Open(Db.Folder, new MasterContent
        {
            ConstantInts = new()
            {
                [ConstantInt.CurrentLoveLevelCoefficient] = LoveCoefficient,
                [ConstantInt.LivePointRecoverlyAt] = 300,
                [ConstantInt.GachaBonusTicketId] = 77,
                [ConstantInt.EventMapStageCoefficient] = 10_000,
                [ConstantInt.EventMapStageMissionCoefficient] = 100,
            },
            Tables = [.. defaults.Where(table => !given.Contains(table.Name)), .. tables],
        });
    }

    /// <summary>Logs in with a complete model at level 1 whose live points are full, after the change made to it.</summary>
    protected static StateObject LogInWith(Action<UserModel>? change = null)
    {
        var model = CompleteUserModel.With(new UserStatus { Level = 1, LivePointFullAt = LoginTime });
        change?.Invoke(model);
        return ClientStateTest.LogIn(model);
    }

    /// <summary>Copies the state's model, changes the state's model and runs detection of the kinds on the copy.</summary>
    protected static void Detect(Action<UserModel> change, params InfoTrigger[] kinds)
    {
        var before = new UserModel(Wendrel.State.Inst!.UserModel);
        change(Wendrel.State.Inst.UserModel);
        if (kinds.Length == 0)
        {
            InfoTriggerCoreDM.SetInfoTrigger(before, string.Empty);
        }
        else
        {
            InfoTriggerCoreDM.SetInfoTrigger(before, kinds);
        }
    }

    /// <summary>The pending values of the kind as stored, in stored order; null when none is stored.</summary>
    protected static string? Stored(InfoTrigger kind) => InfoTriggerCoreDM.GetValues(new InfoTriggerSettingMaster.Row(kind), single: false) is { Count: > 0 } values
        ? string.Join(":", values)
        : null;

    protected static InfoTriggerSettingMaster.Row Setting(InfoTrigger kind) => new(kind);
}
