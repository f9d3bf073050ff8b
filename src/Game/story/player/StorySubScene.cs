using System.Collections;
using Engine.Bundles;
using Mirrane;
using Sulvex.NovelKit;
using Sulvex.SceneTransition;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;
using Tolvane.View.Common.Dialog;

namespace Tolvane.View.Story;

/// <summary>The story scene's one screen: it plays an episode's scenario on the novel engine, reports the read and leads on.</summary>
/// <remarks>
/// Main thread only. Each load of the scene takes the episode afresh from the scene's bag; the scenario starts once the
/// transition into the scene is over, so a quick end does not ask for the next load inside the running one.
/// </remarks>
public sealed partial class StorySubScene : SubSceneBase
{
    public const string UnlockContentDataKey = "StoryUnlockContentBase";
    public const string FinishScenarioBackToSceneKey = "StoryFinishScenarioBackToScene";
    public const string FinishScenarioBackToSubSceneKey = "StoryFinishScenarioBackToSubScene";

    // The stored key is spelled so; return targets saved by older builds keep working.
    public const string FinishScenarioBackToSubSceneDataKey = "StoryFinishScenaioBackToSubSceneData";
    public const string ReplaceDownloadPrefixKey = "Default/ScenarioScripts/Scripts/";
    public const string DownloadPrefix = "story:";
    public const string SideStoryFolderName = "scenario_side";
    public const string EventStoryFolderName = "scenario_event";

    private AdvMainEngine? _engine;
    private IStoryParam? _storyParam;
    private IStoryParam? _nextStoryParam;
    private string _scenarioPath = string.Empty;
    private bool? _loaded;
    private bool _isFinished;

    /// <summary>The engine playing the story; none before the scene's assets load.</summary>
    public AdvMainEngine? AdvMainEngine => _engine;

    /// <summary>The episode being played; none before the scene's download step.</summary>
    public IStoryParam? StoryParam => _storyParam;

    /// <summary>The episode offered next; none until an offer is made.</summary>
    public IStoryParam? NextStoryParam => _nextStoryParam;

    /// <summary>The package holding an episode's scenario and what it loads.</summary>
    public static string GetPackageKey(string scenarioPath)
    {
        ArgumentNullException.ThrowIfNull(scenarioPath);
        return scenarioPath.Replace(ReplaceDownloadPrefixKey, DownloadPrefix, StringComparison.Ordinal);
    }

    public static void Open(IStoryParam storyParam) => Load(Bag(storyParam));

    /// <summary>Opens the episode; its end returns to <paramref name="backTo"/>.</summary>
    public static void Open(IStoryParam storyParam, SceneInfo backTo)
    {
        var bag = Bag(storyParam);
        bag.Set(FinishScenarioBackToSceneKey, backTo);
        Load(bag);
    }

    /// <summary>Opens the episode; its end returns to <paramref name="backTo"/> with <paramref name="backToData"/>.</summary>
    public static void Open(IStoryParam storyParam, SubSceneInfo backTo, IMemory? backToData)
    {
        var bag = Bag(storyParam);
        bag.Set(FinishScenarioBackToSubSceneKey, backTo);
        bag.Set(FinishScenarioBackToSubSceneDataKey, backToData);
        Load(bag);
    }

    /// <summary>Calls back when the episode's package fits on the device; else the shortage message, whose button returns to the title.</summary>
    public static void OpenDownloadCapacityDialog(IStoryParam storyParam, Action? callback, Action? capacityDialogOpened)
    {
        ArgumentNullException.ThrowIfNull(storyParam);
        PackageManager.CheckDownloadableCapacity(GetPackageKey(storyParam.ScenarioPath), capacity =>
        {
            if (capacity.StorageCapacity >= capacity.DownloadCapacity)
            {
                callback.NullSafeInvoke();
                return;
            }

            MessageDialog.Open(StoryText.Get("ui_View_Story_StorySubScene_1"), StoryText.Get("ui_View_Story_StorySubScene_2"), (_, _) => Transition.BackToTitle(false));
            capacityDialogOpened.NullSafeInvoke();
        });
    }

    /// <summary>Takes the episode from the scene's bag; the download of its package when it is not on the device yet.</summary>
    public PackageManager.DownloadPackageOperation? SetupStoryResources()
    {
        _nextStoryParam = null;
        _storyParam = SceneBag()?.Get<IStoryParam?>(EntryPoint.StoryKey, null);
        _scenarioPath = _storyParam?.ScenarioPath ?? string.Empty;
        if (_storyParam is null)
        {
            return null;
        }

        AdvTolvaneSoundManager.Instance.EnableRepeatVoice = StoryDM.IsEnableRepeatVoice(_storyParam);
        var key = GetPackageKey(_scenarioPath);
        return PackageManager.IsPackageDownloaded(key) ? null : PackageManager.DownloadPackage(key, static () => { }, SystemMessageDialog.ConnectionErrorRetry);
    }

    public void OnBackButton() => (_engine?.UIManager as AdvUIManager)?.OnBackButton();

    /// <summary>Releases what the engine holds; nothing while a scenario plays.</summary>
    public void UnLoad() => _engine?.ReleaseAll();

    /// <inheritdoc/>
    public override void Setup(object? param) => Sound.Instance.Stop(SoundCategory.Music, false);

    /// <inheritdoc/>
    public override void OnUnload() => Sound.Instance.Stop(SoundCategory.Music, false);

    /// <inheritdoc/>
    public override IAsyncOperation? LoadAssets()
    {
        if (_storyParam is null)
        {
            TnLogger.Info("The story scene was opened without a story.");
            _loaded = false;
            return null;
        }

        AdvCommandParser.CustomParser = new AdvTolvaneCommandParser();
        var root = AssetLoader.Load<SceneObjectTemplate>(AdvTolvaneResourceLoader.NovelScenePath).Instantiate(Transform);
        var engine = root.GetComponent<AdvMainEngine>() ?? throw new InvalidOperationException("The novel scene template has no engine.");
        engine.Settings = AdvTolvaneSettings.Create();
        root.SetActive(true);
        _engine = engine;
        engine.SetSoundManager(AdvTolvaneSoundManager.Instance);
        engine.SetEndHandler(FinishScenario);
        AdvTolvaneSoundManager.Instance.IsCommandControllable = true;
        var status = engine.StatusManager as AdvScenarioStatusManager ?? throw new InvalidOperationException("The novel scene template has no story status manager.");
        var loader = new AdvTolvaneResourceLoader(status);
        return loader.LoadScenario(_scenarioPath, loaded =>
        {
            // The loader builds the backlog's rows from its templates, which a load that failed does not hold.
            if (loaded)
            {
                engine.SetCustomLoader(loader);
            }

            _loaded = loaded;
        });
    }

    /// <inheritdoc/>
    public override void OnLoad() => StartRoutine(StartWhenShown());

    /// <summary>The engine's end handler: silences the story, cleans up the commands, then has the read reported.</summary>
    public void FinishScenario()
    {
        if (_isFinished || _storyParam is not { } story)
        {
            return;
        }

        _isFinished = true;
        _engine?.ScreenEffectionManager?.Enabled = false;
        var sound = Sound.Instance;
        sound.Stop(SoundCategory.Vox, true);
        sound.Stop(SoundCategory.Se, true);
        sound.Stop(SoundCategory.StorySe, true);
        sound.ResetAllParameters();
        sound.ResetVolume();
        AdvCommandSound.FinishedScenario();
        if (_engine is { } engine)
        {
            AdvCommandObjectMaterial.FinishedScenario(engine);
        }

        AdvTolvaneSoundManager.Instance.ResetCategoryAisac();
        AdvTolvaneSoundManager.Instance.IsCommandControllable = false;
        StoryDM.FinishScenario(story, OnSuccess);
    }

    private static Memory Bag(IStoryParam storyParam)
    {
        ArgumentNullException.ThrowIfNull(storyParam);
        var bag = new Memory();
        bag.Set(EntryPoint.StoryKey, storyParam);
        return bag;
    }

    private static void Load(Memory bag) => Transition.LoadScene(SceneInfo.Story, bag);

    private static Memory? SceneBag() => Transition.GetSceneParam(SceneInfo.Story) as Memory;

    // Side stories move on by themselves sooner than the main and event stories.
    private static float AutoPlayWait(string path) =>
        path.Contains(SideStoryFolderName, StringComparison.Ordinal) ? Constant.StorySideTextInterval
        : path.Contains(EventStoryFolderName, StringComparison.Ordinal) ? Constant.StoryEventTextInterval
        : Constant.StoryMainTextInterval;

    private IEnumerator StartWhenShown()
    {
        while (_loaded is null || SceneTransitionManager.Instance.IsTransition)
        {
            yield return null;
        }

        if (_storyParam is null)
        {
            OnSuccess();
            yield break;
        }

        if (_loaded == true && _engine is { } engine && Start(engine))
        {
            yield break;
        }

        // A scenario that cannot be read needs the contents updated; it is not reported read. The tutorial's road
        // never stops at its story: there an unreadable story is skipped and the tutorial goes on.
        TnLogger.Warn("The story script '{0}' did not load.", _scenarioPath);
        AdvTolvaneSoundManager.Instance.IsCommandControllable = false;
        if (FeatureProviders.IsTutorialRunning())
        {
            OnSuccess();
            yield break;
        }

        SystemMessageDialog.NeedUpdateContentsError();
    }

    private bool Start(AdvMainEngine engine)
    {
        try
        {
            if (!engine.StartScenario(engine.LoadScenario(_scenarioPath)))
            {
                return false;
            }
        }
        catch (FormatException exception)
        {
            TnLogger.Warn("The story script '{0}' is corrupt: {1}", _scenarioPath, exception.Message);
            return false;
        }

        // The engine's start sets the wait from its settings; the story's own comes after it.
        (engine.StatusManager as AdvScenarioStatusManager)?.SetAutoPlayWait(AutoPlayWait(_scenarioPath));
        return true;
    }

    private void OnSuccess()
    {
        if (FeatureProviders.IsTutorialRunning())
        {
            FeatureProviders.StepTutorial(null);
            return;
        }

        if (TutorialMainPlayDM.IsTutorial())
        {
            BackSceneAction();
            return;
        }

        CheckNextStory();
    }
}
