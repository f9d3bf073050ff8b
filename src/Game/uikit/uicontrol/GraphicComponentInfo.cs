using Engine;
using Engine.UI;
using Sulvex.Components;

namespace Sulvex.UIControl;

/// <summary>A snapshot of the colourable components of a UI hierarchy with their default colours, through which the whole hierarchy is recoloured.</summary>
/// <remarks>
/// Graphics, shadow modifiers and gradations are recorded with the colour they had when taken; every recolouring starts
/// from those defaults, never from the live colours, so repeated calls do not accumulate. Exclusion components
/// (<see cref="GraphicComponentGroup"/>) leave objects out wholly or in their alpha only. Main thread only.
/// </remarks>
public sealed partial class GraphicComponentInfo
{
    private readonly List<UIBehaviourInfo> _behavioursInfo = [];
    private readonly List<Component> _gathered = [];
    private HierarchyChangeDetector? _hierarchyChangeDetector;
    private bool _cachedValidOwn;

    /// <summary>The channels of a colour weighted by its alpha, alpha 0: what an addition adds.</summary>
    public static Color ConvertAdditiveColor(Color c) => new(c.R * c.A, c.G * c.A, c.B * c.A, 0f);

    /// <summary>How much a multiplication takes away per channel, alpha 0.</summary>
    public static Color ConvertMultiplyColor(Color c) => new(c.A * (1f - c.R), c.A * (1f - c.G), c.A * (1f - c.B), 0f);

    /// <summary>The sum, red, green and blue capped at 1; the alpha is the plain sum.</summary>
    public static Color ColorAdditive(Color s1, Color s2) =>
        new(MathF.Min(s1.R + s2.R, 1f), MathF.Min(s1.G + s2.G, 1f), MathF.Min(s1.B + s2.B, 1f), s1.A + s2.A);

    /// <summary>s1 − s1·s2 on all four channels.</summary>
    public static Color ColorMultiply(Color s1, Color s2) =>
        new(s1.R - (s1.R * s2.R), s1.G - (s1.G * s2.G), s1.B - (s1.B * s2.B), s1.A - (s1.A * s2.A));

    public static Color ColorAdditive(Color s1, Color s2, float alpha) => ColorAdditive(s1, s2) with { A = alpha };

    public static Color ColorMultiply(Color s1, Color s2, float alpha) => ColorMultiply(s1, s2) with { A = alpha };

    /// <summary>Collects the colourable components of the target's hierarchy, inactive ones included, keeping entries already made.</summary>
    /// <param name="target">The root of the hierarchy.</param>
    /// <param name="isValidOwn">False leaves out the first colourable component of the target's own object.</param>
    public void FindGraphicComponents(SceneObject target, bool isValidOwn)
    {
        ArgumentNullException.ThrowIfNull(target);
        _cachedValidOwn = isValidOwn;
        if (_hierarchyChangeDetector is null && target.GetComponent<HierarchyChangeDetector>() is { } detector)
        {
            _hierarchyChangeDetector = detector;
            detector.AddHierarchyChangedCallback(UpdateBehavioursInfoIfNeeded);
        }

        _gathered.Clear();
        Gather(target, _gathered);
        if (!isValidOwn && _gathered.FindIndex(component => component.SceneObject == target) is >= 0 and var own)
        {
            _gathered.RemoveAt(own);
        }

        var invalidObjects = new List<SceneObject>();
        var invalidAlphaObjects = new List<SceneObject>();
        GetInvalidGraphics(target, invalidObjects, invalidAlphaObjects);
        foreach (var component in _gathered)
        {
            if (IsExistsInfo(component))
            {
                continue;
            }

            var invalid = invalidObjects.Contains(component.SceneObject);
            var invalidAlpha = invalidAlphaObjects.Contains(component.SceneObject);
            foreach (var entry in EntriesFor(component))
            {
                entry.IsValid = !invalid;
                entry.IsValidAlpha = !invalidAlpha;
                _behavioursInfo.Add(entry);
            }
        }

        _behavioursInfo.RemoveAll(entry => !_gathered.Contains(entry.Owner!));
    }

    /// <summary>Takes every entry's live colour as its default.</summary>
    public void RegisterColor()
    {
        UpdateBehavioursInfoIfNeeded();
        foreach (var entry in _behavioursInfo)
        {
            if (entry.IsAlive)
            {
                entry.DefaultColor = entry.Color;
            }
        }
    }

    /// <summary>Restores every valid entry's default colour.</summary>
    public void ResetColor()
    {
        UpdateBehavioursInfoIfNeeded();
        foreach (var entry in _behavioursInfo)
        {
            if (entry.IsValid && entry.IsAlive)
            {
                entry.Color = ConvertValidAlpha(entry.Color, entry.DefaultColor, entry.IsValidAlpha);
            }
        }
    }

    /// <summary>Sets a plain colour on every valid graphic; shadows and gradations keep theirs.</summary>
    public void SetColor(Color color)
    {
        UpdateBehavioursInfoIfNeeded();
        foreach (var entry in _behavioursInfo)
        {
            if (entry.IsValid && entry.Graphic is { IsDestroyed: false })
            {
                entry.Color = ConvertValidAlpha(entry.Color, color, entry.IsValidAlpha);
            }
        }
    }

    /// <summary>Blends every default towards default·colour by the colour's alpha; each keeps its default alpha.</summary>
    public void SetColorMultiply(Color color) => Multiply(color, null);

    /// <summary>As <see cref="SetColorMultiply(Color)"/>, with <paramref name="alpha"/> as every result's alpha.</summary>
    public void SetColorMultiply(Color color, float alpha) => Multiply(color, alpha);

    /// <summary>Adds the colour weighted by its alpha to every default, capped at 1; each keeps its default alpha.</summary>
    public void SetColorAdditive(Color color) => Add(color, null);

    /// <summary>As <see cref="SetColorAdditive(Color)"/>, with <paramref name="alpha"/> as every result's alpha.</summary>
    public void SetColorAdditive(Color color, float alpha) => Add(color, alpha);

    /// <summary>The graphic of every graphic entry still alive, in order.</summary>
    public IEnumerable<Graphic> GetGraphics()
    {
        UpdateBehavioursInfoIfNeeded();
        foreach (var entry in _behavioursInfo)
        {
            if (entry.Graphic is { IsDestroyed: false } graphic)
            {
                yield return graphic;
            }
        }
    }

    /// <summary>Every entry, in order.</summary>
    public IEnumerable<UIBehaviourInfo> GetGraphicInfo()
    {
        UpdateBehavioursInfoIfNeeded();
        foreach (var entry in _behavioursInfo)
        {
            yield return entry;
        }
    }

    /// <summary>Collects again when the root's hierarchy change detector has pending changes.</summary>
    private void UpdateBehavioursInfoIfNeeded()
    {
        if (_hierarchyChangeDetector is { IsDestroyed: false, IsHierarchyDirty: true } detector)
        {
            FindGraphicComponents(detector.SceneObject, _cachedValidOwn);
        }
    }

    /// <summary>Fills the objects that exclusion components of the hierarchy leave out, wholly or in their alpha.</summary>
    internal static void GetInvalidGraphics(SceneObject target, List<SceneObject> invalidObjects, List<SceneObject> invalidAlphaObjects)
    {
        foreach (var group in target.GetComponentsInChildren<GraphicComponentGroup>(includeInactive: true))
        {
            if (group.IsInvalidChildren)
            {
                var graphics = group.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true);
                if (!group.IsInvalid && graphics.FindIndex(graphic => graphic.SceneObject == group.SceneObject) is >= 0 and var own)
                {
                    graphics.RemoveAt(own);
                }

                foreach (var graphic in graphics)
                {
                    AddOnce(invalidObjects, graphic.SceneObject);
                }
            }
            else if (group.IsInvalid)
            {
                AddOnce(invalidObjects, group.SceneObject);
            }

            if (group.IsInvalidControlAlpha)
            {
                AddOnce(invalidAlphaObjects, group.SceneObject);
            }
        }
    }

    /// <summary>The set colour's red, green and blue, with its alpha only when the alpha may change.</summary>
    private static Color ConvertValidAlpha(Color color, Color setColor, bool validAlpha) => validAlpha ? setColor : setColor with { A = color.A };

    private static void AddOnce(List<SceneObject> list, SceneObject sceneObject)
    {
        if (!list.Contains(sceneObject))
        {
            list.Add(sceneObject);
        }
    }

    private static void Gather(SceneObject node, List<Component> into)
    {
        foreach (var component in node.Components)
        {
            if (!component.IsDestroyed && component is Graphic or Shadow or IGradation)
            {
                into.Add(component);
            }
        }

        foreach (var child in node.Children)
        {
            Gather(child, into);
        }
    }

    private static IEnumerable<UIBehaviourInfo> EntriesFor(Component component) => component switch
    {
        Graphic graphic => [new GraphicInfo(graphic)],
        Shadow shadow => [new ShadowInfo(shadow)],
        IGradation gradation => [new GradationStartColorInfo(gradation), new GradationEndColorInfo(gradation)],
        _ => [],
    };

    private bool IsExistsInfo(Component component) => _behavioursInfo.Exists(entry => ReferenceEquals(entry.Owner, component));

    private void Multiply(Color color, float? alpha)
    {
        UpdateBehavioursInfoIfNeeded();
        var take = ConvertMultiplyColor(color);
        foreach (var entry in _behavioursInfo)
        {
            if (!entry.IsValid || !entry.IsAlive)
            {
                continue;
            }

            var d = entry.DefaultColor;
            var result = entry is GradationInfo { IsMultiple: true } ? d : ColorMultiply(d, take) with { A = alpha ?? d.A };
            entry.Color = ConvertValidAlpha(entry.Color, result, entry.IsValidAlpha);
        }
    }

    private void Add(Color color, float? alpha)
    {
        UpdateBehavioursInfoIfNeeded();
        var add = ConvertAdditiveColor(color);
        foreach (var entry in _behavioursInfo)
        {
            if (!entry.IsValid || !entry.IsAlive)
            {
                continue;
            }

            var d = entry.DefaultColor;
            var result = entry is GradationInfo { IsAdditive: true } ? d : ColorAdditive(d, add) with { A = alpha ?? d.A };
            entry.Color = ConvertValidAlpha(entry.Color, result, entry.IsValidAlpha);
        }
    }
}
