namespace Sulvex;

/// <summary>Gets rid of an instance that a view made.</summary>
public interface IInstanceDisposer<in T>
{
    void Dispose(T target);
}
