namespace Wendrel.Structure;

/// <summary>Typed error body of "/billing/saveUserBirth": the birth date was refused.</summary>
public sealed class SaveUserBirthErrorResponse : IDeserializable;
