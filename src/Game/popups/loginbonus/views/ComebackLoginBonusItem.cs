namespace Tolvane.View;

/// <summary>A day of a comeback login bonus; its parts keep their own sizes.</summary>
public sealed class ComebackLoginBonusItem : LoginBonusDayItem;
