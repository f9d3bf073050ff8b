namespace Sulvex.TextView;

/// <summary>The line, counted within the logical line being broken, that keeps <paramref name="OffsetWidth"/> free for an ellipsis.</summary>
public readonly record struct AutoLineEllipsisParameter(int EllipsisLine, float OffsetWidth);
