using Engine;
using Engine.Bundles;

namespace Tolvane.View.LivePerformance;

/// <summary>The set of templates from which the player builds the play screen; the player makes one instance and takes them.</summary>
/// <remarks>The values are authoring data of the container's template; a template the container lacks is absent (null).</remarks>
public class EffectPrefabContainer : Component
{
    public SceneObjectTemplate? EnginePrefab { get; set; }

    public SceneObjectTemplate? CountDownPrefab { get; set; }

    public SceneObjectTemplate? OverlayEffectManagerPrefab { get; set; }

    public SceneObjectTemplate? CaptureButtonPrefab { get; set; }

    public SceneObjectTemplate? Type4CaptureButtonPrefab { get; set; }

    public SceneObjectTemplate? TransparentCapturerPrefab { get; set; }

    public SceneObjectTemplate? HiddenCapturerPrefab { get; set; }

    public SceneObjectTemplate? NoteCaptureLinePrefab { get; set; }

    /// <summary>Not read by the play screen.</summary>
    public SceneObjectTemplate? PauseDialogContentPrefab { get; set; }

    public SceneObjectTemplate? NoteLocusComputerPrefab { get; set; }

    public SceneObjectTemplate? CameraManagerPrefab { get; set; }

    public SceneObjectTemplate? ComboBoardPrefab { get; set; }

    public SceneObjectTemplate? CutInManagerPrefab { get; set; }

    public SceneObjectTemplate? TapAccuracyTextEffectPrefab { get; set; }

    public SceneObjectTemplate? SafeTextEffectPrefab { get; set; }

    public SceneObjectTemplate? BonusScoreTextEffectPrefab { get; set; }

    public SceneObjectTemplate? LifeUpTextEffectPrefab { get; set; }

    public SceneObjectTemplate? MonitorIdolImagePrefab { get; set; }

    public SceneObjectTemplate? PARLightManagerPrefab { get; set; }

    public SceneObjectTemplate? CyalumeManager { get; set; }

    public SceneObjectTemplate? BGColorManager { get; set; }

    public SceneObjectTemplate? MonitorMovieManagerPrefab { get; set; }

    public SceneObjectTemplate? BGEffectManager { get; set; }

    /// <summary>An instance of <paramref name="template"/> under <paramref name="parent"/>, and its component of <typeparamref name="T"/>.</summary>
    /// <exception cref="InvalidOperationException">The template is absent or its root has no such component; <paramref name="name"/> names it.</exception>
    public static T Create<T>(SceneObjectTemplate? template, string name, SceneObject? parent = null)
        where T : Component
    {
        if (template is null)
        {
            throw new InvalidOperationException($"The play screen's template {name} is missing.");
        }

        var instance = template.Instantiate(parent?.Transform);
        return instance.GetComponent<T>()
            ?? throw new InvalidOperationException($"The play screen's template {name} has no {typeof(T).Name} on its root.");
    }
}
