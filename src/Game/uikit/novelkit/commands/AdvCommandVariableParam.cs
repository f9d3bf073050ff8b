namespace Sulvex.NovelKit;

/// <summary>A "_" line: sets a command variable, which object commands read when they are reached.</summary>
public class AdvCommandVariableParam : AdvCommandVariable
{
    public AdvCommandVariableParam(AdvCommandBase command)
        : base(command) => Become(CommandType.VariableParam);

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        SetVariable(VariableParamPrefix.ToString(), engine.VariableParamManager);
        return true;
    }
}
