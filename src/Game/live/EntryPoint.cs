namespace Tolvane.View.LivePerformance;

/// <summary>The entry point of the live performance scene.</summary>
public class EntryPoint : EntryPointBase;
