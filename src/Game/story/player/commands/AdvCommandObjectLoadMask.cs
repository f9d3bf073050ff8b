using Sulvex.NovelKit;

namespace Tolvane.View.Story;

/// <summary>Loads the mask texture a picture's mask fade reveals or hides it through; other objects are left alone.</summary>
public class AdvCommandObjectLoadMask(AdvCommandBase command, AdvObjectBase.ObjectType objectType, bool isSub)
    : AdvObjectCommandBase(command, objectType, isSub), IAdvCommandGraphicResource
{
    public static readonly string ResourcePrefix = "Mask";

    public override int MinParameterCount => 4;

    public override int MaxParameterCount => 4;

    public string GraphicResource => ResourcePrefix + " " + MaskParam;

    private string MaskParam => Param[^1];

    protected override void CommandProcess(AdvMainEngine engine, AdvObjectBase obj)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (obj is AdvObject2D picture && engine.Loader is AdvTolvaneResourceLoader loader)
        {
            picture.LoadMaskResource(loader, MaskParam);
        }
    }
}
