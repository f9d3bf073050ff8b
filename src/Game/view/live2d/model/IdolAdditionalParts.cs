using System.Numerics;
using Engine;
using Engine.Rendering;
using Tolvane.View.Common;

namespace Tolvane.Cubism.Extends;

/// <summary>An extra part of a suit that glides to its mark, scales with it and is drawn at, before or behind the model by its depth.</summary>
/// <remarks>Its object is named after its mark's drawable id. Main thread only.</remarks>
public sealed class IdolAdditionalParts : Component
{
    /// <summary>The share of the remaining way a part closes each frame.</summary>
    public const float MoveFactor = 0.4f;

    private bool _initialized;
    private Vector3 _defaultScale = Vector3.One;
    private Vector3 _lastPosition;
    private ViewUtility.SortingOrderData _sortingOrderData = new();
    private IReadOnlyList<Renderer> _renderers = [];

    /// <summary>The scale that cancels the model's display scale.</summary>
    public Vector3 DefaultScale => _defaultScale;

    /// <summary>Takes the ranks of the part's renderers' draw orders once; later calls do nothing.</summary>
    public void Initialize()
    {
        if (_initialized)
        {
            return;
        }

        _initialized = true;
        _renderers = ViewUtility.SortingRenderers(SceneObject);
        _sortingOrderData = ViewUtility.GetSortingOrderData(SceneObject);
        _sortingOrderData.Fit();
    }

    /// <summary>Puts the part on its mark at once.</summary>
    public void SetDefaultPosition(IdolAdditionalPartsMark markInfo)
    {
        ArgumentNullException.ThrowIfNull(markInfo);
        _lastPosition = markInfo.MarkPosition;
        Transform.LocalPosition = _lastPosition;
    }

    /// <summary>Cancels the model's display scale; a scale of 0 hides the part.</summary>
    public void SetDefaultScale(float scale)
    {
        _defaultScale = scale == 0f ? Vector3.Zero : new Vector3(1f / scale);
        Transform.LocalScale = _defaultScale;
    }

    /// <summary>One step towards the mark, its scale, and the draw orders its depth gives among the model's drawables from <paramref name="minOrder"/> to <paramref name="maxOrder"/>.</summary>
    public void UpdateByMarkInfo(IdolAdditionalPartsMark? markInfo, int minOrder, int maxOrder)
    {
        if (markInfo is null || !SceneObject.IsAlive(markInfo.SceneObject))
        {
            return;
        }

        Initialize();
        var next = _lastPosition + ((markInfo.MarkPosition - _lastPosition) * MoveFactor);
        // The next step starts where the part stood one step earlier, not where this one puts it.
        _lastPosition = Transform.LocalPosition;
        Transform.LocalPosition = next;
        Transform.LocalScale = _defaultScale * markInfo.MarkScale;
        var z = next.Z;
        var baseOrder = z == 0f ? markInfo.Order : z < 0f ? maxOrder + markInfo.MarkOrder : minOrder - markInfo.MarkOrder;
        ViewUtility.SetSortingOrderRecursively(_renderers, _sortingOrderData, baseOrder);
    }

    /// <summary>Gives every renderer under the part, inactive ones included, the material.</summary>
    public void SetMaterial(Material material)
    {
        ArgumentNullException.ThrowIfNull(material);
        foreach (var renderer in SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            renderer.SharedMaterial = material;
        }
    }

    protected override void Awake() => Initialize();
}
