using Engine;
using Engine.Bundles;

namespace Tolvane.View.LivePerformance;

/// <summary>The countdown before the play resumes after a pause or a continue, made from its template under the player.</summary>
public class CountDownManager
{
    private readonly CountDownController? _controller;

    /// <summary>Makes the countdown object; without a template the play resumes without a countdown.</summary>
    public CountDownManager(Player player, SceneObjectTemplate? countDownPrefab, CameraManager? cameraManager)
    {
        ArgumentNullException.ThrowIfNull(player);
        if (countDownPrefab is null)
        {
            TnLogger.Warn("The play screen names no countdown template; a resume goes on at once.");
            return;
        }

        var root = countDownPrefab.Instantiate();
        root.SetParent(player.SceneObject);
        _controller = root.GetComponent<CountDownController>() ?? root.AddComponent<CountDownController>();
        _controller.CameraManager = cameraManager;
    }

    /// <summary>Plays the countdown while its object exists; <paramref name="onFinished"/> runs when it ends, at once when there is no countdown.</summary>
    public void Play(Action? onFinished)
    {
        if (_controller is null)
        {
            onFinished?.Invoke();
        }
        else if (SceneObject.IsAlive(_controller.SceneObject))
        {
            _controller.Play(onFinished);
        }
    }
}
