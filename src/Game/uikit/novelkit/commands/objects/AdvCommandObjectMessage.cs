/*
 * Passes the message word to the object's ReceiveMessage as it stands, with no parsing or check
 * here, so its meaning is up to the receiving object.
 */
namespace Sulvex.NovelKit;

/// <summary>Hands a script message to an object.</summary>
public class AdvCommandObjectMessage(AdvCommandBase command, AdvObjectBase.ObjectType objectType, bool isSub) : AdvObjectCommandBase(command, objectType, isSub)
{
    public override int MinParameterCount => IsSub ? 5 : 4;

    public override int MaxParameterCount => IsSub ? 5 : 4;

    protected string MessageParam => P(1);

    protected override void CommandProcess(AdvMainEngine engine, AdvObjectBase obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.ReceiveMessage(MessageParam);
    }
}
