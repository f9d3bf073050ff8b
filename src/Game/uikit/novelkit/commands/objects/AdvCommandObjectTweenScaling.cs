/*
 * Starts from the scale the object has when the command runs; Run works out the target and writes
 * each step back.
 */
namespace Sulvex.NovelKit;

/// <summary>Tweens an object's scale.</summary>
public class AdvCommandObjectTweenScaling(AdvCommandBase command, AdvObjectBase.ObjectType objectType, bool isSub) : AdvCommandObjectTween(command, objectType, isSub)
{
    protected override void CommandProcess(AdvMainEngine engine, AdvObjectBase obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        Run(engine, obj.Scale, value => obj.Scale = value);
    }
}
