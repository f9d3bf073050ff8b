using Engine;
using Engine.Rendering;
using Tolvane.View.Common.Canvas;

namespace Tolvane.View.Common.Dialog;

/// <summary>Raises the forefront camera while system common dialogs are open and puts its depth back after the last one.</summary>
/// <remarks>
/// The depth is saved when the first of them opens and the count goes down only when one of them closes, so a
/// second system dialog never saves the already raised depth and an ordinary dialog's close never lowers the count.
/// </remarks>
internal static class SystemDepth
{
    private static readonly LoopValue<float?> TmpCameraDepth = new(LoopScope.Application, null);
    private static readonly LoopValue<int?> OpenedSystemDialogCount = new(LoopScope.Application, null);

    /// <summary>How many system common dialogs hold the raised depth; none when no one does.</summary>
    public static int? OpenedCount => OpenedSystemDialogCount.Value;

    public static void Raise()
    {
        if (ForefrontCanvas.Instance.Camera.GetComponent<Camera>() is { } forefront)
        {
            forefront.Enabled = true;
            if (OpenedSystemDialogCount.Value is null or 0)
            {
                TmpCameraDepth.Value = forefront.Depth;
            }

            forefront.Depth = CommonDialog.ForefronteCameraDepth;
        }

        if (SemifrontCanvas.Instance.Camera.GetComponent<Camera>() is { } semifront)
        {
            semifront.Enabled = true;
        }

        OpenedSystemDialogCount.Value = (OpenedSystemDialogCount.Value ?? 0) + 1;
    }

    public static void Release()
    {
        if (OpenedSystemDialogCount.Value is not { } count)
        {
            return;
        }

        if (count > 1)
        {
            OpenedSystemDialogCount.Value = count - 1;
            return;
        }

        OpenedSystemDialogCount.Value = null;
        if (TmpCameraDepth.Value is { } depth && ForefrontCanvas.Instance.Camera.GetComponent<Camera>() is { } forefront)
        {
            forefront.Depth = depth;
        }

        TmpCameraDepth.Value = null;
    }
}
