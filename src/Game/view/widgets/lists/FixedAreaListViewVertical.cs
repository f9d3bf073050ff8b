using System.Numerics;
using Engine;
using Engine.UI;
using Sulvex.Components;

namespace Tolvane.Extends;

/// <summary>
/// A vertical list with a header block above the first row and a footer block right after the last, both scrolling
/// with the rows; their space is measured from the blocks every frame, so a header that grows moves the rows.
/// </summary>
/// <remarks>Header and footer are children of the content, whose pivot is at its top edge.</remarks>
public class FixedAreaListViewVertical : ListViewVertical
{
    private static readonly Vector2 TopCentre = new(0.5f, 1f);
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);

    private readonly FixedAreaListModelVertical _model = new();
    private bool _isHeaderEnabled = true;
    private bool _isFooterEnabled = true;

    public override IListLayout Model => _model;

    /// <summary>The header block, or none; an editor value.</summary>
    public RectTransform? Header { get; set; }

    /// <summary>The footer block, or none; an editor value.</summary>
    public RectTransform? Footer { get; set; }

    /// <summary>The gap between header and first row.</summary>
    public float HeaderOffsetSpace { get; set; }

    /// <summary>The gap between last row and footer.</summary>
    public float FooterOffsetSpace { get; set; }

    public bool IsHeaderEnabled
    {
        get => _isHeaderEnabled;
        set
        {
            _isHeaderEnabled = value;
            if (Header is null)
            {
                return;
            }

            Header.SceneObject.SetActive(value);
            if (value)
            {
                SetupHeader();
            }
            else
            {
                _model.HeaderOffset = 0f;
            }
        }
    }

    public bool IsFooterEnabled
    {
        get => _isFooterEnabled;
        set
        {
            _isFooterEnabled = value;
            if (Footer is null)
            {
                return;
            }

            Footer.SceneObject.SetActive(value);
            if (value)
            {
                SetupFooter();
            }
            else
            {
                _model.FooterOffset = 0f;
            }
        }
    }

    /// <summary>Not limited below by zero: short content ends right after the footer.</summary>
    public override Vector2 ContentFitSizeDelta => new(0f, _model.ContentPreferredSize - Viewport.Rect.Height);

    /// <summary>The scroll position with the header left out, so the rows synchronise as if it were not there.</summary>
    public override Vector2 ScrollPosition => base.ScrollPosition - new Vector2(0f, HeaderSpacing());

    public virtual float HeaderSpacing() => Header is null || !_isHeaderEnabled ? 0f : Header.SizeDelta.Y + HeaderOffsetSpace;

    public virtual float FooterSpacing() => Footer is null || !_isFooterEnabled ? 0f : Footer.SizeDelta.Y + FooterOffsetSpace;

    public override Vector2 CellPosition(int index) => base.CellPosition(index) - new Vector2(0f, HeaderSpacing());

    /// <summary>Existing children are never adopted as cells: header and footer live there.</summary>
    public override bool CatchUpExistCells(Action<SceneObject>? errorCallback) => false;

    /// <summary>Hangs the header from the content's top inside the padding and reserves its space.</summary>
    public void SetupHeader()
    {
        if (Header is null)
        {
            return;
        }

        Header.AnchorMin = TopCentre;
        Header.AnchorMax = TopCentre;
        Header.Pivot = TopCentre;
        Header.LocalPosition = new Vector3(0f, -Model.Padding.Top, 0f);
        _model.HeaderOffset = HeaderSpacing();
    }

    /// <summary>Stands the footer on the content's bottom inside the padding and reserves its space.</summary>
    public void SetupFooter()
    {
        if (Footer is null)
        {
            return;
        }

        Footer.AnchorMin = BottomCentre;
        Footer.AnchorMax = BottomCentre;
        Footer.Pivot = BottomCentre;
        Footer.LocalPosition = new Vector3(0f, Model.Padding.Bottom - Content.Rect.Height, 0f);
        _model.FooterOffset = FooterSpacing();
    }

    protected override void Awake()
    {
        BatchSerializeField();
        SetupHeader();
        SetupFooter();
    }

    /// <summary>Follows the blocks' heights: a change refreshes the list once.</summary>
    protected override void Update()
    {
        var changed = false;
        if (Header is not null && _isHeaderEnabled && _model.HeaderOffset != HeaderSpacing())
        {
            _model.HeaderOffset = HeaderSpacing();
            changed = true;
        }

        if (Footer is not null && _isFooterEnabled && _model.FooterOffset != FooterSpacing())
        {
            _model.FooterOffset = FooterSpacing();
            changed = true;
        }

        if (changed)
        {
            Refresh();
        }
    }
}
