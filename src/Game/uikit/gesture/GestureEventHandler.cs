using Sulvex.Delegatable;

namespace Sulvex.Gesture;

/// <summary>The bindings of one gesture type.</summary>
[Serializable]
public class GestureEventHandler<T>
    where T : struct, Enum
{
    public GestureEventHandler(T type) => Type = type;

    public T Type { get; }

    public DelegatableList Delegates { get; } = new();
}
