namespace Sulvex.NovelKit;

/// <summary>A choice: its text and the scene (and file) it leads to; choices in a row show together.</summary>
public class AdvCommandSelect : AdvCommandGoto
{
    private bool _isContinualSelect;

    public AdvCommandSelect(AdvCommandBase command)
        : base(command, true) => Become(CommandType.Select);

    public override int MinParameterCount => 3;

    public override int MaxParameterCount => 4;

    public override string SceneNameParam => Param[2];

    public override string ScriptFileParam => Param.Length > 3 ? Param[3] : string.Empty;

    /// <summary>Another choice follows this one in its scene, so the player does not wait after this one.</summary>
    public bool IsContinualSelect => _isContinualSelect;

    public void EnableContinual() => _isContinualSelect = true;

    /// <summary>Without a choice template the choice adds nothing.</summary>
    public override bool Execute(AdvMainEngine engine) => _isContinualSelect;
}
