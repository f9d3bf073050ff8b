/*
 * Resolves text settings through a chain of nested scopes, from the innermost out to the root.
 * Each scope copies its modifier's values into a modifier of its own; for most settings a getter
 * returns that value or asks the parent, so a result of null means no scope in the chain sets it.
 * Setters touch only this scope, and since nothing is cached, scopes below see the change on their
 * next read. RubyScope derives a child scope for the reading text from the ruby settings.
 */
using Engine;
using Engine.Text;

namespace Sulvex.TextView;

/// <summary>One scope of the modifier chain: own settings, the rest inherited from the parent.</summary>
public class TextModifierScope : IRubyTextModifierScope
{
    public TextModifierScope(TextModifierScope? parent, TextModifier? modifier)
    {
        Parent = parent;
        if (modifier is not null)
        {
            Apply(modifier);
        }
    }

    public TextModifierScope? Parent { get; }

    public TextModifier TextModifier { get; } = new();

    public float? Spacing
    {
        get => TextModifier.Spacing ?? Parent?.Spacing;
        set => TextModifier.Spacing = value;
    }

    public float? RubyOffset
    {
        get => TextModifier.RubyOffset ?? Parent?.RubyOffset;
        set => TextModifier.RubyOffset = value;
    }

    public Color? RubyColor
    {
        get => TextModifier.RubyColor ?? Parent?.RubyColor;
        set => TextModifier.RubyColor = value;
    }

    public float? RubyFontScale
    {
        get => TextModifier.RubyFontScale ?? Parent?.RubyFontScale;
        set => TextModifier.RubyFontScale = value;
    }

    public FontStyle? RubyFontStyle
    {
        get => TextModifier.RubyFontStyle ?? Parent?.RubyFontStyle;
        set => TextModifier.RubyFontStyle = value;
    }

    public int? FontSize
    {
        get => TextModifier.FontSize ?? Parent?.FontSize;
        set => TextModifier.FontSize = value;
    }

    /// <summary>Styles accumulate: bold inside italic is bold and italic.</summary>
    public FontStyle? FontStyle
    {
        get
        {
            var own = TextModifier.FontStyle;
            if (Parent is null)
            {
                return own;
            }

            var inherited = Parent.FontStyle;
            if (own is null)
            {
                return inherited;
            }

            return inherited is null ? null : own.Value | inherited.Value;
        }

        set => TextModifier.FontStyle = value;
    }

    public Color? Color
    {
        get => TextModifier.Color ?? Parent?.Color;
        set => TextModifier.Color = value;
    }

    /// <summary>The colour set by markup only; the root's colour does not count.</summary>
    public Color? ModifiedColor => Parent is null ? null : TextModifier.Color ?? Parent.ModifiedColor;

    /// <summary>
    /// Builds a new child on each read. An unset ruby colour or style is null there and so falls
    /// back to that of the base text. The size is cut to a whole number: size 25 at scale 0.5 gives
    /// 12.
    /// </summary>
    public virtual TextModifierScope RubyScope => new(this, new TextModifier
    {
        Color = RubyColor,
        FontSize = (int)((FontSize ?? 1) * (RubyFontScale ?? 1f)),
        FontStyle = RubyFontStyle,
    });

    /// <summary>
    /// Overwrites all settings, nulls included, so one the modifier leaves unset is inherited again
    /// even if this scope had set it before.
    /// </summary>
    public void Apply(TextModifier modifier)
    {
        ArgumentNullException.ThrowIfNull(modifier);
        TextModifier.Spacing = modifier.Spacing;
        TextModifier.RubyOffset = modifier.RubyOffset;
        TextModifier.RubyColor = modifier.RubyColor;
        TextModifier.RubyFontScale = modifier.RubyFontScale;
        TextModifier.RubyFontStyle = modifier.RubyFontStyle;
        TextModifier.FontSize = modifier.FontSize;
        TextModifier.FontStyle = modifier.FontStyle;
        TextModifier.Color = modifier.Color;
    }

    /// <summary>
    /// Needs both offset and scale, otherwise the base height is returned unchanged. With offset
    /// 0.5, scale 0.5 and height 30 it is 1.25 * 30 = 37.5, floored to 37.
    /// </summary>
    public int VerticalRubyOffset(int baseHeight) => RubyOffset is { } offset && RubyFontScale is { } scale
        ? (int)MathF.Floor(((offset * scale) + 1f) * baseHeight)
        : baseHeight;
}
