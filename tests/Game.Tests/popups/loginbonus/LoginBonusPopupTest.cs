using Game.Tests.Net;
using Game.Tests.Popups.Records;
using Game.Tests.View.Dialog;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Dialog;

namespace Game.Tests.Popups.LoginBonus;

/// <summary>A logged-in player at the home over the sample master, the login bonuses' pictures and effects and the popups' texts, on frames of 10 ms.</summary>
public abstract class LoginBonusPopupTest : NetHostTest
{
    /// <summary>The steps of one second: each step is a frame of <see cref="StepMilliseconds"/>.</summary>
    protected const int Second = 1000 / StepMilliseconds;

    private const int StepMilliseconds = 10;

    private static readonly string[] RewardEffects =
    [
        RewardEffectDM.RewardEffectInfo.DefaultMainEffectAssetPath,
        RewardEffectDM.RewardEffectInfo.DefaultUIEffectAssetPath,
        RewardEffectDM.RewardEffectInfo.DefaultAuraEffectAssetPath,
    ];

    protected LoginBonusPopupTest()
    {
        StartSampleServer();
        OpenDictionaries(RecordTexts.Tags);
        LogInAs([]);
        VisitHome();
        Tolvane.View.Common.Loading.HideAll();
        Live.Play.InstalledPictures.Install(
            ContentBuilder.Packs.DemoAssets.WriteLoginBonusPictures,
            source => ContentBuilder.Packs.DemoAssets.WriteItemPictures(source, [Constant.ItemDefaultThumbnailBackgroundAssetPath]),
            source => ContentBuilder.Packs.BuiltInPackAssets.Write(source, [.. Effects, .. RewardEffects]));
    }

    /// <summary>The packed effects the popup under test loads besides the reward dialog's.</summary>
    protected virtual IEnumerable<string> Effects => [];

    /// <summary>The top dialog of the type, or none.</summary>
    protected static T? Top<T>()
        where T : Base => DialogDriver.TopDialog as T;

    /// <summary>The sample's coin as a candidate of <paramref name="amount"/>.</summary>
    protected static IItem Coins(int amount) => Tolvane.DM.WendrelDM.ItemDM.ToIItem(ItemType.SnsCoin, null, null, amount);

    /// <summary>Steps <paramref name="steps"/> frames of 10 ms, each after the loader's started jobs.</summary>
    protected void Step(int steps)
    {
        for (var step = 0; step < steps; step++)
        {
            Core.Loader.LoaderJobs.Join();
            Host.StepFrame(StepMilliseconds);
        }
    }

    /// <summary>The back key as the scene hands it to the top dialog, then a second's frames, past the key's interval.</summary>
    protected void BackKey()
    {
        Base.OnTopDialogBackKey();
        Step(Second + 1);
    }

    /// <summary>Waits for the reward dialog, checks its message when given, and taps it away.</summary>
    protected void CloseReward(string? message)
    {
        StepUntil(() => Top<RewardDialog>() is { IdleState: true }, "the reward dialog");
        var reward = Top<RewardDialog>()!;
        if (message is not null)
        {
            Assert.Equal(message, reward.Message!.Text);
        }

        reward.TapScreenButton!.Execute(Sulvex.Components.InputEventType.OnClick);
        StepUntil(() => !reward.IsOpen(), "the reward dialog's close");
    }

    /// <summary>
    /// Steps frames of 10 ms until the condition holds, within a minute of virtual time; while a call to the server is
    /// out the clock stands and its answer is waited for with a real-time deadline, as it comes from another thread.
    /// </summary>
    protected void StepUntil(Func<bool> condition, string description)
    {
        for (var step = 0; !condition();)
        {
            if (Wendrel.DMHttpApi.IsGuarded)
            {
                WaitFor(() => !Wendrel.DMHttpApi.IsGuarded, $"the server's answer while waiting for {description}");
                continue;
            }

            Assert.True(step < 60 * Second, $"{description} did not come within a minute");
            Step(1);
            step++;
        }
    }
}
