namespace Sulvex.NovelKit;

/// <summary>The engine's index of live script objects per type, in registration order, and its named message receivers.</summary>
public class AdvObjectManager
{
    private readonly Dictionary<AdvObjectBase.ObjectType, List<AdvObjectBase>> _objects = [];
    private readonly Dictionary<string, IAdvReferencedObject> _referencedObjects = new(StringComparer.Ordinal);

    public AdvObjectManager()
    {
        foreach (var type in Enum.GetValues<AdvObjectBase.ObjectType>())
        {
            _objects[type] = [];
        }
    }

    /// <summary>Destroys the objects that are not external and forgets all of them and every receiver.</summary>
    public virtual void ReleaseAll()
    {
        foreach (var list in _objects.Values)
        {
            foreach (var obj in list)
            {
                if (!obj.IsExternal && !obj.IsDestroyed)
                {
                    obj.SceneObject.Destroy();
                }
            }

            list.Clear();
        }

        _referencedObjects.Clear();
    }

    /// <summary>The first object of the type registered with the id.</summary>
    public virtual AdvObjectBase? GetById(AdvObjectBase.ObjectType type, int id)
    {
        foreach (var obj in List(type))
        {
            if (obj.Id == id)
            {
                return obj;
            }
        }

        return null;
    }

    public virtual List<AdvObjectBase> GetByPlaneLevel(AdvObjectBase.ObjectType type, int level) =>
        List(type).FindAll(obj => obj.Plane is { } plane && plane.Level == level);

    public virtual List<AdvObjectBase> GetByPlaneLevel(int level) =>
        [.. Enum.GetValues<AdvObjectBase.ObjectType>().SelectMany(type => GetByPlaneLevel(type, level))];

    /// <summary>A copy of the type's list, safe to walk while objects come and go.</summary>
    public virtual List<AdvObjectBase> GetByType(AdvObjectBase.ObjectType type) => [.. List(type)];

    /// <summary>Appends the object to its type's list; ids are not checked.</summary>
    public virtual void RegisterObject(AdvObjectBase obj, bool isExternal)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (isExternal)
        {
            obj.SetExternal();
        }

        List(obj.Type).Add(obj);
    }

    public virtual void UnregisterObject(AdvObjectBase? obj)
    {
        if (obj is not null)
        {
            List(obj.Type).Remove(obj);
        }
    }

    public virtual void UnregisterObject(AdvObjectBase.ObjectType type, int id) => UnregisterObject(GetById(type, id));

    public int GetCount(AdvObjectBase.ObjectType type) => List(type).Count;

    public void RegisterReferencedObject(string name, IAdvReferencedObject target)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(target);
        _referencedObjects[name] = target;
    }

    public void UnregisterReferencedObject(string name) => _referencedObjects.Remove(name);

    public IAdvReferencedObject? GetReferencedObject(string name) => _referencedObjects.GetValueOrDefault(name);

    public List<IAdvReferencedObject> GetAllReferencedObject() => [.. _referencedObjects.Values];

    /// <summary>Hands the message to the named receiver, or to every receiver.</summary>
    public virtual void SendMessage(string target, string message, bool isAll)
    {
        if (isAll)
        {
            GetAllReferencedObject().ForEach(receiver => receiver.ReceiveMessage(message));
        }
        else
        {
            GetReferencedObject(target)?.ReceiveMessage(message);
        }
    }

    private List<AdvObjectBase> List(AdvObjectBase.ObjectType type) => _objects.TryGetValue(type, out var list) ? list : [];
}
