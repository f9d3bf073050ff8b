using Engine;
using Engine.UI;

namespace Sulvex.Components;

/// <summary>A cell of a variable-size list; the same component on a template serves to make the instances.</summary>
public class VariableListCell : Component
{
    private bool _isVariable = true;
    private float _cellSize;
    private float _spacingFront;
    private float _spacingBack;
    private int _index = int.MaxValue;

    [NonSerialized]
    private RectTransform? _rectTransform;

    /// <summary>Whether the update-cell-size event measures the cell before layout.</summary>
    public virtual bool IsVariable => _isVariable;

    /// <summary>The length along the scroll axis.</summary>
    public virtual float CellSize
    {
        get => _cellSize;
        set => _cellSize = value;
    }

    /// <summary>The smallest gap wanted before the cell.</summary>
    public virtual float SpacingFront
    {
        get => _spacingFront;
        set => _spacingFront = value;
    }

    /// <summary>The smallest gap wanted after the cell.</summary>
    public virtual float SpacingBack
    {
        get => _spacingBack;
        set => _spacingBack = value;
    }

    /// <summary>The list position the instance shows; the largest int while it shows none.</summary>
    public int Index
    {
        get => _index;
        set => _index = value;
    }

    /// <summary>The cell's own layout rectangle, looked up once.</summary>
    public RectTransform? RectTransform => _rectTransform ??= GetComponent<RectTransform>();

    /// <summary>Makes an instance: a shown copy of this template under a parent, keeping the template's local layout.</summary>
    public virtual Func<RectTransform, VariableListCell?> Generator => parent =>
    {
        var copy = SceneObject.Instantiate(SceneObject, parent.SceneObject);

        // Templates are kept hidden in the scene; their instances are parked rather than hidden.
        copy.SetActive(true);
        return copy.GetComponent<VariableListCell>();
    };

    /// <summary>Sets the editor values a template carries.</summary>
    public void Setup(float cellSize, float spacingFront, float spacingBack, bool isVariable)
    {
        _cellSize = cellSize;
        _spacingFront = spacingFront;
        _spacingBack = spacingBack;
        _isVariable = isVariable;
    }
}
