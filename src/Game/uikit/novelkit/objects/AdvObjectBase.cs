using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Sulvex.NovelKit;

/// <summary>The base of every script object: id and type, plane, transform, sub-objects and script messages.</summary>
/// <remarks>Main thread only. The node hangs under a plane, a sub-object's under its parent object.</remarks>
public abstract partial class AdvObjectBase : Component
{
    private Transform? _localTransform;
    private Dictionary<int, AdvObjectBase>? _subObjects;

    public int Id { get; protected set; } = -1;

    public ObjectType Type { get; protected set; } = ObjectType.Other;

    /// <summary>The plane the object was placed on; none until placed, always none for a sub-object.</summary>
    public AdvPlaneController? Plane { get; set; }

    public Transform LocalTransform => _localTransform ??= Transform;

    public Vector3 Position
    {
        get => LocalTransform.LocalPosition;
        set => LocalTransform.LocalPosition = value;
    }

    /// <summary>The rotation last set, in degrees as given, so 370 stays 370; the node takes it as its Euler angles.</summary>
    public Vector3 Rotation
    {
        get => LocalRotation;
        set
        {
            LocalRotation = value;
            LocalTransform.LocalEulerAngles = value;
        }
    }

    public Vector3 Scale
    {
        get => LocalTransform.LocalScale;
        set => LocalTransform.LocalScale = value;
    }

    public abstract Material? Material { get; set; }

    internal bool IsExternal { get; private set; }

    protected Vector3 LocalRotation { get; set; }

    protected Dictionary<int, AdvObjectBase> SubObjects => _subObjects ??= [];

    public virtual void Init(int id, ObjectType type, AdvObjectSetting.ObjectSetting setting)
    {
        Id = id;
        Type = type;
    }

    public virtual void Show() => SceneObject.SetActive(true);

    public virtual void Hide() => SceneObject.SetActive(false);

    /// <summary>Destroys the node, and every sub-object under it.</summary>
    public virtual void Delete() => SceneObject.Destroy();

    public abstract void LoadResource(IAdvResourceLoader loader, string resourcePath);

    /// <summary>Reacts to a script message; nothing here.</summary>
    public virtual void ReceiveMessage(string message)
    {
    }

    /// <summary>Adds the sub-object under the id and makes its node a child, keeping its local values; false when the id is taken.</summary>
    public virtual bool RegisterSubObject(int id, AdvObjectBase obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (!SubObjects.TryAdd(id, obj))
        {
            return false;
        }

        obj.Transform.SetParent(Transform, worldPositionStays: false);
        return true;
    }

    /// <summary>Forgets the sub-object's id; its node stays where it is.</summary>
    public virtual void UnregisterSubObject(int id) => _subObjects?.Remove(id);

    public virtual AdvObjectBase? GetSubObject(int id) => _subObjects?.GetValueOrDefault(id);

    internal void SetExternal() => IsExternal = true;

    protected override void Awake()
    {
        Id = -1;
        Type = ObjectType.Other;
    }
}
