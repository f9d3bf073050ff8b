namespace Sulvex.NovelKit;

/// <summary>Plays a sound cue; its complement word says whether a fast-forward plays it too.</summary>
public class AdvCommandSound : AdvCommandBase, IAdvCommandSoundResource, IAdvCommandControlComplement
{
    private readonly CommandComplementUtils.CommandComplementType _complementType;

    public AdvCommandSound(AdvCommandBase command)
        : base(command)
    {
        if (!Become(CommandType.Other) || Param.Length < 3)
        {
            return;
        }

        _complementType = CommandComplementUtils.Parse(Param[2], out var message, CommandComplementUtils.CommandComplementType.Default);
        if (message.Length > 0)
        {
            Fail(message);
        }
    }

    public override int MinParameterCount => 2;

    public override int MaxParameterCount => 3;

    public virtual string SoundResource => Param[1];

    public virtual CommandComplementUtils.CommandComplementType ComplementType => _complementType;

    /// <summary>The line gives a complement word.</summary>
    public virtual bool IsExistComplementType => Param.Length == 3;

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.SoundManager.Post(SoundResource);
        return true;
    }

    /// <summary>Plays only when the complement is Execute; Default is Skip while the engine skips sound complements.</summary>
    public virtual bool ExecuteByComplement(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var defaultType = engine.Settings.EngineSetting.IsSkipSoundCommandComplement
            ? CommandComplementUtils.CommandComplementType.Skip
            : CommandComplementUtils.CommandComplementType.Execute;
        if (CommandComplementUtils.IsExecuteByComplement(ComplementType, defaultType))
        {
            engine.SoundManager.Post(SoundResource);
        }

        return true;
    }
}
