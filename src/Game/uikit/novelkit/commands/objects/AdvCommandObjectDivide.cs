namespace Sulvex.NovelKit;

/// <summary>Ends a mixable object's blend; other objects are left alone.</summary>
public class AdvCommandObjectDivide(AdvCommandBase command, AdvObjectBase.ObjectType objectType, bool isSub) : AdvObjectCommandBase(command, objectType, isSub)
{
    public override int MinParameterCount => 3;

    public override int MaxParameterCount => 3;

    protected override void CommandProcess(AdvMainEngine engine, AdvObjectBase obj) => (obj as AdvObjectMix2D)?.Divide();
}
