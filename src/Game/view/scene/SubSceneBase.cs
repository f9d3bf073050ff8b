using Engine.Rendering;
using Engine.Scenes;
using Tolvane.AsyncRunner;
using Tolvane.DM;
using Tolvane.Loader;
using Tolvane.View.Common;

namespace Tolvane.View;

/// <summary>The base of every sub-scene: one screen of a scene, switched by the entry point through a fixed order of steps.</summary>
/// <remarks>
/// Main thread only. Per switch the next sub-scene receives <see cref="Setup"/>, <see cref="LoadDM"/>,
/// <see cref="DownloadAssets"/>, <see cref="LoadAssets"/>, then <see cref="OnLoad"/>; the one left receives its interface
/// fade-out, <see cref="SaveDM"/> and <see cref="OnUnload"/>.
/// </remarks>
public abstract class SubSceneBase : ViewBase
{
    private readonly List<UITransitionBase> _transitions = [];

    /// <summary>The sub-scene's own interface transitions, registered by themselves.</summary>
    public List<UITransitionBase> Transitions => _transitions;

    /// <summary>The catalogue entry; looked up by the scene's and the object's names on waking when not set.</summary>
    public SubSceneInfo? Info { get; set; }

    /// <summary>The background picture this sub-scene wants; null means the scene's default.</summary>
    public Texture2D? BackgroundImage { get; set; }

    public virtual SoundCueInfo? SubSceneBgm => null;

    public virtual bool DisableBgmUpdate => false;

    public virtual string TransitionAssetPath => AssetPath.DefaultTransitionPath;

    public virtual bool StopBGMRestarterOnLoad => true;

    public void AddTransitionAnimation(SubSceneUITransition transition) => _transitions.Add(transition);

    public void RemoveTransitionAnimation(SubSceneUITransition transition) => _transitions.Remove(transition);

    public virtual void Setup(object? param)
    {
    }

    public virtual ICompleter? LoadDM() => null;

    public virtual ICompleter? SaveDM() => null;

    public virtual PackageManager.DownloadPackageOperation? DownloadAssets() => null;

    public virtual IAsyncOperation? LoadAssets() => null;

    public virtual void OnLoad()
    {
    }

    public virtual void OnUnload()
    {
    }

    /// <inheritdoc/>
    protected override void OnAwake()
    {
        base.OnAwake();
        Info ??= SubSceneInfo.GetSubSceneInfo(SceneManager.ActiveScene.Name, SceneObject.Name);
    }
}
