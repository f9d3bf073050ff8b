/// <summary>Marks a method that the UI's serialised method bindings may call; nothing reads it at run time.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AuthorizedAccessAttribute : Attribute;
