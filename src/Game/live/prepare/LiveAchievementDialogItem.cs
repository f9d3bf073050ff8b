using System.Collections;
using System.Globalization;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.UI;
using Mirrane;
using Sulvex.Components;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Extends;
using Tolvane.View.Common.Dialog;
using static Tolvane.DM.LiveSelectDM;

namespace Tolvane.View.LivePrepare;

/// <summary>
/// The achievements of one song and difficulty: the user's best values and the four stages of the score, combo and clear
/// tracks. Opened from a result, the stages just reached light up one after another, then the gift messages follow.
/// </summary>
/// <remarks>Main thread only. While stages light up the dialog cannot be left: the back key is off and a tap skips the lights.</remarks>
public class LiveAchievementDialogItem : FullScreenDialogItemBase
{
    public const string LiveIdKey = "LiveIdKey";
    public const string LiveDifficultyParamKey = "LiveDifficultyKey";
    public const string LiveAchievementResultKey = "LiveAchievementResultKey";
    public const string CallbackKey = "CallbackKey";
    public const string UseBackButtonKey = "UseBackButtonKey";

    /// <summary>The gap between two stages lighting up, in seconds.</summary>
    public const float AnimationDelay = 0.4f;

    /// <summary>The tap prompt's trigger.</summary>
    public const string TapScreenTrigger = "nonframed";

    private const float FirstAnimationDelay = 1.0f;

    private readonly List<LiveAchievementCell> _liveAchievementCellSet = [];
    private int _liveId;
    private LiveDifficulty _difficulty;
    private LiveResultDM.LiveAchievementResult? _liveAchievementResult;
    private Action? _callback;
    private bool _useBackButton;
    private float _animationDelay = FirstAnimationDelay;
    private int _waitCount;
    private bool _isOpened;
    private bool _isCloseRewardDialog;
    private Animator? _tapScreenAnimator;

    public LiveInfo? LiveInfo { get; set; }

    /// <summary>The inactive cell every stage is copied from.</summary>
    public SceneObject? CellPrefab { get; set; }

    public Transform? ScoreContainer { get; set; }

    public Transform? ComboContainer { get; set; }

    public Transform? CountContainer { get; set; }

    public Label? HighScore { get; set; }

    public Label? MaxCombo { get; set; }

    public Label? ClearCount { get; set; }

    public SceneObjectTemplate? AchievedIconPrefab { get; set; }

    /// <summary>The tap area and its prompt, shown when the dialog has no back button.</summary>
    public SceneObject? TapScreenObject { get; set; }

    public SimpleButton? TapScreenButton { get; set; }

    public SceneObjectTemplate? TapScreenAnimatorObj { get; set; }

    public Transform? TapScreenAnimatorRoot { get; set; }

    /// <summary>The cells of the stages just reached, in the order they light up.</summary>
    public IReadOnlyList<LiveAchievementCell> NewStageCells => _liveAchievementCellSet;

    /// <summary>The cells still lighting up.</summary>
    public int WaitCount => _waitCount;

    /// <summary>Whether a tap may leave the dialog.</summary>
    public bool IsCloseRewardDialog => _isCloseRewardDialog;

    public Animator? TapScreenAnimator => _tapScreenAnimator;

    /// <inheritdoc/>
    public override string Title => LiveResultDM.GetLiveAchievementDialogTitle();

    /// <inheritdoc/>
    public override bool HasBackButton => _useBackButton;

    /// <summary>The bag of the dialog: the song, the difficulty, whether it has a back button, the result of a live just played and the leave callback.</summary>
    public static IMemory CreateParameter(int liveId, LiveDifficulty difficulty, bool useBackButton, LiveResultDM.LiveAchievementResult? liveAchievementResult, Action? callback)
    {
        var bag = new Memory();
        bag.Set(LiveIdKey, liveId);
        bag.Set(LiveDifficultyParamKey, difficulty);
        bag.Set(LiveAchievementResultKey, liveAchievementResult);
        bag.Set(CallbackKey, callback);
        bag.Set(UseBackButtonKey, useBackButton);
        return bag;
    }

    /// <inheritdoc/>
    public override void Setup(IMemory? parameter)
    {
        base.Setup(parameter);
        _liveId = parameter?.Get<int>(LiveIdKey) ?? 0;
        _difficulty = parameter?.Get<LiveDifficulty>(LiveDifficultyParamKey) ?? LiveDifficulty.Easy;
        _liveAchievementResult = parameter?.Get<LiveResultDM.LiveAchievementResult?>(LiveAchievementResultKey);
        _callback = parameter?.Get<Action?>(CallbackKey);
        _useBackButton = parameter?.Get<bool>(UseBackButtonKey) ?? false;
        TapScreenObject?.SetActive(!_useBackButton);
        if (TapScreenAnimatorObj is { } prompt)
        {
            _tapScreenAnimator = prompt.Instantiate(TapScreenAnimatorRoot).GetComponent<Animator>();
        }

        if (TapScreenObject is { ActiveSelf: true })
        {
            _tapScreenAnimator?.SetTrigger(TapScreenTrigger);
        }

        _isCloseRewardDialog = true;
    }

    /// <inheritdoc/>
    public override void OnOpen()
    {
        base.OnOpen();
        _isOpened = true;
        SetupContent();
        StartRoutine(AnimateNewStages());
    }

    /// <summary>Leaves once no stage lights up: the callback first, then the close.</summary>
    public override void OnBack()
    {
        if (_waitCount != 0 || !_isOpened)
        {
            return;
        }

        _callback?.Invoke();
        DialogBase.Close(false);
    }

    /// <summary>While stages light up a tap shows them all lit; afterwards, once the messages are read, it leaves.</summary>
    public void OnClickTapScreen()
    {
        if (_waitCount > 0)
        {
            foreach (var cell in _liveAchievementCellSet.ToArray())
            {
                cell.SkipAnimation();
            }
        }
        else if (_isCloseRewardDialog)
        {
            DialogBase.OnBack();
        }
    }

    private void SetupContent()
    {
        _liveAchievementCellSet.Clear();
        LiveInfo?.Setup(_liveId, _difficulty);
        var achievement = GetUserLiveAchievement(_liveId, _difficulty);
        HighScore?.Text = achievement.HighScore.ToString(CultureInfo.InvariantCulture);
        MaxCombo?.Text = achievement.MaxCombo.ToString(CultureInfo.InvariantCulture);
        ClearCount?.Text = achievement.ClearCount.ToString(CultureInfo.InvariantCulture);
        CreateCells(achievement.HighScoreAchievements, _liveAchievementResult?.AchievedScoreStages, ScoreContainer);
        CreateCells(achievement.MaxComboAchievements, _liveAchievementResult?.AchievedComboStages, ComboContainer);
        CreateCells(achievement.ClearCountAchievements, _liveAchievementResult?.AchievedClearStages, CountContainer);
        TapScreenButton?.AddEvent(InputEventType.OnClick, OnClickTapScreen);
    }

    private void CreateCells(List<LiveAchievement> track, List<LiveAchievementStage>? newStages, Transform? container)
    {
        if (CellPrefab is null)
        {
            return;
        }

        foreach (var achievement in track)
        {
            var isNew = newStages?.Contains(achievement.Stage) ?? false;
            var cellObject = SceneObject.Instantiate(CellPrefab, container?.SceneObject);
            cellObject.SetActive(true);
            if (cellObject.GetComponent<LiveAchievementCell>() is not { } cell)
            {
                continue;
            }

            cell.Setup(achievement, AchievedIconPrefab, isNew);
            if (isNew)
            {
                _liveAchievementCellSet.Add(cell);
                _waitCount++;
                BackKeyDisabled = true;
                _isCloseRewardDialog = false;
            }
        }
    }

    // One frame after the open, so the cells have laid out before the first lights.
    private IEnumerator AnimateNewStages()
    {
        yield return null;
        foreach (var cell in _liveAchievementCellSet)
        {
            cell.PlayAnimation(_animationDelay, OnAnimationEnd);
            _animationDelay += AnimationDelay;
        }
    }

    private void OnAnimationEnd()
    {
        _waitCount--;
        if (_waitCount > 0)
        {
            return;
        }

        if (_liveAchievementResult is { HasPresentGiftMessage: true } result)
        {
            MessageDialog.Open(LiveResultDM.GetLiveAchievementPresentGiftTitle(), result.PresentGiftMessage, CommonDialog.DialogAttribute.YesButton, (_, _) =>
            {
                if (result.HasDirectGiftMessage)
                {
                    OpenDirectGiftMessage(result);
                }
                else
                {
                    _isCloseRewardDialog = true;
                }
            });
        }
        else if (_liveAchievementResult is { HasDirectGiftMessage: true } direct)
        {
            OpenDirectGiftMessage(direct);
        }
        else
        {
            _isCloseRewardDialog = true;
        }

        BackKeyDisabled = false;
    }

    private void OpenDirectGiftMessage(LiveResultDM.LiveAchievementResult result) =>
        MessageDialog.Open(LiveResultDM.GetLiveAchievementDirectGiftTitle(), result.DirectGiftMessage, CommonDialog.DialogAttribute.YesButton, (_, _) => _isCloseRewardDialog = true);
}
