namespace Sulvex.TextView;

/// <summary>Settings read live while rendering elements are measured.</summary>
#pragma warning disable CA1715, IDE1006 // the established name of this option
public interface MainRenderingElementOption
#pragma warning restore CA1715, IDE1006
{
    /// <summary>Drop the character spacing after the last element of a line.</summary>
    bool TrimLineTailSpacing { get; }
}
