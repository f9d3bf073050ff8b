using Tolvane.DM.Dbapi;

namespace Tolvane.DM;

/// <summary>An idol voice's acquired state that a query keeps.</summary>
public class IdolVoiceAcquiredFilterCondition(IdolVoiceAcquiredFilterCond condition) : EnumFilterCondition<IdolVoiceAcquiredFilterCond>(condition)
{
}
