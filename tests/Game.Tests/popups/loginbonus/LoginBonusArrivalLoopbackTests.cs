/*
 * Plays a player's first home visit of a day through to its end, tapping each popup as it comes.
 * The constructor logs in, turns the bonuses on, sets the progress and visits the home, so the
 * popups have an answer to be made from. The test pushes the info triggers and loops: Actionable
 * says when something can be tapped, and the branches tap it until the push's callback ends the
 * loop. The requests the server received and a second home answer then show what was read.
 */
using Game.Tests.Net;
using Game.Tests.View.Dialog;
using Sulvex.Components;
using Tolvane;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using Tolvane.View.InfoTrigger;

namespace Game.Tests.Popups.LoginBonus;

/// <summary>
/// A day's first home arrival over loopback, for a player on the event bonuses' third day: the daily bonus, the stamp
/// card and the event bonuses (a chance day among them) show in the home's order, each read once, and the next home
/// answer carries none of them.
/// </summary>
public sealed class LoginBonusArrivalLoopbackTests : LoginBonusPopupTest
{
    private readonly List<string> _shown = [];

    public LoginBonusArrivalLoopbackTests()
    {
        var userId = LogInAs(new Dictionary<string, System.Text.Json.Nodes.JsonNode?> { ["tutorial_end_at"] = SampleMasterContent.Now.ToUnixTimeSeconds() });
        Server.LoginBonuses.Enabled = true;
        Server.Controls.SetLoginBonusProgress(userId, 0, 2);
        VisitHome();
    }

    /// <summary>
    /// The base constructor hands this to its picture install, which may ask for it before this
    /// class's constructor body has run, so it draws on static lists alone.
    /// </summary>
    protected override IEnumerable<string> Effects =>
        [.. ContentBuilder.BuiltIn.Notice.StampCardFamily.EffectPaths, .. ContentBuilder.BuiltIn.Notice.NoticeEffectsFamily.LoginBonusEffectPaths.SelectMany(effect => new[] { effect.UI, effect.Aura })];

    [Fact]
    public void TheArrivalShowsEachBonusInTheHomesOrderReadsEachOnceAndTheNextAnswerHasNone()
    {
        var pushed = false;
        InfoTriggerDM.PushInfoTrigger(SceneInfo.Home.Name, SubSceneInfo.Home.SubSceneName, () => pushed = true);
        var roulettes = 0;
        InfoTriggerDialog? frame = null;
        while (!pushed)
        {
            // A state that Actionable accepts needs a branch below that acts on it; without one
            // the loop would come back here with no frame stepped and not end.
            StepUntil(() => pushed || Actionable(frame), "the next popup or step");
            if (Top<RouletteDialog>() is { IdleState: true, Stoppable: true } roulette)
            {
                roulettes++;
                roulette.OnClick();
            }
            else if (Top<RewardDialog>() is { IdleState: true } reward)
            {
                reward.TapScreenButton!.Execute(InputEventType.OnClick);
                StepUntil(() => !reward.IsOpen(), "the reward's close");
            }
            else if (Top<InfoTriggerDialog>() is { IdleState: true } top && top != frame)
            {
                // Remembering the dialog records it once; on later passes the same one falls
                // through to its tap.
                frame = top;
                _shown.Add(top.ItemBase!.GetType().Name);
            }
            else if (OwnTap(frame?.ItemBase) is (true, { } tap))
            {
                tap.Execute(InputEventType.OnClick);
                Step(Second);
            }
            else if (frame?.ButtonPattern1Active == true)
            {
                frame.SceneObject.FindChild("UILayer/Canvas/ButtonPattern1/TapScreenButton")!.GetComponent<SimpleButton>()!.Execute(InputEventType.OnClick);
                Step(Second);
            }
        }

        Assert.Equal([nameof(DailyLoginBonusRewardDialogItem), nameof(StampLoginBonusDialogItem), nameof(EventLoginBonusDialogItem), nameof(NoStampEventLoginBonusRewardDialogItem)], _shown);
        Assert.Equal(1, roulettes);
        Assert.Equal("{\"info_trigger\":27}", Signed.Payload(Assert.Single(Received("/infoTrigger/readInfoTriggerType")).Body));
        // The sheets with stamps are read in one request for ids 2 and 3, and the stampless bonus
        // shown after them in its own for id 1.
        Assert.Equal(["{\"id_list\":[2,3]}", "{\"id_list\":[1]}"], Received("/infoTrigger/readSpecialLoginBonus").Select(request => Signed.Payload(request.Body)));

        VisitHome();
        var home = Wendrel.State.Inst!.HomeState;
        Assert.Null(home.LoginBonus);
        Assert.Empty(home.StampLoginBonus ?? []);
        Assert.Empty(home.SpecialLoginBonus ?? []);
    }

    /// <summary>
    /// Null means the item has no tap button of its own, so the loop turns to the frame's shared
    /// tap area.
    /// </summary>
    private static (bool Up, SimpleButton? Button)? OwnTap(InfoTriggerDialogItemBase? item) => item switch
    {
        StampLoginBonusDialogItem stamp => (stamp.Tappable, stamp.TapScreenButton),
        LoginBonusPagesDialogItemBase pages => (pages.Tappable, pages.TapScreenButton),
        _ => null,
    };

    /// <summary>
    /// A dialog not yet recorded counts as soon as it is idle, the recorded one only when it can be
    /// tapped.
    /// </summary>
    private static bool Actionable(InfoTriggerDialog? shown) =>
        Top<RouletteDialog>() is { IdleState: true, Stoppable: true }
        || Top<RewardDialog>() is { IdleState: true }
        || (Top<InfoTriggerDialog>() is { IdleState: true } top && (top != shown || top.ButtonPattern1Active || OwnTap(top.ItemBase) is (true, _)));
}
