using System.Collections;
using Engine.Bundles;
using Mirrane;
using Sulvex.NovelKit;
using Sulvex.SceneTransition;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Tutorial;

namespace Tolvane.View.Story;

/// <summary>The story scene's entry point: plays the story of its parameter in the novel engine, then moves the tutorial on.</summary>
/// <remarks>
/// The story starts once the transition into the scene is over, so a quick end does not ask for the next load
/// inside the running one. During the tutorial the end of the story, or a script that does not load (logged),
/// moves the tutorial on; leaving the scene releases the engine. The scene is built in code:
/// <see cref="EntryPointBase.RegisterScene{T}(SceneInfo)"/> with <see cref="SceneInfo.Story"/>.
/// </remarks>
public sealed class EntryPoint : EntryPointBase
{
    /// <summary>The key of the story parameter in the scene's parameter bag.</summary>
    public const string StoryKey = "StoryKey";

    private AdvMainEngine? _engine;
    private bool _isEnded;

    /// <summary>The engine playing the story; none before it starts.</summary>
    public AdvMainEngine? Engine => _engine;

    /// <summary>The back key goes to the story's controls: it closes what is open, or asks to leave.</summary>
    public override void OnEscapeEvent()
    {
        if (_engine?.UIManager is AdvUIManager ui)
        {
            ui.OnBackButton();
        }
    }

    public override void OnLeaveScene(string sceneName)
    {
        base.OnLeaveScene(sceneName);
        _engine?.ReleaseAll();
    }

    /// <inheritdoc/>
    protected override void Start() => StartRoutine(PlayStory());

    private IEnumerator PlayStory()
    {
        while (SceneController is not { IsReadyInTransition: true } || SceneTransitionManager.Instance.IsTransition)
        {
            yield return null;
        }

        var story = Transition.GetSceneParam(SceneInfo.Story) is Memory bag && bag.TryGet<IStoryParam>(StoryKey, out var param) ? param : null;
        if (story is null)
        {
            TnLogger.Info("The story scene was opened without a story.");
            EndStory();
            yield break;
        }

        var sound = AdvTolvaneSoundManager.Instance;
        sound.EnableRepeatVoice = StoryDM.IsEnableRepeatVoice(story);
        var root = AssetLoader.Load<SceneObjectTemplate>(AdvTolvaneResourceLoader.NovelScenePath).Instantiate(Transform);
        var engine = root.GetComponent<AdvMainEngine>() ?? throw new InvalidOperationException("The novel scene template has no engine.");
        engine.Settings = AdvTolvaneSettings.Create();
        root.SetActive(true);
        engine.SetSoundManager(sound);
        engine.SetEndHandler(EndStory);
        _engine = engine;
        sound.IsCommandControllable = true;
        var status = engine.StatusManager as AdvScenarioStatusManager ?? throw new InvalidOperationException("The novel scene template has no story status manager.");
        var loader = new AdvTolvaneResourceLoader(status);
        AdvCommandParser.CustomParser = new AdvTolvaneCommandParser();
        loader.LoadScenario(story.ScenarioPath, loaded => Start(engine, loader, status, story.ScenarioPath, loaded));
    }

    // Side stories move on by themselves sooner than the main and event stories.
    private static float AutoPlayWait(string path) =>
        path.Contains("scenario_side", StringComparison.Ordinal) ? Constant.StorySideTextInterval
        : path.Contains("scenario_event", StringComparison.Ordinal) ? Constant.StoryEventTextInterval
        : Constant.StoryMainTextInterval;

    private void Start(AdvMainEngine engine, AdvTolvaneResourceLoader loader, AdvScenarioStatusManager status, string path, bool loaded)
    {
        try
        {
            // The loader builds the backlog's rows from its templates, which a load that failed does not hold.
            if (loaded)
            {
                engine.SetCustomLoader(loader);
                if (engine.StartScenario(engine.LoadScenario(path)))
                {
                    status.SetAutoPlayWait(AutoPlayWait(path));
                    return;
                }
            }
        }
        catch (FormatException exception)
        {
            TnLogger.Info("The story script '{0}' is corrupt: {1}", path, exception.Message);
        }

        TnLogger.Info("The story script '{0}' did not load; the story is skipped.", path);
        EndStory();
    }

    private void EndStory()
    {
        if (_isEnded)
        {
            return;
        }

        _isEnded = true;
        AdvCommandSound.FinishedScenario();
        if (_engine is { } engine)
        {
            AdvCommandObjectMaterial.FinishedScenario(engine);
        }

        var sound = Tolvane.Sound.Instance;
        sound.Stop(SoundCategory.Vox, true);
        sound.Stop(SoundCategory.Se, true);
        sound.Stop(SoundCategory.StorySe, true);
        sound.ResetAllParameters();
        sound.ResetVolume();
        AdvTolvaneSoundManager.Instance.ResetCategoryAisac();
        AdvTolvaneSoundManager.Instance.IsCommandControllable = false;
        if (!TutorialManager.Finished)
        {
            TutorialManager.StepNextTutorialAction(null);
        }
    }
}
