namespace Sulvex.TextView;

/// <summary>A scope that can make the scope of its ruby text.</summary>
public interface IRubyTextModifierScope
{
    TextModifierScope RubyScope { get; }
}
