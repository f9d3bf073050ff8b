namespace Engine.CharacterModels;

/// <summary>One axis of a keyform grid: the parameter it follows and the parameter values at which keyforms are given.</summary>
/// <param name="Parameter">The parameter's index.</param>
/// <param name="Keys">The parameter values, strictly increasing; at least one.</param>
public sealed record KeyformAxis(int Parameter, float[] Keys);
