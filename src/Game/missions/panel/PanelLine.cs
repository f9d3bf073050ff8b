using Status = Tolvane.DM.PanelMissionDM.PanelLineInfo.Status;

namespace Tolvane.View.PanelMission;

/// <summary>One line of three panels, drawn as two half lines: the first to the second panel, the second to the third.</summary>
/// <remarks>Main thread only.</remarks>
public sealed class PanelLine : ViewBase
{
    public PanelSemiLine? SemiLineFirst { get; set; }

    public PanelSemiLine? SemiLineSecond { get; set; }

    public void UpdateView(Status statusFirst, Status statusSecond)
    {
        SemiLineFirst?.UpdateView(statusFirst);
        SemiLineSecond?.UpdateView(statusSecond);
    }

    public void PlayBingoEffect(bool isClearStep) => Each(line => line.PlayBingoAnimation(isClearStep));

    public void OnLineEffectComplete() => Each(static line => line.OnLineEffectComplete());

    public void OnSkipEffect() => Each(static line => line.OnSkipEffect());

    private void Each(Action<PanelSemiLine> action)
    {
        if (SemiLineFirst is { } first)
        {
            action(first);
        }

        if (SemiLineSecond is { } second)
        {
            action(second);
        }
    }
}
