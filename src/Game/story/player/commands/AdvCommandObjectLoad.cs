using Sulvex.NovelKit;

namespace Tolvane.View.Story;

/// <summary>The story's object load: the engine's, declaring its resource under the object type's name.</summary>
public class AdvCommandObjectLoad(AdvCommandBase command, AdvObjectBase.ObjectType objectType, bool isSub)
    : Sulvex.NovelKit.AdvCommandObjectLoad(command, objectType, isSub)
{
    /// <summary>The type's name and the resource, as the script's header names it; empty for "empty".</summary>
    public override string GraphicResource => ResourcePathParam == ResourceEmpth ? string.Empty : ObjectType + " " + ResourcePathParam;
}
