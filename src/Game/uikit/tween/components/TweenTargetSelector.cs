namespace Sulvex.Components;

/// <summary>The target a tween component writes, rebuilt whenever its kind changes.</summary>
internal sealed class TweenTargetSelector<TType, TTarget>(Func<TType, TTarget?> build)
    where TType : struct, Enum
    where TTarget : class
{
    public TType Type { get; private set; }

    public TTarget? Current { get; private set; }

    /// <summary>Stores another kind and rebuilds at once; the same kind keeps the target object.</summary>
    public void Set(TType type)
    {
        if (EqualityComparer<TType>.Default.Equals(Type, type))
        {
            return;
        }

        Type = type;
        Rebuild();
    }

    /// <summary>Builds the target for the current kind; a kind without one keeps the previous target.</summary>
    public void Rebuild() => Current = build(Type) ?? Current;
}
