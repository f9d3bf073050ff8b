using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.Extends;
using Tolvane.View.Common;
using Tolvane.View.Common.Button;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Menu;

namespace Tolvane.View.PanelMission;

/// <summary>
/// The panel-mission scene's entry point: the board's screen and the line rewards, the title bar, the back button and
/// the skip button the clear effects show; its scene parameter names the panel mission and its two end times.
/// </summary>
/// <remarks>Main thread only. The scene is the built-in template <see cref="TemplatePath"/>, put into the catalogue by <see cref="RegisterScene"/>.</remarks>
public sealed partial class EntryPoint : EntryPointBase
{
    public const string PanelMissionIdParamKey = "PanelMissionIdParamKey";

    public const string PanelMissionRewardEndAtParamKey = "PanelMissionRewardEndAtParamKey";

    public const string PanelMissionEndAtParamKey = "PanelMissionEndAtParamKey";

    /// <summary>The template the scene is made from.</summary>
    public const string TemplatePath = "Default/Prefabs/2DGUI/PanelMission/PanelMissionScene";

    public PanelMissionTop? PanelMissionTopView { get; set; }

    public PanelMissionLineReward? PanelMissionLineRewardView { get; set; }

    public BackButton? BackButton { get; set; }

    public SimpleButton? ClearAnimationSkipButton { get; set; }

    public SceneTitle? SceneTitle { get; set; }

    /// <summary>The panel mission shown; <see cref="PanelMissionDM.InvalidPanelMissionId"/> without a parameter.</summary>
    public int CurrentPanelMissionId { get; private set; } = PanelMissionDM.InvalidPanelMissionId;

    public int CurrentStep { get; set; }

    /// <summary>The end of the reward period, in Unix seconds, when the panel mission has one.</summary>
    public long? CurrentPanelMissionRewardEndAt { get; private set; }

    /// <summary>The end of the mission period, in Unix seconds, when the panel mission has one.</summary>
    public long? CurrentPanelMissionEndAt { get; private set; }

    /// <inheritdoc/>
    public override SoundCueInfo? SceneBgm => SoundDM.GetCueInfo(HomeDM.GetHomeBgm());

    /// <summary>Puts the scene into the scene catalogue, made from its template; a scene registered already is left as it is.</summary>
    public static void RegisterScene() => RegisterTemplateScene(SceneInfo.PanelMission, TemplatePath);

    /// <summary>The scene parameter that opens the panel mission, its end times in Unix seconds when it has them.</summary>
    public static IMemory CreateSceneParameter(int panelMissionId, long? rewardEndAt, long? missionEndAt)
    {
        var bag = new Memory();
        bag.Set(PanelMissionIdParamKey, panelMissionId);
        bag.Set(PanelMissionRewardEndAtParamKey, rewardEndAt);
        bag.Set(PanelMissionEndAtParamKey, missionEndAt);
        return bag;
    }

    /// <summary>Sets the title bar's title and detail line.</summary>
    public void SetTitle(string title, string? detail)
    {
        SceneTitle?.SceneObject.SetActive(true);
        SceneTitle?.SetTitle(title, detail);
    }

    public void AddClearAnimationSkipButtonClickEvent(Action callback) => ClearAnimationSkipButton?.AddEvent(InputEventType.OnClick, () => callback());

    public void SetClearAnimationSkipButtonClickable(bool clickable) => ClearAnimationSkipButton?.Clickable = clickable;

    public void SetClearAnimationSkipButtonActive(bool active) => ClearAnimationSkipButton?.SceneObject.SetActive(active);

    /// <summary>Whether the skip button is shown and takes taps.</summary>
    /// <remarks>A greyed button still catches taps to refuse them, so only its colour tells whether it is live.</remarks>
    public bool IsEnableClearAnimationSkipButton() => ClearAnimationSkipButton is { SceneObject.ActiveInHierarchy: true, Clickable: true, IsEnableColor: true };

    /// <inheritdoc/>
    /// <remarks>The key skips the clear effects while the skip button is live; otherwise it goes back as any scene does.</remarks>
    public override void OnEscapeEvent()
    {
        if (PanelMissionTopView is { SceneObject.ActiveInHierarchy: true } top && top.OnEscapeEvent())
        {
            return;
        }

        base.OnEscapeEvent();
    }

    /// <inheritdoc/>
    public override void OnLeaveScene(string sceneName)
    {
        BackgroundImage = null;
        base.OnLeaveScene(sceneName);
    }

    /// <inheritdoc/>
    public override void OnAwake()
    {
        TakeSceneParameter(Transition.GetSceneParam(SceneInfo.PanelMission));
        BackButton?.SetClickEvent(Back);
        PanelMissionTopView?.BindEntryPoint(this);
        PanelMissionLineRewardView?.BindEntryPoint(this);
        GlobalMenuCanvas.Instance.InstantiateGlobalMenuObj();
    }

    /// <summary>Shows the panel mission the parameter bag names, at the step the player is in; anything but a bag names none.</summary>
    internal void TakeSceneParameter(object? parameter)
    {
        if (parameter is IMemory bag)
        {
            CurrentPanelMissionId = bag.Get(PanelMissionIdParamKey, PanelMissionDM.InvalidPanelMissionId);
            CurrentPanelMissionRewardEndAt = bag.Get<long?>(PanelMissionRewardEndAtParamKey, null);
            CurrentPanelMissionEndAt = bag.Get<long?>(PanelMissionEndAtParamKey, null);
        }

        CurrentStep = PanelMissionDM.GetUserInProgressStep(CurrentPanelMissionId);
    }

    /// <inheritdoc/>
    /// <remarks>Until the clear effects have ended the top shows the skip button instead of the global menu.</remarks>
    public override void OnLoadSubScene(SubScene subScene)
    {
        ArgumentNullException.ThrowIfNull(subScene);
        var isTop = subScene.Info == SubSceneInfo.PanelMissionTop;
        var isFinished = PanelMissionTopView?.IsClearAnimationsFinished ?? true;
        SetClearAnimationSkipButtonActive(!isFinished && isTop);
        SetClearAnimationSkipButtonClickable(false);
        GlobalMenuHandler.UpdateActiveSetting(isFinished || !isTop, false);
    }
}
