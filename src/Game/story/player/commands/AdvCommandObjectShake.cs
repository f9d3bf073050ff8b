/*
 * Makes sure the object carries a shaker, adding the story's own when it has none, before handing
 * the shake to the engine's command.
 */
using Sulvex.NovelKit;

namespace Tolvane.View.Story;

/// <summary>The story's shake line: the engine's shake, on the story's shaker.</summary>
public class AdvCommandObjectShake(AdvCommandBase command, AdvObjectBase.ObjectType objectType, bool isSub)
    : Sulvex.NovelKit.AdvCommandObjectShake(command, objectType, isSub)
{
    protected override void CommandProcess(AdvMainEngine engine, AdvObjectBase obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        // The lookup asks for the engine's shaker type, so one already attached is kept.
        if (obj.SceneObject.GetComponent<Sulvex.NovelKit.AdvObjectShaker>() is null)
        {
            obj.SceneObject.AddComponent<AdvObjectShaker>();
        }

        base.CommandProcess(engine, obj);
    }
}
