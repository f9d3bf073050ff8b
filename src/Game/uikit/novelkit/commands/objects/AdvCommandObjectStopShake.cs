namespace Sulvex.NovelKit;

/// <summary>Stops every shake of an object where it stands.</summary>
public class AdvCommandObjectStopShake(AdvCommandBase command, AdvObjectBase.ObjectType objectType, bool isSub) : AdvObjectCommandBase(command, objectType, isSub)
{
    protected override void CommandProcess(AdvMainEngine engine, AdvObjectBase obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.SceneObject.GetComponent<AdvObjectShaker>()?.Stop();
    }
}
