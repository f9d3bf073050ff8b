namespace Sulvex.TextView;

/// <summary>Korean kinsoku; ellipsis and wave dash keep to their neighbours.</summary>
public sealed class LineBreakRuleKorean() : LineBreakRuleCJK(
    "!%),.:;?]}\u00A2\u00B0\u2019\"\u2020\u2021\u2103\u3006\u3008\u300A\u300C\u300E\u3015"
    + "\uFF01\uFF05\uFF09\uFF0C\uFF0E\uFF1A\uFF1B\uFF1F\uFF3D\uFF5D\u201D",
    "$([\\{\u00A3\u00A5\u2018\"\u3005\u3007\u3009\u300B\u300D\u3014\uFF04\uFF08\uFF3B\uFF5B\uFF60\uFFE5\uFFE6 #\u201C",
    "\u2026\uFF5E");
