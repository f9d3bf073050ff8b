namespace Wendrel.Structure;

/// <summary>The deletion application was refused.</summary>
public sealed class ApplyToDeleteAccountExceptionResponse : IDeserializable;
