using System.Globalization;

namespace Sulvex.NovelKit;

/// <summary>The base of every command: a split line with its kind, its word counts and its effect when played.</summary>
public partial class AdvCommandBase : AdvScriptParams
{
    public const char SceneNamePrefix = '#';
    public const char FileLoadPrefix = '&';
    public const char VariablePrefix = '$';
    public const char MacroPrefix = '%';
    public const char ConstantValuePrefix = '@';
    public const char VariableParamPrefix = '_';
    public const char CommentPrefix = '/';
    public const string ContinualCommandParameter = "+";
    public const char MultipleResourceDelimiter = '|';

    /// <summary>Splits the line and takes its kind from the first character.</summary>
    public AdvCommandBase(string str)
        : base(str)
    {
        CheckType();
    }

    /// <summary>As the plain form, then replaces the constant words.</summary>
    public AdvCommandBase(string str, AdvConstantValueManager constantValueManager)
        : this(str)
    {
        ArgumentNullException.ThrowIfNull(constantValueManager);
        ReplaceConstants(constantValueManager);
    }

    /// <summary>Copies another command's words and kind (an error becomes <see cref="CommandType.Custom"/>), then checks the counts.</summary>
    public AdvCommandBase(AdvCommandBase command)
        : this(command, false)
    {
    }

    public AdvCommandBase(AdvCommandBase command, CommandType type)
        : base(NotNull(command).BaseParam)
    {
        Type = type;
#pragma warning disable CA2214 // The counts are the concrete command's constants.
        IsValidParameterCount();
#pragma warning restore CA2214
    }

    protected AdvCommandBase(string[] param)
        : base(param)
    {
    }

    /// <summary>A copy whose words are joined and split again with packing before the counts are checked.</summary>
    protected AdvCommandBase(AdvCommandBase command, bool isPacked)
        : base(isPacked ? SplitWithPacking(Join(NotNull(command).BaseParam)) : NotNull(command).BaseParam)
    {
        Type = command.Type == CommandType.ErrorCommand ? CommandType.Custom : command.Type;
#pragma warning disable CA2214 // The counts are the concrete command's constants.
        IsValidParameterCount();
#pragma warning restore CA2214
    }

    public CommandType Type { get; protected set; }

    /// <summary>The fewest words, the command word included.</summary>
    public virtual int MinParameterCount => 1;

    /// <summary>The most words, the command word included.</summary>
    public virtual int MaxParameterCount => 1;

    /// <summary>Plays the command; true goes on with the next command in the same frame, false ends this frame's run.</summary>
    public virtual bool Execute(AdvMainEngine engine) => true;

    /// <summary>Turns the command into an error when its word count is outside the bounds.</summary>
    public virtual bool IsValidParameterCount()
    {
        if (Param.Length < MinParameterCount)
        {
            Fail("パラメータが不足しています。");
        }
        else if (Param.Length > MaxParameterCount)
        {
            Fail("パラメータが過多です。");
        }

        return Type != CommandType.ErrorCommand;
    }

    /// <summary>Whether some word begins with '|', so a macro call may pack an argument.</summary>
    public bool MaybeExistPackableParamter() => Array.Exists(BaseParam, word => word.StartsWith(MultipleResourceDelimiter));

    /// <summary>The time scaled for Skip mode.</summary>
    public static float GetScaledTime(AdvMainEngine engine, float time)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return engine.StatusManager.Mode is { IsSkip: true } ? time * engine.Settings.EngineSetting.SkipTimeScale : time;
    }

    /// <summary>Makes the command an error with the message.</summary>
    protected void Fail(string message)
    {
        Type = CommandType.ErrorCommand;
        ErrorMessage = message;
    }

    /// <summary>Takes the concrete command's kind unless the copy is already an error; false for an error.</summary>
    protected bool Become(CommandType type)
    {
        if (Type == CommandType.ErrorCommand)
        {
            return false;
        }

        Type = type;
        return true;
    }

    /// <summary>Reads an "enable" or "disable" word; any other word makes the command an error and gives <paramref name="otherwise"/>.</summary>
    protected bool ReadSwitch(string word, bool otherwise)
    {
        switch (word)
        {
            case "enable":
                return true;
            case "disable":
                return false;
            default:
                Fail("有効、無効の指定が不正です。");
                return otherwise;
        }
    }

    /// <summary>Parses a time word of the current culture that must be above 0.</summary>
    protected bool TryParseTime(string word, out float seconds)
    {
        if (!float.TryParse(word, NumberStyles.Float, CultureInfo.CurrentCulture, out seconds))
        {
            Fail("時間の指定が不正です。");
            return false;
        }

        if (seconds <= 0f)
        {
            Fail("時間に0以下の値を設定することはできません。");
            return false;
        }

        return true;
    }

    private static AdvCommandBase NotNull(AdvCommandBase command)
    {
        ArgumentNullException.ThrowIfNull(command);
        return command;
    }

    private void CheckType()
    {
        if (Param.Length == 0)
        {
            Type = CommandType.None;
            return;
        }

        var first = Param[0];
        Type = first[0] switch
        {
            SceneNamePrefix => CommandType.SceneName,
            FileLoadPrefix => CommandType.FileLoad,
            VariablePrefix => CommandType.Variable,
            MacroPrefix => CommandType.Macro,
            ConstantValuePrefix => CommandType.ConstantValue,
            VariableParamPrefix => CommandType.VariableParam,
            CommentPrefix => first.Length > 1 && first[1] == CommentPrefix ? CommandType.Comment : CommandType.ErrorCommand,
            _ => CommandType.Other,
        };

        if (Type is not (CommandType.Other or CommandType.ErrorCommand) && first.Length <= 1)
        {
            Fail("第1パラメータに1文字以下の設定はできません。");
        }
    }

    private void ReplaceConstants(AdvConstantValueManager constantValueManager)
    {
        if (Type is CommandType.ConstantValue or CommandType.Comment or CommandType.Annotation)
        {
            return;
        }

        List<string>? words = null;
        for (var i = 0; i < BaseParam.Length; i++)
        {
            var word = BaseParam[i];
            if (word.Length == 0 || word[0] != ConstantValuePrefix)
            {
                words?.Add(word);
                continue;
            }

            var name = word[1..];
            var value = constantValueManager.Get(name);
            if (value is null)
            {
                Fail("定義されていない定数(" + name + ")が指定されました。");
                return;
            }

            words ??= [.. BaseParam[..i]];
            words.AddRange(value);
        }

        if (words is not null)
        {
            Param = [.. words];
        }
    }
}
