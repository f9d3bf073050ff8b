/*
 * Takes the object out of the registry that holds it, then deletes it.
 */
namespace Sulvex.NovelKit;

/// <summary>Removes and destroys an object, or only the addressed sub-object.</summary>
public class AdvCommandObjectDelete(AdvCommandBase command, AdvObjectBase.ObjectType objectType, bool isSub) : AdvObjectCommandBase(command, objectType, isSub)
{
    protected override void CommandProcess(AdvMainEngine engine, AdvObjectBase obj)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(obj);
        if (IsSub)
        {
            // The owner is looked up through the scene tree; if the parent node is missing or has
            // no AdvObjectBase, unregistering is skipped and the deletion below still runs.
            obj.SceneObject.Parent?.GetComponent<AdvObjectBase>()?.UnregisterSubObject(SubId);
        }
        else
        {
            engine.ObjectManager.UnregisterObject(obj);
        }

        obj.Delete();
    }
}
