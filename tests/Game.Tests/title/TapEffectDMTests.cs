using ContentBuilder.Master;
using Game.Tests.State;
using Tolvane.DM;
using Wendrel;
using Wendrel.Structure;

namespace Game.Tests.Title;

/// <summary>The touch effect's template over the builder's sample: two seasonal rows valid now, one still to come.</summary>
public sealed class TapEffectDMTests : MasterDbTest
{
    private const long Now = LiveSample.WindowStart + (2 * 86400);

    public TapEffectDMTests() => TestMasterDatabase.Open(Db.Folder, MasterContent.Sample());

    public static TheoryData<bool, long?, string> Cases => new()
    {
        // Before the first synchronised answer, or before the tutorial's main play, the default even with rows valid.
        { true, null, TapEffectDM.DefaultTapEffectPrefabPath },
        { false, Now, TapEffectDM.DefaultTapEffectPrefabPath },
        { true, Now, "ui/tap_effect" },
        { true, LiveSample.WindowStart, "ui/tap_effect_spring" },
        { true, LiveSample.WindowEnd - 60, "ui/tap_effect_late" },
        { true, LiveSample.WindowStart - 1, TapEffectDM.DefaultTapEffectPrefabPath },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheLatestSeasonalRowValidNowWinsOnceTheTutorialIsCleared(bool tutorialCleared, long? serverTime, string expected)
    {
        // The client state is built on a known server time, as a login's is; the clock may then be unset again.
        Clock.SetServerTime(serverTime ?? Now, 0, isGuarded: true);
        Wendrel.State.Set(new StateObject(new LoginResponse
        {
            UserModel = new UserModel { UserStatus = new UserStatus { TutorialEndAt = tutorialCleared ? LiveSample.WindowStart : 0 } },
        }));
        if (serverTime is null)
        {
            Clock.Reset();
        }

        Assert.Equal(expected, TapEffectDM.GetTapEffectPrefabPath());
    }

    [Fact]
    public void ASeasonalTemplateWhosePackIsMissingKeepsThePoolItHas()
    {
        Tolvane.Scheduler.Instance.EnsureCreation();
        Tolvane.View.Common.Effect.TapEffect.Initialize();
        Host.RunUntil(() => Tolvane.View.Common.Effect.TapEffect.Instance!.EffectPool is not null, 10, "the default template");
        var pool = Tolvane.View.Common.Effect.TapEffect.Instance!.EffectPool!.ToList();
        Clock.SetServerTime(Now, 0, isGuarded: true);
        Wendrel.State.Set(new StateObject(new LoginResponse { UserModel = new UserModel { UserStatus = new UserStatus { TutorialEndAt = Now } } }));

        Tolvane.View.Common.Effect.TapEffect.ReloadEffect();
        Host.StepFrames(5);

        Assert.Equal("ui/tap_effect", TapEffectDM.GetTapEffectPrefabPath());
        Assert.Equal(pool, Tolvane.View.Common.Effect.TapEffect.Instance.EffectPool);
    }
}
