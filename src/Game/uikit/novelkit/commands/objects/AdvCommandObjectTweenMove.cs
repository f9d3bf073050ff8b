/*
 * Passes the position the object has when the command runs to Run as the start, with a setter that
 * stores each step.
 */
namespace Sulvex.NovelKit;

/// <summary>Tweens an object's position.</summary>
public class AdvCommandObjectTweenMove(AdvCommandBase command, AdvObjectBase.ObjectType objectType, bool isSub) : AdvCommandObjectTween(command, objectType, isSub)
{
    protected override void CommandProcess(AdvMainEngine engine, AdvObjectBase obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        Run(engine, obj.Position, value => obj.Position = value);
    }
}
