namespace Wendrel;

/// <summary>Marks a request record, or a record nested in one.</summary>
public interface ISerializable;
