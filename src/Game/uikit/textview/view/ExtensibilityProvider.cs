using Engine;
using Sulvex.TextView;
using Sulvex.TextView.Markup;

namespace Sulvex.Components;

/// <summary>Makes a text view's markup parser and text source compiler; derive to supply other ones.</summary>
public class ExtensibilityProvider : Component
{
    public virtual MarkupParser CreateMarkupParser() => new();

    public virtual TextSourceCompiler CreateTextSourceCompiler(TextSourceCompilerProperty compilerProperty) => new(compilerProperty);
}
