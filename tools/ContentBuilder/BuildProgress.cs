namespace ContentBuilder;

/// <summary>How far a build is: the share of it done, from 0 to 1, and the step under way.</summary>
public readonly record struct BuildProgress(double Done, string Step);
