namespace Sulvex.NovelKit;

/// <summary>Sets an object's rotation at once, from the rotation it last stored.</summary>
public class AdvCommandObjectRotation(AdvCommandBase command, AdvObjectBase.ObjectType objectType, bool isSub) : AdvCommandTransformBase(command, objectType, isSub)
{
    protected override void CommandProcess(AdvMainEngine engine, AdvObjectBase obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.Rotation = CalculateValue(obj.Rotation);
    }
}
