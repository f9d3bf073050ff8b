using Engine.Animation;
using Status = Tolvane.DM.PanelMissionDM.PanelLineInfo.Status;

namespace Tolvane.View.PanelMission;

/// <summary>The connector between two neighbouring panels of a line: off, half lit, lit, or flashing with the line or the step.</summary>
/// <remarks>Main thread only. It keeps the status it was last shown with, as the end of the line effect and a skip read it.</remarks>
public sealed class PanelSemiLine : ViewBase
{
    public const string OffAnimationName = "off";

    public const string SemiFillAnimationName = "loop";

    public const string FillAnimationName = "on";

    public const string CompleteAnimationName = "comp";

    public const string LineAnimationName = "line";

    public Animator? EffectAnimator { get; set; }

    public Status CurrentStatus { get; private set; }

    /// <summary>Shows the look of the status before the clear sequence changes it.</summary>
    public void UpdateView(Status status)
    {
        CurrentStatus = status;
        Play(status switch
        {
            Status.SemiFill or Status.SemiFillMarkAsFill => SemiFillAnimationName,
            Status.Fill => FillAnimationName,
            _ => OffAnimationName,
        });
    }

    public void PlayBingoAnimation(bool isClearStep) => Play(isClearStep ? CompleteAnimationName : LineAnimationName);

    /// <summary>A half-lit connector starts its loop again once the line effect is over.</summary>
    public void OnLineEffectComplete()
    {
        if (CurrentStatus is Status.MarkAsSemiFill or Status.SemiFill)
        {
            Play(SemiFillAnimationName);
        }
    }

    /// <summary>Jumps to the look the sequence would have left.</summary>
    public void OnSkipEffect()
    {
        switch (CurrentStatus)
        {
            case Status.MarkAsSemiFill or Status.SemiFill:
                Play(SemiFillAnimationName);
                break;
            case Status.MarkAsFill or Status.SemiFillMarkAsFill or Status.Fill:
                Play(FillAnimationName);
                break;
        }
    }

    private void Play(string state) => EffectAnimator?.Play(state, 0, 0f);
}
