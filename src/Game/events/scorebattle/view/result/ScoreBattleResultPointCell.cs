using System.Numerics;
using Engine.Animation;
using Engine.UI;
using Tolvane.DM;
using Tolvane.View.LiveResult;

namespace Tolvane.View.LiveScoreBattleResult;

/// <summary>One bonus line of the battle points: its name, its points and what it was for; it slides and fades in when listed.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class ScoreBattleResultPointCell : ViewBase
{
    public const string FadeInAnimation = "FadeInAnimation";

    public Label? BonusLabel { get; set; }

    public ScoreValue? PointValue { get; set; }

    public Label? DescriptionText { get; set; }

    public Animator? Animator { get; set; }

    /// <summary>What the fade-in moves; at rest at the zero offset.</summary>
    public RectTransform? TransitionRoot { get; set; }

    public CanvasGroup? CanvasGroup { get; set; }

    public ScoreBattleResultPointCellInfo? Info { get; private set; }

    public void Setup(ScoreBattleResultPointCellInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        Info = info;
        BonusLabel?.Text = info.BonusText;
        PointValue?.UpdateValue(info.Point);
        DescriptionText?.Text = info.Description;
    }

    /// <summary>Shows the cell and starts its fade-in.</summary>
    public void PlayFadeIn()
    {
        SceneObject.SetActive(true);
        Animator?.Play(FadeInAnimation, 0, 0f);
    }

    /// <summary>Shows the cell at rest, its fade-in left out.</summary>
    public void ShowAtRest()
    {
        SceneObject.SetActive(true);
        Animator?.Enabled = false;
        TransitionRoot?.AnchoredPosition = Vector2.Zero;
        CanvasGroup?.Alpha = 1f;
    }
}
