namespace Wendrel.Structure;

/// <summary>Only the kind of the answer: its fields are not decoded yet.</summary>
public sealed class TakeWhitedayGiftResponse : IDeserializable;
