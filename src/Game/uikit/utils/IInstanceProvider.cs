namespace Sulvex;

/// <summary>Makes instances for a view.</summary>
public interface IInstanceProvider<out T>
{
    T? Generate();
}
