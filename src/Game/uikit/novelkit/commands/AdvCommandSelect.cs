using Engine.Bundles;

namespace Sulvex.NovelKit;

/// <summary>A choice: its text and the scene (and file) it leads to; choices in a row show together.</summary>
public class AdvCommandSelect : AdvCommandGoto
{
    private bool _isContinualSelect;
    private AdvMainEngine? _engine;

    public AdvCommandSelect(AdvCommandBase command)
        : base(command, true) => Become(CommandType.Select);

    public override int MinParameterCount => 3;

    public override int MaxParameterCount => 4;

    public override string SceneNameParam => Param[2];

    public override string ScriptFileParam => Param.Length > 3 ? Param[3] : string.Empty;

    /// <summary>Another choice follows this one in its scene, so the player does not wait after this one.</summary>
    public bool IsContinualSelect => _isContinualSelect;

    public void EnableContinual() => _isContinualSelect = true;

    /// <summary>Adds the choice's button and waits for a choice, or reserves the wait while more choices follow; without a choice template it adds nothing.</summary>
    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        _engine = engine;
        var path = engine.Settings.EngineSetting.SelectResourcePath;
        if (path.Length == 0 || engine.Loader?.Load<SceneObjectTemplate>(path) is not { } template)
        {
            return _isContinualSelect;
        }

        var copy = template.Instantiate();
        if (copy.GetComponent<AdvSelectItemController>() is not { } controller)
        {
            copy.DestroyImmediate();
            return _isContinualSelect;
        }

        var text = engine.Localizer?.Resolve(Param[1]) ?? Param[1];
        controller.Init(text, this);
        engine.UIManager.SelectManager.AddSelect(controller);
        var state = engine.StatusManager.State;
        state.Wait(AdvPlayStateManager.PlayState.Select, _isContinualSelect);
        if (!_isContinualSelect)
        {
            state.ConfirmReservation(AdvPlayStateManager.PlayState.Select);
        }

        return _isContinualSelect;
    }

    /// <summary>The choice is taken: leads to its scene, when the choice has run, and ends the choice wait.</summary>
    public void ChangeScene()
    {
        if (_engine is not { } engine)
        {
            return;
        }

        ChangeScene(engine);
        engine.StatusManager.State?.WaitRelease(AdvPlayStateManager.PlayState.Select);
    }
}
