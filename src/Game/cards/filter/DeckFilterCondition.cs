using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>The in-deck switch that a query keeps.</summary>
public class DeckFilterCondition(ToggleFilterCond condition) : EnumFilterCondition<ToggleFilterCond>(condition)
{
}
