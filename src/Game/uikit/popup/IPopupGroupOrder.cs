namespace Sulvex.Components;

/// <summary>An order that names the popup group it opens in.</summary>
public interface IPopupGroupOrder
{
    string GroupName { get; }
}
