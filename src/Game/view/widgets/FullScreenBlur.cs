using Engine;
using Engine.Rendering;

namespace Tolvane.View.Common.Effect;

/// <summary>Shows a blurred still of the scene cameras behind the dialogs while a dialog that asks for blur is open.</summary>
/// <remarks>
/// Its least form keeps the cameras and the blur state only: it captures and draws nothing yet. A second start
/// while blurring does nothing; without a material a start does nothing. Main thread only.
/// </remarks>
public sealed class FullScreenBlur : Component
{
    private readonly List<Camera> _cameras = [];

    /// <summary>The blur material, from the dialog that made the blur.</summary>
    public Material? Material { get; set; }

    public bool IsBlurring { get; private set; }

    /// <summary>The cameras being captured, lowest depth first.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    public Camera? FrontCamera { get; private set; }

    public void StartBlur(IEnumerable<Camera> targetCameras, Camera? frontCamera)
    {
        ArgumentNullException.ThrowIfNull(targetCameras);
        if (IsBlurring || Material is null)
        {
            return;
        }

        _cameras.AddRange(targetCameras.Where(static camera => camera.TargetTexture is null).OrderBy(static camera => camera.Depth));
        FrontCamera = frontCamera;
        IsBlurring = true;
    }

    public void EndBlur()
    {
        if (!IsBlurring)
        {
            return;
        }

        _cameras.Clear();
        FrontCamera = null;
        IsBlurring = false;
    }

    protected override void OnDestroy() => EndBlur();
}
