namespace Engine.Interop;

/// <summary>An instance method found once by name and JNI signature ("(Ljava/lang/Object;)V").</summary>
public readonly record struct JavaMethodId(string Name, string Signature);
