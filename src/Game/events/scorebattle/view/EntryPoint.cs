using Engine;
using Tolvane.DM;
using Tolvane.View.Common;
using Tolvane.View.Common.Menu;

namespace Tolvane.View.LiveScoreBattle;

/// <summary>
/// The score battle's scene: the top of the round in progress, the deck select against the event's regulation, the
/// matching screen of the drawn opponents and the rank rewards; the life view under the header shows the battle's HP.
/// </summary>
/// <remarks>
/// Main thread only. The scene is the built-in template <see cref="TemplatePath"/>, put into the catalogue by
/// <see cref="RegisterScene"/>. It stands on the live-prepare entry point for the deck select it shares and for
/// its music rule: leaving for any scene but the home stops the music unless the deck select kept it.
/// </remarks>
public sealed class EntryPoint : LivePrepare.EntryPoint
{
    /// <summary>The template the scene is made from.</summary>
    public new const string TemplatePath = "Default/Prefabs/2DGUI/ScoreBattle/LiveScoreBattleScene";

    public SceneTitle? SceneTitle { get; set; }

    public SceneObject? UserStatus { get; set; }

    public LiveScoreBattleTop? LiveScoreBattleTop { get; set; }

    public LiveScoreBattleMatching? LiveScoreBattleMatching { get; set; }

    public LiveScoreBattleReward? LiveScoreBattleReward { get; set; }

    /// <summary>The life view: the slider and the two boards under it.</summary>
    public SceneObject? LifeView { get; set; }

    public Sulvex.Components.Slider? LifeSlider { get; set; }

    public NumberBoard? LifeBoard { get; set; }

    public NumberBoard? MaxLifeBoard { get; set; }

    /// <inheritdoc/>
    /// <remarks>Only the reward screen takes the scene's music step, which plays the home's; the others keep what plays.</remarks>
    public override bool DisableBgmUpdate => SubSceneController?.GetActiveSubScene()?.Info != SubSceneInfo.LiveScoreBattleReward;

    /// <summary>Puts the scene into the scene catalogue, made from its template; a scene registered already is left as it is.</summary>
    public static new void RegisterScene() => RegisterTemplateScene(SceneInfo.LiveScoreBattle, TemplatePath);

    /// <summary>The debug hook of the live's mode selector.</summary>
    public static void CustomDebug() => LiveLogicDM.DrawModeSelect();

    public void SetTitle(string title, string? detail) => SceneTitle?.SetTitle(title, detail);

    /// <inheritdoc/>
    public override void OnAwake()
    {
        base.OnAwake();
        LiveScoreBattleTop?.BindEntryPoint(this);
        LifeBoard?.Setup();
        MaxLifeBoard?.Setup();
    }

    /// <inheritdoc/>
    protected override string BackgroundAssetPath() => ScoreBattleDM.BackgroundPath;

    /// <inheritdoc/>
    /// <remarks>The global menu opens by default on the top only; the back button shows and the status bar hides on every screen.</remarks>
    public override void OnLoadSubScene(SubScene subScene)
    {
        ArgumentNullException.ThrowIfNull(subScene);
        GlobalMenuHandler.UpdateActiveSetting(true, subScene.Info == SubSceneInfo.LiveScoreBattleTop);
        foreach (var button in BackButtons)
        {
            button?.SceneObject.SetActive(true);
        }

        UserStatus?.SetActive(false);
        SetupTitle(subScene.Info);
        SetupLife(subScene.Info);
    }

    /// <summary>Heads the scene with the screen's title and detail; a screen of another scene gets two empty texts.</summary>
    public void SetupTitle(SubSceneInfo? info)
    {
        SceneTitle?.SceneObject.SetActive(true);
        var (title, detail) = info == SubSceneInfo.LiveScoreBattleTop ? (ScoreBattleDM.GetScoreBattleTopTitle(), ScoreBattleDM.GetScoreBattleTopMessage())
            : info == SubSceneInfo.LiveScoreBattleDeckSelect ? (LiveDeckSelectDM.GetDeckSelectTitle() ?? string.Empty, LiveDeckSelectDM.GetDeckSelectDetail())
            : info == SubSceneInfo.LiveScoreBattleMatching ? (ScoreBattleDM.GetMatchingTitle(), ScoreBattleDM.GetMatchingMessage())
            : info == SubSceneInfo.LiveScoreBattleReward ? (ScoreBattleDM.GetRewardTitle(), ScoreBattleDM.GetRewardMessage())
            : (string.Empty, string.Empty);
        SetTitle(title, detail);
    }

    /// <summary>Shows the battle's life but on the reward screen, which is about the whole event.</summary>
    public void SetupLife(SubSceneInfo? info)
    {
        var shown = info != SubSceneInfo.LiveScoreBattleReward;
        LifeView?.SetActive(shown);
        if (!shown)
        {
            return;
        }

        var (life, max) = (ScoreBattleDM.Life, ScoreBattleDM.MaxLife);
        LifeSlider?.Value = max > 0 ? (float)life / max : 0f;
        LifeBoard?.SetDisplayedValue(life);
        MaxLifeBoard?.SetDisplayedValue(max);
    }
}
