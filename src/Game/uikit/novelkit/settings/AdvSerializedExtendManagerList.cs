namespace Sulvex.NovelKit;

/// <summary>The host's extra managers, found by identifier; the first of an identifier wins.</summary>
public class AdvSerializedExtendManagerList
{
    private readonly List<AdvExtendManagementComponent> _managers = [];

    public AdvExtendManagementComponent? Get(string identifier) => _managers.Find(manager => manager.Identifier == identifier);

    public bool Contains(string identifier) => Get(identifier) is not null;

    /// <summary>Adds a manager unless one of its identifier is present.</summary>
    public void Add(AdvExtendManagementComponent manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        if (!Contains(manager.Identifier))
        {
            _managers.Add(manager);
        }
    }

    public void Remove(string identifier)
    {
        var index = _managers.FindIndex(manager => manager.Identifier == identifier);
        if (index >= 0)
        {
            _managers.RemoveAt(index);
        }
    }
}
