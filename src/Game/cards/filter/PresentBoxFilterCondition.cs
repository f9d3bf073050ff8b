using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A present-box kind that a query keeps.</summary>
public class PresentBoxFilterCondition(PresentBoxFilterCond condition) : EnumFilterCondition<PresentBoxFilterCond>(condition)
{
}
