namespace Sulvex.NovelKit;

/// <summary>Hides an object, fading it out over the given time or its own.</summary>
public class AdvCommandObjectHide(AdvCommandBase command, AdvObjectBase.ObjectType objectType, bool isSub) : AdvCommandObjectShow(command, objectType, isSub)
{
    protected override void Switch(AdvObjectBase obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.Hide();
    }

    protected override void Fade(IAdvObjectShowTransition obj, float time)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.Hide(time);
    }
}
