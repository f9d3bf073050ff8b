/*
 * Tracks which layout steps are pending as bits of one integer, bit n for the step with value n.
 * RequireProcess sets bits, CanExecuteProcess tells whether a pending step may run now, and
 * ProcessExecuted clears the bit once the caller has done the step. The graph of steps is built
 * once and shared by the instances; each instance holds just its own flags.
 */
using System.Collections.Immutable;

namespace Sulvex.TextView;

/// <summary>One pending bit per layout step, and the fixed graph of which step comes before which.</summary>
public sealed class WorkflowModel
{
    private static readonly ImmutableArray<WorkflowProcess> ParallelProcesses =
    [
        WorkflowProcess.LinesOffsetYCalculate, WorkflowProcess.TextLinesPositionXCalculate,
        WorkflowProcess.DisplayableElementIndexCalculate, WorkflowProcess.CurrentOffsetYCalculate,
    ];

    /// <summary>
    /// Must stay below ParallelProcesses: static fields initialise in textual order, and BuildGraph
    /// reads that array.
    /// </summary>
    private static readonly ImmutableArray<WorkflowProcessInfo> TextViewWorkflowDataList = BuildGraph();

    private int _flags = 1 << (int)WorkflowProcess.Initialize;

    public void RequireProcess(WorkflowProcess process, bool requireLowerProcesses)
    {
        var node = TextViewWorkflowDataList[(int)process];
        _flags |= node.SelfMask;
        if (!requireLowerProcesses)
        {
            return;
        }

        // Follows the lower links to the end, adding each node's lower mask. From GlyphPlacement
        // (512) this adds 128, then 124 from the split node, then 2 and 1, giving 767;
        // EllipsisCalculate (256) is not among them and has to be required by itself.
        for (; node is not null; node = node.LowerProcess)
        {
            _flags |= node.LowerProcessMask;
        }
    }

    public bool IsNecessaryProcess(WorkflowProcess process) => (_flags & (1 << (int)process)) != 0;

    public bool CanExecuteProcess(WorkflowProcess process) => TextViewWorkflowDataList[(int)process].IsExecutable(_flags);

    /// <summary>Whether <paramref name="process"/> is the one step pending.</summary>
    public bool IsOnlyPending(WorkflowProcess process) => _flags == 1 << (int)process;

    public void ProcessExecuted(WorkflowProcess process) => _flags &= ~(1 << (int)process);

    private static ImmutableArray<WorkflowProcessInfo> BuildGraph()
    {
        // Nodes are indexed by step value, so Initialize has to remain the highest.
        var nodes = new WorkflowProcessInfo[(int)WorkflowProcess.Initialize + 1];
        for (var i = 0; i < nodes.Length; i++)
        {
            var process = (WorkflowProcess)i;
            nodes[i] = process switch
            {
                WorkflowProcess.Process4AllPassed => new WorkflowProcessSplitInfo(process, ParallelProcesses),
                WorkflowProcess.InlineImagePlacement => new WorkflowProcessJoinInfo(process, ParallelProcesses),
                _ => new WorkflowProcessInfo(process),
            };
        }

        WorkflowProcessInfo Node(WorkflowProcess process) => nodes[(int)process];
        void Link(WorkflowProcess process, WorkflowProcess? higher, WorkflowProcess? lower) =>
            Node(process).Initialize(higher is { } h ? Node(h) : null, lower is { } l ? Node(l) : null);

        Link(WorkflowProcess.Initialize, null, WorkflowProcess.TextParse);
        // TextParse down to Shrink form a plain chain through neighbouring values, so renumbering
        // these steps changes their order.
        for (var p = WorkflowProcess.TextParse; p >= WorkflowProcess.Shrink; p--)
        {
            Link(p, p + 1, p - 1);
        }

        Link(WorkflowProcess.GlyphPlacement, WorkflowProcess.Shrink, WorkflowProcess.Process4AllPassed);
        // Waits for GlyphPlacement, but no link leads to it, so no other step marks it or waits
        // for it.
        Link(WorkflowProcess.EllipsisCalculate, WorkflowProcess.GlyphPlacement, WorkflowProcess.Process4AllPassed);
        Link(WorkflowProcess.Process4AllPassed, WorkflowProcess.GlyphPlacement, WorkflowProcess.InlineImagePlacement);
        foreach (var parallel in ParallelProcesses)
        {
            // The parallel steps wait for GlyphPlacement, not for Process4AllPassed or one
            // another.
            Link(parallel, WorkflowProcess.GlyphPlacement, WorkflowProcess.InlineImagePlacement);
        }

        Link(WorkflowProcess.InlineImagePlacement, WorkflowProcess.Process4AllPassed, WorkflowProcess.FontTextureUVUpdate);
        // Waits for GlyphPlacement alone, so it can run while InlineImagePlacement is still
        // pending.
        Link(WorkflowProcess.FontTextureUVUpdate, WorkflowProcess.GlyphPlacement, WorkflowProcess.Rendering);
        Link(WorkflowProcess.Rendering, WorkflowProcess.FontTextureUVUpdate, null);
        return [.. nodes];
    }

    /// <summary>A step: the step that must be done first, and the step marked together with it.</summary>
    public class WorkflowProcessInfo(WorkflowProcess process)
    {
        public WorkflowProcessInfo? HigherProcess { get; private set; }

        public WorkflowProcessInfo? LowerProcess { get; private set; }

        public int SelfMask { get; } = 1 << (int)process;

        public virtual int HigherProcessMask => HigherProcess?.SelfMask ?? 0;

        public virtual int LowerProcessMask => LowerProcess?.SelfMask ?? 0;

        public void Initialize(WorkflowProcessInfo? higher, WorkflowProcessInfo? lower)
        {
            HigherProcess = higher;
            LowerProcess = lower;
        }

        /// <summary>
        /// Tests just the direct predecessors: with Squeeze pending and Shrink clear,
        /// GlyphPlacement passes. Marking the lower steps together with a step is what makes the
        /// later ones wait.
        /// </summary>
        public bool IsExecutable(int flags) => (flags & HigherProcessMask) == 0 && (flags & SelfMask) != 0;

        protected static int MaskOf(IEnumerable<WorkflowProcess> processes) => processes.Aggregate(0, (mask, p) => mask | (1 << (int)p));
    }

    /// <summary>A step that waits for several steps.</summary>
    public sealed class WorkflowProcessJoinInfo(WorkflowProcess process, IEnumerable<WorkflowProcess> higherProcesses) : WorkflowProcessInfo(process)
    {
        private readonly int _higherMask = MaskOf(higherProcesses);

        /// <summary>
        /// Replaces the single link's mask: InlineImagePlacement waits for the four parallel bits,
        /// 64 + 32 + 16 + 8 = 120, and not for Process4AllPassed.
        /// </summary>
        public override int HigherProcessMask => _higherMask;
    }

    /// <summary>A step that marks several steps.</summary>
    public sealed class WorkflowProcessSplitInfo(WorkflowProcess process, IEnumerable<WorkflowProcess> lowerProcesses) : WorkflowProcessInfo(process)
    {
        private readonly int _lowerMask = MaskOf(lowerProcesses);

        /// <summary>
        /// The link's own bit is added, so InlineImagePlacement (4) is marked along with the four:
        /// 120 | 4 = 124.
        /// </summary>
        public override int LowerProcessMask => _lowerMask | base.LowerProcessMask;
    }
}
