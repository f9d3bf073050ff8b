using Engine;
using Engine.Rendering;

namespace Tolvane.View.LivePerformance;

/// <summary>Lays the active sprite renderers under its object in a centred, left- or right-aligned row of fixed cells.</summary>
/// <remarks>Main thread only. Only x changes; y and z of every renderer stay as authored.</remarks>
public class SpriteHorizontalLayout : Component
{
    private float _cellWidth;
    private float _spacing;
    private Alignment _alignment = Alignment.Center;

    /// <summary>Where the row sits against the object's origin.</summary>
    public enum Alignment
    {
        Left = 0,
        Center = 1,
        Right = 2,
    }

    /// <summary>The width of one cell, in local units.</summary>
    public float CellWidth
    {
        get => _cellWidth;
        set => Change(ref _cellWidth, value);
    }

    /// <summary>The gap between two cells, in local units.</summary>
    public float Spacing
    {
        get => _spacing;
        set => Change(ref _spacing, value);
    }

    public Alignment RowAlignment
    {
        get => _alignment;
        set
        {
            _alignment = value;
            RefreshIfLive();
        }
    }

    /// <summary>Re-lays the row.</summary>
    public void Refresh() => AlignSprite();

    /// <inheritdoc/>
    protected override void Awake() => AlignSprite();

    private void AlignSprite()
    {
        var count = CountActive(SceneObject);
        if (count < 1)
        {
            return;
        }

        var total = (_cellWidth * count) + (_spacing * (count - 1));
        var start = _alignment switch
        {
            Alignment.Right => -total,
            Alignment.Center => -total / 2f,
            _ => 0f,
        };
        var index = 0;
        Place(SceneObject, start, ref index);
    }

    // Walks the hierarchy in order without collecting, so a redraw allocates nothing.
    private static int CountActive(SceneObject node)
    {
        var count = 0;
        foreach (var child in node.Children)
        {
            if (!child.ActiveSelf)
            {
                continue;
            }

            if (child.GetComponent<SpriteRenderer>() is not null)
            {
                count++;
            }

            count += CountActive(child);
        }

        return count;
    }

    private void Place(SceneObject node, float start, ref int index)
    {
        foreach (var child in node.Children)
        {
            if (!child.ActiveSelf)
            {
                continue;
            }

            if (child.GetComponent<SpriteRenderer>() is not null)
            {
                var position = child.Transform.LocalPosition;
                position.X = start + ((_cellWidth + _spacing) * index) + (_cellWidth / 2f);
                child.Transform.LocalPosition = position;
                index++;
            }

            Place(child, start, ref index);
        }
    }

    private void Change(ref float field, float value)
    {
        field = value;
        RefreshIfLive();
    }

    private void RefreshIfLive()
    {
        if (SceneObject is not null)
        {
            AlignSprite();
        }
    }
}
