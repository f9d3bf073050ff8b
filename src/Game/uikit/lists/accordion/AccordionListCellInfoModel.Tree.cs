using Engine.Diagnostics;

namespace Sulvex.Components;

public abstract partial class AccordionListCellInfoModel
{
    /// <summary>Queues nodes for the next build, in order.</summary>
    public virtual void AddNodeList(IEnumerable<AccordionListNode> nodes)
    {
        ArgumentNullException.ThrowIfNull(nodes);
        UseNodeList.AddRange(nodes);
    }

    public virtual AccordionListNode? FindNodeWithID(int id) => NodeCaches.GetValueOrDefault(id);

    /// <summary>Builds the tree from the waiting nodes: numbers those without id, enters all in the id table and attaches each to its parent.</summary>
    /// <exception cref="ArgumentException">Two nodes share an id, or a node was handed in twice.</exception>
    protected virtual void CreateNodeTree()
    {
        AddToNodeIdTable(RootNode);
        foreach (var node in UseNodeList)
        {
            SearchForNonIdNodes(node);
        }

        SetIdToNonIdNodes();
        foreach (var node in UseNodeList)
        {
            AddToNodeIdTable(node);
        }

        foreach (var node in UseNodeList)
        {
            CreateParentChildRelationship(node);
        }

        RefreshParentIds(RootNode);
        UseNodeList.Clear();
    }

    protected virtual void SearchForNonIdNodes(AccordionListNode node)
    {
        if (node.Id == AccordionListNode.NoId)
        {
            NonIdNodeList.Add(node);
        }

        foreach (var child in node.ChildrenNode)
        {
            SearchForNonIdNodes(child);
        }
    }

    /// <summary>Numbers the nodes without id −1, −2, … in order, skipping ids the table or a handed-in node already holds.</summary>
    protected virtual void SetIdToNonIdNodes()
    {
        var reserved = new HashSet<int>();
        foreach (var node in UseNodeList)
        {
            ReserveIds(node, reserved);
        }

        var candidate = -1;
        foreach (var node in NonIdNodeList)
        {
            while (NodeCaches.ContainsKey(candidate) || reserved.Contains(candidate))
            {
                candidate--;
            }

            node.SetID(candidate--);
        }

        NonIdNodeList.Clear();
    }

    /// <summary>Enters the node and every node below it in the id table.</summary>
    /// <exception cref="ArgumentException">The table holds the id already.</exception>
    protected virtual void AddToNodeIdTable(AccordionListNode node)
    {
        NodeCaches.Add(node.Id, node);
        foreach (var child in node.ChildrenNode)
        {
            AddToNodeIdTable(child);
        }
    }

    /// <summary>Attaches a handed-in node to the node of its parent id; logs and leaves it outside the tree when there is none.</summary>
    protected virtual void CreateParentChildRelationship(AccordionListNode node)
    {
        if (NodeCaches.TryGetValue(node.ParentId, out var parent))
        {
            parent.AddChild(node);
            return;
        }

        EngineLog.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "can't find parent node id {0}", node.ParentId));
    }

    /// <summary>Gives every node below <paramref name="node"/> its actual parent's id.</summary>
    protected virtual void RefreshParentIds(AccordionListNode node)
    {
        foreach (var child in node.ChildrenNode)
        {
            child.SetParentId(node.Id);
            RefreshParentIds(child);
        }
    }

    /// <summary>Opens the ancestors of every open node below <paramref name="node"/>, so that it can be seen.</summary>
    protected virtual void SetDefaultExpand(AccordionListNode node)
    {
        foreach (var child in node.ChildrenNode)
        {
            if (child.IsExpand)
            {
                SetExpandAncestorsNode(child);
            }

            SetDefaultExpand(child);
        }
    }

    /// <summary>Sets the flag of each closed parent upward; stops at the first one open or not found.</summary>
    protected virtual void SetExpandAncestorsNode(AccordionListNode node)
    {
        var current = node;
        while (NodeCaches.TryGetValue(current.ParentId, out var parent) && !parent.IsExpand)
        {
            parent.IsExpand = true;
            current = parent;
        }
    }

    private static void ReserveIds(AccordionListNode node, HashSet<int> reserved)
    {
        if (node.Id != AccordionListNode.NoId)
        {
            reserved.Add(node.Id);
        }

        foreach (var child in node.ChildrenNode)
        {
            ReserveIds(child, reserved);
        }
    }
}
