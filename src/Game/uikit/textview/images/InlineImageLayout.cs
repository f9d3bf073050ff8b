/*
 * Brings the images on screen in line with the placements that the text layout has reserved. A
 * layout pass calls ClearReservedImages and Add, and Place then compares the reserved set with
 * what is already placed or in flight, and loads the difference or starts over. Each load runs
 * through the repository to the provider, and its callbacks move the placement from the requested
 * to the placed set or drop it on an error. SetLayoutDirty makes the next Place discard everything
 * first.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Sulvex.TextView;

/// <summary>Requests the pictures of a text view's inline images and keeps image objects where the layout put them.</summary>
public sealed class InlineImageLayout
{
    private readonly List<IndividualInlineImageLayout> _individualLayouts = [];
    /// <summary>
    /// What the text should show now; Place reads this set but never changes it.
    /// </summary>
    private readonly HashSet<InlineImagePlacement> _reservedImages = [];
    /// <summary>
    /// Placements whose answer is still awaited, kept in step with the list of individual layouts.
    /// </summary>
    private readonly HashSet<InlineImagePlacement> _requestedImages = [];
    /// <summary>
    /// Placements whose picture has arrived and holds an object of the pool.
    /// </summary>
    private readonly HashSet<InlineImagePlacement> _placedImages = [];
    private readonly InlineImageRepository _provider;
    private readonly InlineImageGameObjectPool _pool = new();
    private bool _isLayoutDirty;

    public InlineImageLayout(SceneObject parentGameObject, IInlineImageProvider provider)
    {
        ArgumentNullException.ThrowIfNull(parentGameObject);
        _provider = new InlineImageRepository(provider ?? throw new ArgumentNullException(nameof(provider)));
        _pool.Init(parentGameObject);
    }

    public int Count => _reservedImages.Count;

    /// <summary>
    /// Returns false when an identical placement is already reserved, which then stays reserved
    /// once.
    /// </summary>
    public bool Add(float x, float y, float width, float height, string source, string? name) =>
        _reservedImages.Add(new InlineImagePlacement(x, y, width, height, source, name));

    public void ClearReservedImages() => _reservedImages.Clear();

    public void SetLayoutDirty() => _isLayoutDirty = true;

    /// <summary>Requests what the latest layout wants; keeps shown images when only new ones were added.</summary>
    public void Place()
    {
        // Clearing empties both the placed and the requested set, so the comparison below finds
        // nothing known and requests each reserved image anew, even if the placements are the same
        // as before.
        if (_isLayoutDirty)
        {
            ClearInlineImageGameObjects();
            _isLayoutDirty = false;
        }

        // Every change of the visible length places again; most texts hold no image at all.
        if (_reservedImages.Count == 0 && _placedImages.Count == 0 && _requestedImages.Count == 0)
        {
            return;
        }

        // These are copies because the set operations below change them, while the originals must
        // survive for the next call.
        var wanted = new HashSet<InlineImagePlacement>(_reservedImages);
        var known = new HashSet<InlineImagePlacement>(_placedImages);
        known.UnionWith(_requestedImages);
        if (wanted.SetEquals(known))
        {
            return;
        }

        // With A and B known and A, B and C wanted, only C is loaded and the shown images stay
        // untouched. With only A wanted, B has to go; objects are not tracked per placement, so
        // all are released and A is requested again.
        if (wanted.IsSupersetOf(known))
        {
            wanted.ExceptWith(known);
        }
        else
        {
            ClearInlineImageGameObjects();
        }

        foreach (var placement in wanted)
        {
            Load(placement);
        }
    }

    /// <summary>Cancels the requests in flight; true when there were any.</summary>
    public bool CancelRequests()
    {
        var any = _individualLayouts.Count > 0;
        // The copy keeps this walk valid if a callback removes its layout from the list meanwhile.
        foreach (var layout in _individualLayouts.ToList())
        {
            layout.Cancel();
        }

        _requestedImages.Clear();
        _individualLayouts.Clear();
        return any;
    }

    /// <summary>
    /// Requests are cancelled before the objects go back, so that an awaited answer does not take
    /// an object out of the pool again for a placement that was just dropped.
    /// </summary>
    public void ClearInlineImageGameObjects()
    {
        CancelRequests();
        _placedImages.Clear();
        _pool.ReleaseAll();
    }

    private void Load(InlineImagePlacement placement)
    {
        // Declared before it is built because the callbacks below capture the variable and need
        // the finished layout to remove it from the list.
        IndividualInlineImageLayout? layout = null;
        layout = new IndividualInlineImageLayout(
            _provider,
            placement.Source!,
            _pool,
            imageObject =>
            {
                imageObject.Name = placement.Name ?? string.Empty;
                var rect = (RectTransform)imageObject.Transform;
                rect.SizeDelta = new Vector2(placement.Width, placement.Height);
                rect.LocalPosition = new Vector3(placement.X, placement.Y, 0f);
            },
            () =>
            {
                _individualLayouts.Remove(layout!);
                _requestedImages.Remove(placement);
                _placedImages.Add(placement);
            },
            _ =>
            {
                // A failed placement ends up in neither set, so the next Place sees it as unknown
                // and requests it again.
                _individualLayouts.Remove(layout!);
                _requestedImages.Remove(placement);
            });
        // The bookkeeping must precede Load, since a provider may answer inside that call. Were it
        // done afterwards, the callback would have nothing to remove and the placement would then
        // be recorded as in flight although it was finished.
        _individualLayouts.Add(layout);
        _requestedImages.Add(placement);
        layout.Load();
    }

    /// <summary>Where one image goes in the text view's local space, and what it shows.</summary>
    public sealed class InlineImagePlacement(float x, float y, float width, float height, string? source, string? name) : IEquatable<InlineImagePlacement>
    {
        private const float Tolerance = 1e-5f;

        public float X { get; } = x;

        public float Y { get; } = y;

        public float Width { get; } = width;

        public float Height { get; } = height;

        public string? Source { get; } = source;

        public string? Name { get; } = name;

        public bool Equals(InlineImagePlacement? other) => other is not null
            && Math.Abs(X - other.X) < Tolerance && Math.Abs(Y - other.Y) < Tolerance
            && Math.Abs(Width - other.Width) < Tolerance && Math.Abs(Height - other.Height) < Tolerance
            && string.Equals(Source, other.Source, StringComparison.Ordinal) && string.Equals(Name, other.Name, StringComparison.Ordinal);

        public override bool Equals(object? obj) => Equals(obj as InlineImagePlacement);

        public override int GetHashCode() => X.GetHashCode() ^ Y.GetHashCode() ^ Width.GetHashCode() ^ Height.GetHashCode()
            ^ (Source ?? string.Empty).GetHashCode(StringComparison.Ordinal) ^ (Name ?? string.Empty).GetHashCode(StringComparison.Ordinal);
    }
}
