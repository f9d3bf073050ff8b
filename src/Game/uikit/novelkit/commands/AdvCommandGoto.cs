using Engine.Diagnostics;

namespace Sulvex.NovelKit;

/// <summary>Moves to a scene, loading its script file first when one is named.</summary>
public class AdvCommandGoto : AdvCommandBase, IAdvCommandScriptResource
{
    public AdvCommandGoto(AdvCommandBase command)
        : this(command, false)
    {
    }

    protected AdvCommandGoto(AdvCommandBase command, bool isPacked)
        : base(command, isPacked) => Become(CommandType.GoTo);

    public override int MinParameterCount => 2;

    public override int MaxParameterCount => 3;

    /// <summary>The script file word, or the empty string.</summary>
    public virtual string ScriptResource => ScriptFileParam;

    public virtual string SceneNameParam => Param[1];

    public virtual string ScriptFileParam => Param.Length > 2 ? Param[2] : string.Empty;

    public override bool Execute(AdvMainEngine engine)
    {
        ChangeScene(engine);
        return false;
    }

    /// <summary>Loads the named file, then starts the scene; a file that fails to load changes nothing.</summary>
    public virtual bool ChangeScene(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var file = ScriptFileParam;
        if (file.Length > 0)
        {
            try
            {
                if (engine.LoadScenario(file).Length == 0)
                {
                    return false;
                }
            }
            catch (FormatException exception)
            {
                EngineLog.Error($"The script '{file}' named by '{Join(BaseParam)}' is corrupt and was not loaded: {exception.Message}");
                return false;
            }
        }

        return engine.Player.StartScene(SceneNameParam);
    }
}
