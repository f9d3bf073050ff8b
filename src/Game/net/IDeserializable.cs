namespace Wendrel;

/// <summary>Marks a type that can be decoded from a response.</summary>
public interface IDeserializable;
