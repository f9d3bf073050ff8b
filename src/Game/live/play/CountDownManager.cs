using Engine.Bundles;

namespace Tolvane.View.LivePerformance;

/// <summary>The countdown before the play resumes after a pause, owned by the player.</summary>
/// <remarks>Pausing is not built yet, so the countdown never runs.</remarks>
public class CountDownManager
{
    public CountDownManager(Player player, SceneObjectTemplate? countDownPrefab, CameraManager? cameraManager)
    {
        ArgumentNullException.ThrowIfNull(player);
        CountDownPrefab = countDownPrefab;
        CameraManager = cameraManager;
    }

    public SceneObjectTemplate? CountDownPrefab { get; }

    public CameraManager? CameraManager { get; }
}
