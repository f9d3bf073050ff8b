using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A song's clear state that a query keeps.</summary>
public class LiveClearStatusFilterCondition(LiveClearStatusFilterCond condition) : EnumFilterCondition<LiveClearStatusFilterCond>(condition)
{
}
