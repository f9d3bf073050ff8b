using Engine.Text;

namespace Sulvex.TextView;

/// <summary>The settings of a text view that its preferred sizes depend on.</summary>
public interface IPreferredSizeSource
{
    Font? Font { get; }

    int FontSize { get; }

    bool IsLineHeightFixed { get; }

    int VisibleLineStart { get; }

    int VisibleLength { get; }

    float LineGap { get; }
}
