/*
 * Loads a picture into the addressed object, and builds that object first if it is missing.
 * CommandProcess does the loading; NotExistObjectProcess finds the parent or plane, instantiates
 * the type's template there, initialises and registers the new object, then calls CommandProcess
 * itself. The optional plane level is parsed when the command is built and matters only when a
 * main object is created.
 */
using System.Globalization;
using Engine.Bundles;

namespace Sulvex.NovelKit;

/// <summary>Loads a picture into an object, creating the object from its type's template on its plane (or under its parent object) when it does not exist.</summary>
public class AdvCommandObjectLoad : AdvObjectCommandBase, IAdvCommandGraphicResource
{
    /// <summary>The picture word that loads no picture.</summary>
    public static readonly string ResourceEmpth = "empty";

    private readonly int _level;

    public AdvCommandObjectLoad(AdvCommandBase command, AdvObjectBase.ObjectType objectType, bool isSub)
        : base(command, objectType, isSub)
    {
        if (IsValid && IsSetPlaneLevel && !int.TryParse(PlaneLevelParam, NumberStyles.Integer, CultureInfo.InvariantCulture, out _level))
        {
            Fail("プレーンのレベルの指定が不正です。");
        }
    }

    public override int MinParameterCount => IsSub ? 5 : 4;

    public override int MaxParameterCount => IsSub ? 6 : 5;

    /// <summary>
    /// The "empty" word is reported as an empty string, so it is not mistaken for a resource path.
    /// </summary>
    public virtual string GraphicResource => ResourcePathParam == ResourceEmpth ? string.Empty : ResourcePathParam;

    protected string ResourcePathParam => P(1);

    protected string PlaneLevelParam => IsSetPlaneLevel ? P(2) : string.Empty;

    /// <summary>
    /// Only a main object can name a level: a five-word line has one, a four-word line falls back
    /// to the plane setting of its type.
    /// </summary>
    protected bool IsSetPlaneLevel => !IsSub && Param.Length > MinParameterCount;

    protected override void CommandProcess(AdvMainEngine engine, AdvObjectBase obj)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(obj);
        // With "empty" or without a loader, nothing is loaded and the object keeps what it shows.
        if (ResourcePathParam != ResourceEmpth && engine.Loader is { } loader)
        {
            obj.LoadResource(loader, ResourcePathParam);
        }
    }

    /// <summary>Creates the object: a sub-object under its existing parent, else an object on its plane; a missing parent, plane or template creates nothing.</summary>
    protected override void NotExistObjectProcess(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var setting = engine.Settings.ObjectSetting.GetSetting(ObjectType, IsSub);
        AdvObjectBase? parent = null;
        AdvPlaneController? plane = null;
        // The parent or plane is settled before the template is instantiated, so these early
        // returns leave no stray node in the scene.
        if (IsSub)
        {
            parent = engine.ObjectManager.GetById(ObjectType, Id);
            if (parent is null)
            {
                return;
            }
        }
        else if (!engine.PlaneManager.TryGetPlane(IsSetPlaneLevel ? _level : engine.Settings.PlaneSetting.GetPlaneLevel(ObjectType), out plane))
        {
            return;
        }

        if (engine.Loader?.Load<SceneObjectTemplate>(setting.ResourcePath) is not { } template)
        {
            return;
        }

        // A null parent means TryGetPlane succeeded above, so plane is set here.
        var node = template.Instantiate(parent is not null ? parent.Transform : plane!.Transform);
        if (node.GetComponent<AdvObjectBase>() is not { } created)
        {
            // A template without an AdvObjectBase can't be registered or addressed later, so its
            // node is removed again.
            node.Destroy();
            return;
        }

        // Init comes before registration in both branches. A sub-object is registered with its
        // parent under SubId; a main object goes onto its plane and into the object manager.
        if (parent is not null)
        {
            created.Init(SubId, ObjectType, setting);
            parent.RegisterSubObject(SubId, created);
        }
        else
        {
            created.Init(Id, ObjectType, setting);
            plane!.SetObject(created);
            engine.ObjectManager.RegisterObject(created, false);
        }

        // The new object gets its picture in the same run, as an existing one would.
        CommandProcess(engine, created);
    }
}
