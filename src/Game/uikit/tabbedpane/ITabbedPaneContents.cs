namespace Sulvex.Components;

/// <summary>The contents side of a tabbed pane, told which tab is now active.</summary>
public interface ITabbedPaneContents
{
    void TabChanged(TabbedPane tabbedPane, BasicToggle? activeTab, int activeTabIndex);
}
