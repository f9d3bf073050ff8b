using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Engine.Scenes;

namespace Engine;

/// <summary>An object of a scene: a name, a place in the hierarchy, an active flag and components.</summary>
/// <remarks>
/// Scene objects are made and changed on the main thread only; making one elsewhere throws. A new object is a
/// root of the scene being built, or else of the active scene. Every object has a <see cref="Transform"/>.
/// </remarks>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private SceneObject? _parent;
    private Scene _scene;
    private bool _activeSelf = true;
    private bool _destroyed;
    private bool _destroyPending;

    // Counts changes of the children list, so a walk of it that runs callbacks sees when they changed it.
    private int _childrenVersion;

    // Where the last look-up by type found its component, the type asked and the components' version then: a row bound
    // anew every frame asks its object for the same component each time. A component destroyed since is looked up
    // again. Kept as numbers, so that a look-up writes no reference the collector must be told of.
    private int _found;
    private nint _foundAs;
    private int _foundAt;

    /// <exception cref="InvalidOperationException">Called off the main thread, where no engine loop runs.</exception>
    public SceneObject(string name = "SceneObject")
    {
        Loop = EngineLoop.CurrentOrNull
            ?? throw new InvalidOperationException($"Scene object '{name}' cannot be created: scene objects are created on the main thread, where the engine loop runs.");
        Name = name ?? string.Empty;
        _scene = Loop.Scenes.CreationScene;
        _scene.Roots.Add(this);
        ActiveInHierarchy = true;
        Transform = new Transform();
        Attach(Transform);
    }

    /// <summary>Makes an object as the last child of <paramref name="parent"/>.</summary>
    public SceneObject(string name, SceneObject parent)
        : this(name)
    {
        SetParent(parent);
    }

    public string Name { get; set; }

    public Transform Transform { get; private set; }

    /// <summary>A number that cameras and raycasts may filter on; 0 unless set.</summary>
    public int Layer { get; set; }

    public SceneObject? Parent => _parent;

    public ReadOnlyListView<SceneObject> Children => new(_children);

    public ReadOnlyListView<Component> Components => new(_components);

    /// <summary>The scene of the object's root.</summary>
    public Scene Scene => Root._scene;

    public SceneObject Root
    {
        get
        {
            var node = this;
            while (node._parent is not null)
            {
                node = node._parent;
            }

            return node;
        }
    }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Whether the object and all its parents are active (and it is not destroyed).</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Whether the object has been destroyed, or will be at the end of this frame (with itself or a parent).</summary>
    public bool IsDestroyed => DestroyPending || Destroyed || (_parent?.IsDestroyed ?? false);

    /// <summary>The object's index among its parent's children, or among its scene's roots.</summary>
    public int SiblingIndex => Siblings.IndexOf(this);

    internal EngineLoop Loop { get; }

    /// <summary>Counts additions, removals and replacements of components, so a walk of them that runs callbacks sees when they changed the list.</summary>
    internal int ComponentsVersion { get; private set; }

    /// <summary>The loop's draw epoch when something below the object last moved, or a graphic or the hierarchy on it or below it changed.</summary>
    /// <remarks>Each object stamped in an epoch has every object above it stamped in that epoch or later, so a stamp stops where it finds its own epoch.</remarks>
    internal int DrawnChange { get; private set; }

    /// <summary>Counts a change of the hierarchy at the object (what is active, its components, its children's order), stamped as a drawn change.</summary>
    internal void NoteHierarchyChanged()
    {
        Loop.NoteHierarchyChanged();
        NoteDrawnChange();
    }

    /// <summary>The loop's draw epoch when a drawn change other than a graphic's mesh refilled on or below the object last happened.</summary>
    /// <remarks>Stamped alike: a subtree stamped only by <see cref="NoteRefill"/> since some epoch still stands where it stood.</remarks>
    internal int PlacedChange { get; private set; }

    /// <summary>Stamps the object and every object above it with the loop's draw epoch.</summary>
    internal void NoteDrawnChange()
    {
        var epoch = Loop.DrawEpoch;
        for (var node = this; node is not null && (node.DrawnChange != epoch || node.PlacedChange != epoch); node = node._parent)
        {
            (node.DrawnChange, node.PlacedChange) = (epoch, epoch);
        }
    }

    /// <summary>Stamps the object and every object above it as drawing otherwise where they stand: a graphic's mesh was built or filled again.</summary>
    internal void NoteRefill()
    {
        var epoch = Loop.DrawEpoch;
        for (var node = this; node is not null && node.DrawnChange != epoch; node = node._parent)
        {
            node.DrawnChange = epoch;
        }
    }

    internal bool DestroyPending
    {
        get => _destroyPending;
        set
        {
            _destroyPending = value;
            NoteHierarchyChanged();
        }
    }

    internal bool Destroyed
    {
        get => _destroyed;
        set
        {
            _destroyed = value;
            ActiveInHierarchy &= !value;
            NoteHierarchyChanged();
        }
    }

    private List<SceneObject> Siblings => _parent?._children ?? _scene.Roots;

    /// <summary>Whether the reference names an object that is not destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };

    /// <summary>Finds an active object by name, or by a path of names from a root ("Root/Child/Leaf").</summary>
    /// <remarks>Searches the loaded scenes in load order, then the survivors' scene, depth first.</remarks>
    public static SceneObject? Find(string nameOrPath)
    {
        ArgumentException.ThrowIfNullOrEmpty(nameOrPath);
        var loop = EngineLoop.Current;
        var scenes = loop.Scenes.Loaded.Append(loop.Scenes.Survivors);
        if (nameOrPath.Contains('/'))
        {
            var segments = nameOrPath.Trim('/').Split('/');
            foreach (var root in scenes.SelectMany(scene => scene.Roots))
            {
                if (root.ActiveInHierarchy && root.Name == segments[0] && root.FindPath(segments, 1, activeOnly: true) is { } found)
                {
                    return found;
                }
            }

            return null;
        }

        foreach (var root in scenes.SelectMany(scene => scene.Roots))
        {
            if (root.FindActiveByName(nameOrPath) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Finds a descendant by a path of child names ("Child/Leaf"), active or not.</summary>
    public SceneObject? FindChild(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return FindPath(path.Split('/', StringSplitOptions.RemoveEmptyEntries), 0, activeOnly: false);
    }

    public SceneObject GetChild(int index) => _children[index];

    /// <summary>Moves the object under a new parent (as its last child, or at <paramref name="index"/>), or to the root of its scene.</summary>
    /// <exception cref="InvalidOperationException">The new parent is the object itself or one of its descendants.</exception>
    public void SetParent(SceneObject? parent, int? index = null)
    {
        AssertUsable();
        if (parent is not null)
        {
            ObjectDisposedException.ThrowIf(parent.Destroyed, parent);
            for (var node = parent; node is not null; node = node._parent)
            {
                if (node == this)
                {
                    throw new InvalidOperationException($"'{Name}' cannot become a child of '{parent.Name}': that would put it inside itself.");
                }
            }
        }

        var scene = Scene;
        var oldParent = _parent;
        Siblings.Remove(this);
        NoteSiblingsChanged();
        _parent = parent;
        if (parent is null)
        {
            _scene = scene;
        }

        var siblings = Siblings;
        siblings.Insert(Math.Clamp(index ?? siblings.Count, 0, siblings.Count), this);
        NoteSiblingsChanged();
        Loop.NoteHierarchyChanged();

        // The object may carry this epoch's stamp from before the move, which would stop its stamp below the new parents.
        NoteDrawnChange();
        parent?.NoteDrawnChange();
        oldParent?.NoteDrawnChange();
        Transform.OnHierarchyChanged();
        UpdateActiveInHierarchy();
        oldParent?.NotifyChildrenChanged();
        if (parent != oldParent)
        {
            parent?.NotifyChildrenChanged();
        }
    }

    public void SetSiblingIndex(int index)
    {
        AssertUsable();
        var siblings = Siblings;
        var old = siblings.IndexOf(this);
        siblings.RemoveAt(old);
        var place = Math.Clamp(index, 0, siblings.Count);
        siblings.Insert(place, this);

        // Cells put themselves last each time they are bound, mostly where they already are.
        if (place != old)
        {
            NoteSiblingsChanged();
            NoteHierarchyChanged();
        }

        Transform.OnHierarchyChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Sets the active flag; components wake, enable or disable as the hierarchy's state changes.</summary>
    public void SetActive(bool active)
    {
        AssertUsable();
        if (_activeSelf == active)
        {
            return;
        }

        _activeSelf = active;
        UpdateActiveInHierarchy();
    }

    /// <summary>Keeps the object's root alive across single scene loads, in the survivors' scene.</summary>
    public void KeepAcrossSceneLoads()
    {
        AssertUsable();
        var root = Root;
        root.Siblings.Remove(root);
        root._scene = Loop.Scenes.Survivors;
        root._scene.Roots.Add(root);

        // The survivors are walked after the loaded scenes, so the root's place in the hierarchy changed.
        Loop.NoteHierarchyChanged();
    }

    /// <summary>Adds a component; on an active object it wakes and enables before this returns.</summary>
    /// <remarks>Adding a kind of <see cref="Engine.Transform"/> replaces the plain transform, keeping its values.</remarks>
    public T AddComponent<T>()
        where T : Component, new() => (T)AddComponent(typeof(T));

    /// <inheritdoc cref="AddComponent{T}"/>
    public Component AddComponent(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        AssertUsable();
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"'{type.FullName}' is not a component type that can be made.", nameof(type));
        }

        if (typeof(Transform).IsAssignableFrom(type))
        {
            return ReplaceTransform(type);
        }

        var component = (Component)Activator.CreateInstance(type)!;
        Attach(component);
        Loop.OnComponentAdded(component);
        return component;
    }

    /// <summary>The first component of the given type (or deriving from it, or implementing it), or none.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        var asked = typeof(T).TypeHandle.Value;
        // Still checked for its type: the three numbers are written apart, so a torn read must not hand out another type.
        if (asked == _foundAs && _foundAt == ComponentsVersion && _components[_found] is T found && !_components[_found].IsDestroyed)
        {
            return found;
        }

        for (var i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T match && !_components[i].IsDestroyed)
            {
                (_found, _foundAs, _foundAt) = (i, asked, ComponentsVersion);
                return match;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>([NotNullWhen(true)] out T? component)
        where T : class => (component = GetComponent<T>()) is not null;

    public List<T> GetComponents<T>()
        where T : class
    {
        var found = new List<T>();
        CollectOwn(found);
        return found;
    }

    /// <summary>The first component of the type on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        if (GetComponent<T>() is { } own)
        {
            return own;
        }

        foreach (var child in _children)
        {
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of the type on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    /// <summary>The first component of the type on this object or an ancestor, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var node = this; node is not null; node = node._parent)
        {
            if ((includeInactive || node.ActiveInHierarchy) && node.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Destroys the object and its children at the end of the frame; they get no further per-frame callbacks.</summary>
    public void Destroy() => Loop.DestroyDeferred(this);

    /// <summary>Destroys the object and its children now, running their disable and destroy callbacks.</summary>
    public void DestroyImmediate() => Loop.DestroyNow(this);

    public override string ToString() => Name;

    internal void RemoveComponent(Component component)
    {
        _components.Remove(component);
        ComponentsVersion++;
        NoteHierarchyChanged();
    }

    internal void DetachFromHierarchy()
    {
        var parent = _parent;
        Siblings.Remove(this);
        NoteSiblingsChanged();
        _parent = null;
        ActiveInHierarchy = false;
        Loop.NoteHierarchyChanged();
        parent?.NoteDrawnChange();
        parent?.NotifyChildrenChanged();
    }

    private void NotifyChildrenChanged()
    {
        // Hierarchy changes are frequent and listeners rare: copy the list only when someone listens.
        if (Destroyed || !_components.Exists(static c => c is IChildrenChangedListener))
        {
            return;
        }

        foreach (var component in _components.ToArray())
        {
            if (component is IChildrenChangedListener listener && !component.IsDestroyed)
            {
                listener.OnChildrenChanged();
            }
        }
    }

    /// <summary>This object and its descendants, parents before children.</summary>
    internal void CollectSubtree(List<SceneObject> into)
    {
        into.Add(this);
        foreach (var child in _children)
        {
            child.CollectSubtree(into);
        }
    }

    private void Attach(Component component)
    {
        component.SceneObject = this;
        component.Slots = CallbackSlots.None;
        _components.Add(component);
        ComponentsVersion++;
        NoteHierarchyChanged();
    }

    private Component ReplaceTransform(Type type)
    {
        if (type.IsInstanceOfType(Transform))
        {
            return Transform;
        }

        if (Transform.GetType() != typeof(Transform))
        {
            throw new InvalidOperationException($"'{Name}' already has a {Transform.GetType().Name}; it cannot also have a {type.Name}.");
        }

        var replacement = (Transform)Activator.CreateInstance(type)!;
        replacement.CopyFrom(Transform);
        replacement.SceneObject = this;
        replacement.Slots = CallbackSlots.None;
        _components[_components.IndexOf(Transform)] = replacement;
        Transform = replacement;
        ComponentsVersion++;
        NoteHierarchyChanged();
        Loop.OnComponentAdded(replacement);
        return replacement;
    }

    private void UpdateActiveInHierarchy()
    {
        var active = _activeSelf && !Destroyed && (_parent?.ActiveInHierarchy ?? true);
        if (active == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = active;
        NoteHierarchyChanged();
        Loop.OnActiveInHierarchyChanged(this, active);

        // Callbacks may add, remove or reorder children. Rather than walk a copy, start again when the list changed:
        // a child whose state already follows its parent's is left as it is, and one moved in was updated by its move.
        var version = _childrenVersion;
        for (var i = 0; i < _children.Count; i++)
        {
            _children[i].UpdateActiveInHierarchy();
            if (version != _childrenVersion)
            {
                version = _childrenVersion;
                i = -1;
            }
        }
    }

    // Only a parent's children are walked as callbacks run; the scene's roots are not.
    private void NoteSiblingsChanged()
    {
        if (_parent is not null)
        {
            _parent._childrenVersion++;
        }
    }

    private SceneObject? FindPath(string[] segments, int start, bool activeOnly)
    {
        var node = this;
        for (var i = start; i < segments.Length && node is not null; i++)
        {
            node = node._children.Find(child => child.Name == segments[i] && (!activeOnly || child.ActiveInHierarchy));
        }

        return node;
    }

    private SceneObject? FindActiveByName(string name)
    {
        if (!ActiveInHierarchy)
        {
            return null;
        }

        if (Name == name)
        {
            return this;
        }

        foreach (var child in _children)
        {
            if (child.FindActiveByName(name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private void CollectOwn<T>(List<T> into)
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyed)
            {
                into.Add(match);
            }
        }
    }

    private void CollectInChildren<T>(List<T> into, bool includeInactive)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        CollectOwn(into);
        foreach (var child in _children)
        {
            child.CollectInChildren(into, includeInactive);
        }
    }

    private void AssertUsable()
    {
        ObjectDisposedException.ThrowIf(Destroyed, this);
        Debug.Assert(Loop.IsMainThread, "Scene objects are changed on the main thread only.");
    }
}
