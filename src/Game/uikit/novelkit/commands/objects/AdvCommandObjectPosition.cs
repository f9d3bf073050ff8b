/*
 * Works out the new position from the object's present one through CalculateValue and assigns it
 * in one step, with no tween.
 */
namespace Sulvex.NovelKit;

/// <summary>Sets an object's position at once.</summary>
public class AdvCommandObjectPosition(AdvCommandBase command, AdvObjectBase.ObjectType objectType, bool isSub) : AdvCommandTransformBase(command, objectType, isSub)
{
    protected override void CommandProcess(AdvMainEngine engine, AdvObjectBase obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.Position = CalculateValue(obj.Position);
    }
}
