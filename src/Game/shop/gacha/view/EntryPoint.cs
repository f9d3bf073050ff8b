using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.DM.WendrelDM;
using Tolvane.View.Common;
using Tolvane.View.Common.Canvas;
using Tolvane.View.Common.Menu;

namespace Tolvane.View.Gacha;

/// <summary>The gacha scene's entry point over its top, animation and result screens; the global menu shows on the top screen only.</summary>
/// <remarks>Main thread only. The scene is the built-in template <see cref="TemplatePath"/>, put into the catalogue by <see cref="RegisterScene"/>.</remarks>
public sealed class EntryPoint : EntryPointBase
{
    /// <summary>The template the scene is made from.</summary>
    public const string TemplatePath = "Default/Prefabs/2DGUI/Gacha/GachaScene";

    private SubScene? _currentSubScene;

    public GachaTop? Top { get; set; }

    public GachaAnimation? Animation { get; set; }

    public GachaResult? Result { get; set; }

    /// <summary>The sub-scene loaded last; none before the first.</summary>
    public SubScene? CurrentSubScene => _currentSubScene;

    /// <inheritdoc/>
    public override SoundCueInfo? SceneBgm => SoundDM.GetCueInfo(SoundEvent.BgmGachaTop);

    /// <summary>Puts the scene into the scene catalogue, made from its template; a scene registered already is left as it is.</summary>
    public static void RegisterScene() => RegisterTemplateScene(SceneInfo.Gacha, TemplatePath);

    /// <inheritdoc/>
    public override void OnAwake()
    {
        Top?.BindEntryPoint(this);
        Animation?.BindEntryPoint(this);
        Result?.BindEntryPoint(this);
        // While the main-play tutorial runs, the guide comes here with no global menu of its own yet.
        if (!UserDM.IsTutorialMainPlayClear)
        {
            GlobalMenuCanvas.Instance.InstantiateGlobalMenuObj();
        }
    }

    /// <inheritdoc/>
    public override void OnLoadSubScene(SubScene subScene)
    {
        ArgumentNullException.ThrowIfNull(subScene);
        _currentSubScene = subScene;
        GlobalMenuHandler.UpdateActiveSetting(IsTopShown, false);
    }

    /// <inheritdoc/>
    /// <remarks>Nothing happens before the first screen is shown; the animation answers the key itself.</remarks>
    public override void OnEscapeEvent()
    {
        if (_currentSubScene is null)
        {
            return;
        }

        if (_currentSubScene.Info == SubSceneInfo.GachaAnimation)
        {
            Animation?.OnEscapeEvent();
            return;
        }

        base.OnEscapeEvent();
    }

    /// <summary>Lets the top screen answer notifications again, while it is the screen shown.</summary>
    public void ObserverRegister()
    {
        if (IsTopShown)
        {
            ViewObserver.Instance.Register(Top);
        }
    }

    /// <summary>Stops the top screen answering notifications, while it is the screen shown.</summary>
    public void ObserverUnRegister()
    {
        if (IsTopShown)
        {
            ViewObserver.Instance.UnRegister(Top);
        }
    }

    private bool IsTopShown => _currentSubScene?.Info == SubSceneInfo.GachaTop;
}
