namespace Sulvex.NovelKit;

/// <summary>Tweens an object's rotation, from the rotation it last stored.</summary>
public class AdvCommandObjectTweenRotation(AdvCommandBase command, AdvObjectBase.ObjectType objectType, bool isSub) : AdvCommandObjectTween(command, objectType, isSub)
{
    protected override void CommandProcess(AdvMainEngine engine, AdvObjectBase obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        Run(engine, obj.Rotation, value => obj.Rotation = value);
    }
}
