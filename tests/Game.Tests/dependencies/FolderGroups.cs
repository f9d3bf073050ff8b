namespace Game.Tests.Dependencies;

/// <summary>The strongly connected groups of a graph of folders: each group's folders reach each other along the edges.</summary>
internal static class FolderGroups
{
    /// <summary>Every group of the graph given by its edges, a folder without a cycle through it being a group of its own.</summary>
    public static List<List<string>> StronglyConnected(IEnumerable<(string From, string To)> edges)
    {
        var next = edges.Distinct().GroupBy(edge => edge.From, edge => edge.To).ToDictionary(group => group.Key, group => group.ToList());
        var folders = next.Keys.Concat(next.Values.SelectMany(to => to)).Distinct().Order(StringComparer.Ordinal).ToList();
        return new Tarjan(next).Run(folders);
    }

    // Tarjan's algorithm: one depth-first walk, a folder's low link the earliest folder on the stack it reaches.
    private sealed class Tarjan(Dictionary<string, List<string>> next)
    {
        private readonly Dictionary<string, int> _index = [];
        private readonly Dictionary<string, int> _low = [];
        private readonly Stack<string> _stack = new();
        private readonly HashSet<string> _onStack = [];
        private readonly List<List<string>> _groups = [];

        public List<List<string>> Run(IEnumerable<string> folders)
        {
            foreach (var folder in folders.Where(folder => !_index.ContainsKey(folder)))
            {
                Visit(folder);
            }

            return _groups;
        }

        private void Visit(string folder)
        {
            _index[folder] = _low[folder] = _index.Count;
            _stack.Push(folder);
            _onStack.Add(folder);
            foreach (var to in next.GetValueOrDefault(folder) ?? [])
            {
                if (!_index.ContainsKey(to))
                {
                    Visit(to);
                    _low[folder] = Math.Min(_low[folder], _low[to]);
                }
                else if (_onStack.Contains(to))
                {
                    _low[folder] = Math.Min(_low[folder], _index[to]);
                }
            }

            if (_low[folder] == _index[folder])
            {
                var group = new List<string>();
                string member;
                do
                {
                    member = _stack.Pop();
                    _onStack.Remove(member);
                    group.Add(member);
                }
                while (member != folder);
                _groups.Add(group);
            }
        }
    }
}
