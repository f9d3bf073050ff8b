using Engine;
using Tolvane.Loader;

namespace Tolvane.View.Story;

/// <summary>The story scene's entry point: it holds the one sub-scene that plays an episode and downloads the episode's package first.</summary>
/// <remarks>
/// Main thread only. The scene is built in code: <see cref="EntryPointBase.RegisterScene{T}(SceneInfo)"/> with
/// <see cref="SceneInfo.Story"/>; waking makes its sub-scene before the load sequence looks for it.
/// </remarks>
public sealed class EntryPoint : EntryPointBase
{
    /// <summary>The key of the story parameter in the scene's parameter bag.</summary>
    public const string StoryKey = "StoryKey";

    private StorySubScene? _storySubScene;

    /// <summary>The scene's one sub-scene.</summary>
    public StorySubScene StorySubScene => _storySubScene ?? throw new InvalidOperationException("The story scene has not woken.");

    /// <summary>The back key goes to the story's controls: it closes what is open, or asks to leave.</summary>
    public override void OnEscapeEvent() => _storySubScene?.OnBackButton();

    public override void OnLeaveScene(string sceneName)
    {
        base.OnLeaveScene(sceneName);
        _storySubScene?.UnLoad();
    }

    /// <inheritdoc/>
    public override PackageManager.DownloadPackageOperation? DownloadAssets() => StorySubScene.SetupStoryResources();

    /// <inheritdoc/>
    protected override void Awake()
    {
        var node = new SceneObject(SubSceneInfo.StorySubScene.SubSceneName, SceneObject);
        node.SetActive(false);
        _storySubScene = node.AddComponent<StorySubScene>();
        _storySubScene.Info = SubSceneInfo.StorySubScene;
        var controller = SceneObject.AddComponent<SubSceneController>();
        controller.SubScenes = [_storySubScene];
        SubSceneController = controller;
        base.Awake();
    }
}
