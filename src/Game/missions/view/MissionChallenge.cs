namespace Tolvane.View.Home;

/// <summary>
/// Where a mission's challenge button leads: a scene, the scene owning a sub-scene, or a sub-scene of the scene shown
/// (<see cref="IsHere"/>), each with the sub-scene's parameter; or the follow sequence of the outside account.
/// </summary>
/// <param name="Scene">The scene loaded; for a sub-scene, the scene that owns it.</param>
/// <param name="SubScene">The sub-scene entered; none for the scene's default.</param>
/// <param name="SubSceneParam">The sub-scene's parameter.</param>
/// <param name="IsHere">The sub-scene is one of the scene shown, pushed on its stack.</param>
/// <param name="Prepare">The state set before leaving (the lesson's mode, the live selection, the profile edit).</param>
/// <param name="IsFollow">The tap runs the follow sequence instead of a transition.</param>
public sealed record MissionChallenge(SceneInfo? Scene, SubSceneInfo? SubScene, object? SubSceneParam, bool IsHere, Action? Prepare, bool IsFollow = false)
{
    /// <summary>The follow sequence of the outside account.</summary>
    public static readonly MissionChallenge Follow = new(null, null, null, false, null, true);

    public static MissionChallenge ToScene(SceneInfo scene, Action? prepare = null) => new(scene, null, null, false, prepare);

    public static MissionChallenge ToSubScene(SubSceneInfo subScene, Action? prepare = null) =>
        new(SceneInfo.GetSceneInfo(subScene.SceneName), subScene, null, false, prepare);

    public static MissionChallenge ToHere(SubSceneInfo subScene) => new(null, subScene, null, true, null);

    /// <summary>
    /// Sets the state and leaves: for a sub-scene of the scene shown through <paramref name="here"/>, the entry point current
    /// when the cell was set up; otherwise by a scene load. A scene the catalogue does not hold is logged, nothing is set and
    /// the screen stays; the follow sequence is the caller's.
    /// </summary>
    public void Run(EntryPointBase? here, Action follow)
    {
        ArgumentNullException.ThrowIfNull(follow);
        if (IsFollow)
        {
            follow();
            return;
        }

        if (IsHere)
        {
            if (here is not null && SubScene is not null)
            {
                Prepare?.Invoke();
                here.LoadSubScene(SubScene, SubSceneParam, true);
            }

            return;
        }

        if (Scene is null || !Transition.IsSceneBuilt(Scene))
        {
            return;
        }

        Prepare?.Invoke();
        Transition.LoadScene(Scene, null, SubScene ?? SubSceneInfo.GetDefaultSubSceneInfo(Scene.Name), SubSceneParam);
    }
}
