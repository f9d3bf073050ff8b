namespace Tolvane.DM.Dbapi;

/// <summary>The choices of a filter group of the background list.</summary>
public enum BackgroundHasEffectFilterCond
{
    All = 1,
    HasEffect = 2,
    NoneEffect = 3,
}
