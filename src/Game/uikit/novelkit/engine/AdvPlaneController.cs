using Engine;
using Engine.UI;

namespace Sulvex.NovelKit;

/// <summary>One drawing plane: takes script objects in and orders them among its children.</summary>
public class AdvPlaneController : Component
{
    private Transform? _localTransform;
    private RectTransform? _rectTransform;
    private bool _hasLookedUpRect;

    /// <summary>The plane's group opacity; set in the scene, unused by the engine itself.</summary>
    public CanvasGroup? Group { get; set; }

    public int Level { get; set; }

    public Transform LocalTransform => _localTransform ??= Transform;

    public RectTransform? RectTransform
    {
        get
        {
            if (!_hasLookedUpRect)
            {
                _rectTransform = Transform as RectTransform;
                _hasLookedUpRect = true;
            }

            return _rectTransform;
        }
    }

    /// <summary>The highest child index, or 0 without children.</summary>
    public int DepthMax => Math.Max(0, SceneObject.Children.Count - 1);

    /// <summary>Makes the object's node a child, keeping its local values, and records its drawing order when it is a 2D object.</summary>
    public virtual void SetObject(AdvObjectBase obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        obj.Transform.SetParent(Transform, worldPositionStays: false);
        obj.Plane = this;
        if (obj is AdvObject2D object2D)
        {
            object2D.UpdateDepth();
        }
    }
}
