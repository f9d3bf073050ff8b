using System.Globalization;
using Engine;
using Engine.Rendering;

namespace Tolvane.View.Gacha.Animation;

/// <summary>The Star phase's ring: the single star of a one-card draw, or one slot per card of the eleven around the ring.</summary>
/// <remarks>Main thread only. Added to the Star phase's copy at run time; it finds its renderers once.</remarks>
public sealed class StarRingController : Component
{
    public const int TotalStarCount = 11;

    public const string SingleStarHierachy = "root/zoom/star_single/single";

    /// <summary>The eleven slots, "001" to "011".</summary>
    public static readonly IReadOnlyList<string> MultipleStarsHierachy =
        [.. Enumerable.Range(1, TotalStarCount).Select(n => string.Create(CultureInfo.InvariantCulture, $"root/zoom/star_multi/{n:D3}_motion/{n:D3}"))];

    private readonly List<SpriteRenderer?> _multipleStars = [];
    private SpriteRenderer? _singleStar;
    private bool _init;

    public SpriteRenderer? SingleStar => _singleStar;

    /// <summary>The slots in order 001 to 011; a slot missing from the copy is none.</summary>
    public IReadOnlyList<SpriteRenderer?> MultipleStars => _multipleStars;

    /// <summary>Finds the star renderers at their paths, once.</summary>
    public void Initialize()
    {
        if (_init)
        {
            return;
        }

        _singleStar = Find(SingleStarHierachy);
        _multipleStars.AddRange(MultipleStarsHierachy.Select(Find));
        _init = true;
    }

    /// <summary>One sprite per card: the single star for one card, else the slots in order, those past the cards hidden.</summary>
    public void StarRingLayout(IReadOnlyList<Sprite?> sprites)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        if (sprites.Count == 0)
        {
            TnLogger.Error("Not star to layout");
            return;
        }

        Initialize();
        if (sprites.Count == 1)
        {
            _singleStar?.Sprite = sprites[0];
            return;
        }

        for (var i = 0; i < _multipleStars.Count; i++)
        {
            if (_multipleStars[i] is not { } star)
            {
                continue;
            }

            var shown = i < sprites.Count;
            if (shown)
            {
                star.Sprite = sprites[i];
            }

            star.SceneObject.SetActive(shown);
        }
    }

    private SpriteRenderer? Find(string path) => SceneObject.FindChild(path)?.GetComponent<SpriteRenderer>();
}
