using System.Globalization;

namespace Sulvex.NovelKit;

/// <summary>The base of the object commands: finds the objects a line addresses and hands each to the verb.</summary>
/// <remarks>Words: type, id or "all", verb, with a sub-object "sub-N", then the verb's own words (p1 on).</remarks>
public abstract class AdvObjectCommandBase : AdvCommandBase
{
    protected AdvObjectCommandBase(AdvCommandBase command, AdvObjectBase.ObjectType objectType, bool isSub)
        : base(command?.BaseParam ?? throw new ArgumentNullException(nameof(command)))
    {
        Type = command.Type == CommandType.ErrorCommand ? CommandType.Custom : command.Type;
        IsSub = isSub;
#pragma warning disable CA2214 // The counts are the concrete command's constants and the sub-object flag, set above.
        if (!IsValidParameterCount())
#pragma warning restore CA2214
        {
            return;
        }

        Type = CommandType.ObjectCommand;
        ObjectType = objectType;
        if (!IsAll)
        {
            if (!int.TryParse(Param[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            {
                Fail("無効なIDが設定されています。");
                return;
            }

            Id = id;
        }

        if (isSub)
        {
            if (int.TryParse(SubIdParam, NumberStyles.Integer, CultureInfo.InvariantCulture, out var subId))
            {
                SubId = subId;
            }
            else
            {
                Fail("差分オブジェクトとして無効なIDが設定されています。");
            }
        }
    }

    public AdvObjectBase.ObjectType ObjectType { get; }

    public int Id { get; }

    public int SubId { get; }

    public bool IsSub { get; }

    public override int MinParameterCount => IsSub ? 4 : 3;

    public override int MaxParameterCount => IsSub ? 4 : 3;

    /// <summary>Whether the command parsed without a fault so far; a verb reads its own words only then.</summary>
    protected bool IsValid => Type != CommandType.ErrorCommand;

    protected bool IsAll => Param[1] == "all";

    protected string SubIdParam => Param[3].Length > 4 ? Param[3][4..] : Param[3];

    /// <summary>The index of the verb's first word.</summary>
    protected int FirstParamIndex => IsSub ? 4 : 3;

    /// <summary>Runs the verb on every listed object of the type for "all", else on the addressed object or sub-object; always goes on.</summary>
    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (IsAll)
        {
            foreach (var each in engine.ObjectManager.GetByType(ObjectType))
            {
                CommandProcess(engine, each);
            }

            return true;
        }

        var obj = engine.ObjectManager.GetById(ObjectType, Id);
        if (ObjectType == AdvObjectBase.ObjectType.ScreenEffection && !engine.ScreenEffectionManager.Enable)
        {
            return true;
        }

        var target = obj is null ? null : IsSub ? obj.GetSubObject(SubId) : obj;
        if (target is null)
        {
            NotExistObjectProcess(engine);
        }
        else
        {
            CommandProcess(engine, target);
        }

        return true;
    }

    /// <summary>The verb's word k, from 1.</summary>
    protected string P(int k) => Param[FirstParamIndex + k - 1];

    protected virtual void CommandProcess(AdvMainEngine engine, AdvObjectBase obj)
    {
    }

    /// <summary>What happens when the addressed object does not exist; nothing here.</summary>
    protected virtual void NotExistObjectProcess(AdvMainEngine engine)
    {
    }
}
