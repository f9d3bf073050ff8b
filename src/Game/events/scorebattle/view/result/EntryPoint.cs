using Engine.Rendering;
using Engine.UI;
using Tolvane.DM;

namespace Tolvane.View.LiveScoreBattleResult;

/// <summary>
/// The score battle's result: the live result's score, reward and card screens under the battle's title, then, after
/// a battle won, the ranking of the participants and the battle points.
/// </summary>
/// <remarks>
/// Main thread only. The scene is the built-in template <see cref="TemplatePath"/>, put into the catalogue by
/// <see cref="RegisterScene"/>. The title names the battle just played, or a lost battle.
/// </remarks>
public sealed class EntryPoint : LiveResult.EntryPoint
{
    /// <summary>The template the scene is made from.</summary>
    public new const string TemplatePath = "Default/Prefabs/2DGUI/ScoreBattle/LiveScoreBattleResultScene";

    public LiveScoreBattleResultRanking? RankingView { get; set; }

    /// <summary>The titles: a lost battle's first, then one a battle of the event.</summary>
    public Sprite?[] TitleSprites { get; set; } = [];

    /// <summary>Puts the scene into the scene catalogue, made from its template; a scene registered already is left as it is.</summary>
    public static new void RegisterScene() => RegisterTemplateScene(SceneInfo.LiveScoreBattleResult, TemplatePath);

    /// <summary>The title of the result: a lost battle's, else the battle's own, clamped to the titles there are.</summary>
    public static int TitleIndex(bool battleFailed, int battleIndex, int titleCount) =>
        battleFailed || titleCount < 2 ? 0 : Math.Clamp(battleIndex + 1, 1, titleCount - 1);

    /// <inheritdoc/>
    public override void OnLoadSubScene(SubScene subScene)
    {
        ArgumentNullException.ThrowIfNull(subScene);
        CurrentSubScene = subScene;
        if (subScene.Info == SubSceneInfo.LiveScoreBattleResult)
        {
            PlayTitleEffect().RunTask();
        }
    }

    /// <inheritdoc/>
    /// <remarks>The screen shown decides; the entry point never pops the screens itself.</remarks>
    public override void OnEscapeEvent()
    {
        var shown = CurrentSubScene?.Info;
        if (shown is null || shown == SubSceneInfo.LiveScoreBattleResult)
        {
            LiveResultView?.OnEscapeEvent();
        }
        else if (shown == SubSceneInfo.LiveScoreBattleResultUserReward)
        {
            UserRewardView?.OnEscapeEvent();
        }
        else if (shown == SubSceneInfo.LiveScoreBattleResultCardExperience)
        {
            CardExperienceView?.OnEscapeEvent();
        }
        else if (shown == SubSceneInfo.LiveScoreBattleResultRanking)
        {
            RankingView?.OnEscapeEvent();
        }
    }

    /// <inheritdoc/>
    protected override System.Collections.IEnumerator WaitDMAndBindEntryPoint()
    {
        while (!IsDMReady)
        {
            yield return null;
        }

        LiveResultView?.BindEntryPoint(this);
        UserRewardView?.BindEntryPoint(this);
        CardExperienceView?.BindEntryPoint(this);
        RankingView?.BindEntryPoint(this);
        SetTitleSprite();
    }

    /// <inheritdoc/>
    protected override BackgroundTheme GetBackgroundTheme() => ScoreBattleDM.BackgroundTheme;

    private void SetTitleSprite()
    {
        if (TitleEffect is null || TitleSprites.Length == 0)
        {
            return;
        }

        var sprite = TitleSprites[TitleIndex(ScoreBattleDM.BattleFailed, ScoreBattleDM.BattleIndex, TitleSprites.Length)];
        foreach (var image in TitleEffect.SceneObject.GetComponentsInChildren<Image>(includeInactive: true))
        {
            image.Sprite = sprite;
        }
    }
}
