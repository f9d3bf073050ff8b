using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>A background's effect state that a query keeps.</summary>
public class BackgroundHasEffectFilterCondition(BackgroundHasEffectFilterCond condition) : EnumFilterCondition<BackgroundHasEffectFilterCond>(condition)
{
}
