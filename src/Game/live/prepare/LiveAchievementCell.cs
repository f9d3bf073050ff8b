using System.Collections;
using System.Globalization;
using Engine;
using Engine.Animation;
using Engine.Bundles;
using Engine.Routines;
using Engine.UI;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.View.Common.Item;
using static Tolvane.DM.LiveSelectDM;

namespace Tolvane.View.LivePrepare;

/// <summary>One stage of an achievement track: its reward, its target, its stage picture and the achieved mark that lights up.</summary>
/// <remarks>Main thread only. The reward's icon is made when the cell is created, first under its container.</remarks>
public class LiveAchievementCell : ViewBase
{
    /// <summary>How long a stage takes to light up, in seconds, before its callback runs.</summary>
    public const float AnimationDuration = 0.8f;

    public const string AlreadyAchievedEffectTrigger = "loop";
    public const string JustAchievedEffectTrigger = "on";
    public const string AchievementOffEffectTrigger = "off";
    public const string AchievementEndEffectTrigger = "loop";

    private ItemElement? _itemElement;
    private Animator? _achievedIconAnimator;
    private Action? _animationCallback;
    private bool _isAnimating;

    public Transform? AchievementIconAnchor { get; set; }

    /// <summary>Drawn on its own sorting once the stage shows as achieved, so the mark sits over the neighbouring cells.</summary>
    public Canvas? AchievementIconAnchorCanvas { get; set; }

    public Transform? ThumbnailContainer { get; set; }

    /// <summary>One picture per stage, first stage first.</summary>
    public SceneObject?[] Ranks { get; set; } = [];

    public Label? ConditionLabel { get; set; }

    public Label? Condition { get; set; }

    public ItemElement? ItemElement => _itemElement;

    public SceneObject? AchievedIcon => _achievedIconAnimator?.SceneObject;

    public bool IsAnimating => _isAnimating;

    /// <summary>Shows the stage; an achieved stage that is not new shows its mark at once, any other waits with it off.</summary>
    public void Setup(LiveAchievement achievement, SceneObjectTemplate? iconTemplate, bool isNew)
    {
        ArgumentNullException.ThrowIfNull(achievement);
        _itemElement?.ApplyItem(achievement.Reward);
        ConditionLabel?.Text = achievement.ConditionLabel;
        Condition?.Text = achievement.Condition.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < Ranks.Length; i++)
        {
            Ranks[i]?.SetActive(i == achievement.RankIndex);
        }

        _achievedIconAnimator = iconTemplate?.Instantiate(AchievementIconAnchor).GetComponent<Animator>();
        if (achievement.IsAchieved && !isNew)
        {
            AchievementIconAnchorCanvas?.Enabled = true;
            _achievedIconAnimator?.SetTrigger(AlreadyAchievedEffectTrigger);
        }
        else
        {
            _achievedIconAnimator?.SetTrigger(AchievementOffEffectTrigger);
        }
    }

    /// <summary>Lights the stage up after <paramref name="delay"/> seconds; <paramref name="callback"/> runs once it has, or at a skip.</summary>
    public void PlayAnimation(float delay, Action? callback)
    {
        _isAnimating = true;
        _animationCallback = callback;
        StartRoutine(Animate(delay));
    }

    /// <summary>Shows the mark lit at once; a callback still waiting for the light runs now, one already scheduled is left to run.</summary>
    public void SkipAnimation()
    {
        _isAnimating = false;
        Tolvane.Sound.Instance.Stop(SoundDM.GetCueInfo(SoundEvent.LiveAchievementRewardEffect), false);
        AchievedIcon?.SetActive(true);
        ShowOnTop();
        _achievedIconAnimator?.SetTrigger(AchievementEndEffectTrigger);
        var callback = _animationCallback;
        _animationCallback = null;
        callback?.Invoke();
    }

    /// <exception cref="InvalidOperationException">The built-in item thumbnail is missing.</exception>
    protected override void OnAwake()
    {
        _itemElement = ItemElement.Create(ThumbnailContainer);
        _itemElement.SceneObject.SetAsFirstSibling();
    }

    private IEnumerator Animate(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (!_isAnimating)
        {
            yield break;
        }

        Tolvane.Sound.Instance.Play(SoundDM.GetCueInfo(SoundEvent.LiveAchievementRewardEffect));
        _achievedIconAnimator?.SetTrigger(JustAchievedEffectTrigger);
        ShowOnTop();

        // Taken now, so a skip while the light plays does not run the callback a second time.
        var callback = _animationCallback;
        _animationCallback = null;
        _isAnimating = false;
        yield return new WaitForSeconds(AnimationDuration);
        callback?.Invoke();
    }

    private void ShowOnTop()
    {
        if (AchievementIconAnchorCanvas is { } canvas)
        {
            canvas.Enabled = true;
            canvas.OverrideSorting = true;
        }
    }
}
