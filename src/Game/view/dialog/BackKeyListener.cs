using Engine;

namespace Tolvane.View.Common.Dialog;

/// <summary>Hands the back key to the top system dialog, once per frame, however many dialogs are open.</summary>
internal sealed class BackKeyListener : Component
{
    private static readonly LoopValue<int> HandledFrame = new(LoopScope.Application, -1);

    protected override void Update()
    {
        if (!Engine.Input.Input.BackKeyDown || HandledFrame.Value == Time.FrameCount)
        {
            return;
        }

        HandledFrame.Value = Time.FrameCount;
        CommonDialog.PressBackKey();
    }
}
