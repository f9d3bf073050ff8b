using Engine;

namespace Tolvane.View.Common.Dialog;

/// <summary>Hands the back key to the top system dialog, once per frame, however many dialogs are open.</summary>
internal sealed class BackKeyListener : Component
{
    private static int _handledFrame = -1;

    protected override void Update()
    {
        if (!Engine.Input.Input.BackKeyDown || _handledFrame == Time.FrameCount)
        {
            return;
        }

        _handledFrame = Time.FrameCount;
        CommonDialog.PressBackKey();
    }
}
