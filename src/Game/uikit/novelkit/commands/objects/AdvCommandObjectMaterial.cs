/*
 * Looks the material up through the loader at each run and assigns it to the object, while the
 * word "default" assigns null instead. The material word is also exposed as a graphic resource.
 */
using Engine.Rendering;

namespace Sulvex.NovelKit;

/// <summary>Gives an object a material of the loader, or with "default" its default material back; an unknown material changes nothing.</summary>
public class AdvCommandObjectMaterial(AdvCommandBase command, AdvObjectBase.ObjectType objectType, bool isSub) : AdvObjectCommandBase(command, objectType, isSub), IAdvCommandGraphicResource
{
    public static readonly string MaterialDefault = "default";

    public override int MinParameterCount => IsSub ? 5 : 4;

    public override int MaxParameterCount => IsSub ? 5 : 4;

    /// <summary>
    /// "default" names no resource, so it is reported as an empty string.
    /// </summary>
    public virtual string GraphicResource => MaterialParam == MaterialDefault ? string.Empty : MaterialParam;

    protected string MaterialParam => P(1);

    protected override void CommandProcess(AdvMainEngine engine, AdvObjectBase obj)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(obj);
        if (MaterialParam == MaterialDefault)
        {
            // Null stands for the object's default material.
            obj.Material = null;
        }
        else if (engine.Loader?.Load<Material>(MaterialParam) is { } material)
        {
            // Reached only if a loader exists and finds the material; otherwise the object keeps
            // its present one.
            obj.Material = material;
        }
    }
}
