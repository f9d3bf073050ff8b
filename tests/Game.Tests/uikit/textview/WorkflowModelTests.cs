/*
 * Pins the dependency order of the text layout steps as WorkflowModel keeps it. One test checks
 * which steps become necessary when a step is required, the other which steps may run as earlier
 * ones are reported executed. Higher enum values run earlier, so both tests read the enum from
 * high to low.
 */
using Sulvex.TextView;

namespace Game.Tests.TextView;

public sealed class WorkflowModelTests
{
    /// <summary>
    /// Marking is not simply every lower value: Initialize leaves out 8, and 4 leaves out 3. The
    /// arrays run high to low to match OrderDescending.
    /// </summary>
    [Theory]
    [InlineData(WorkflowProcess.Initialize, new[] { 16, 15, 14, 13, 12, 11, 10, 9, 7, 6, 5, 4, 3, 2, 1, 0 })]
    [InlineData(WorkflowProcess.TextParse, new[] { 15, 14, 13, 12, 11, 10, 9, 7, 6, 5, 4, 3, 2, 1, 0 })]
    [InlineData(WorkflowProcess.CreateGlyph, new[] { 12, 11, 10, 9, 7, 6, 5, 4, 3, 2, 1, 0 })]
    [InlineData(WorkflowProcess.EllipsisCalculate, new[] { 8, 7, 6, 5, 4, 3, 2, 1, 0 })]
    [InlineData(WorkflowProcess.Process4AllPassed, new[] { 7, 6, 5, 4, 3, 2, 1, 0 })]
    [InlineData(WorkflowProcess.DisplayableElementIndexCalculate, new[] { 4, 2, 1, 0 })]
    [InlineData(WorkflowProcess.InlineImagePlacement, new[] { 2, 1, 0 })]
    [InlineData(WorkflowProcess.Rendering, new[] { 0 })]
    public void MarkingAStepMarksTheStepsBelowIt(WorkflowProcess process, int[] bits)
    {
        var model = new WorkflowModel();
        // With Initialize reported executed, a 16 in the result can only come from the
        // RequireProcess call.
        model.ProcessExecuted(WorkflowProcess.Initialize);
        model.RequireProcess(process, true);
        Assert.Equal(bits, Enum.GetValues<WorkflowProcess>().Where(model.IsNecessaryProcess).Select(p => (int)p).OrderDescending());
    }

    [Fact]
    public void StepsWaitForTheStepsAboveThem()
    {
        var model = new WorkflowModel();
        Assert.True(model.CanExecuteProcess(WorkflowProcess.Initialize));
        model.RequireProcess(WorkflowProcess.Initialize, true);
        Assert.False(model.CanExecuteProcess(WorkflowProcess.TextParse));
        for (var p = WorkflowProcess.Initialize; p >= WorkflowProcess.GlyphPlacement; p--)
        {
            Assert.True(model.CanExecuteProcess(p), p.ToString());
            model.ProcessExecuted(p);
        }

        Assert.True(model.CanExecuteProcess(WorkflowProcess.LinesOffsetYCalculate));
        Assert.True(model.CanExecuteProcess(WorkflowProcess.FontTextureUVUpdate));
        Assert.False(model.CanExecuteProcess(WorkflowProcess.InlineImagePlacement));
        model.ProcessExecuted(WorkflowProcess.LinesOffsetYCalculate);
        model.ProcessExecuted(WorkflowProcess.TextLinesPositionXCalculate);
        model.ProcessExecuted(WorkflowProcess.DisplayableElementIndexCalculate);
        // Three of the steps it needs are done, but CurrentOffsetYCalculate still holds it back.
        Assert.False(model.CanExecuteProcess(WorkflowProcess.InlineImagePlacement));
        model.ProcessExecuted(WorkflowProcess.CurrentOffsetYCalculate);
        Assert.True(model.CanExecuteProcess(WorkflowProcess.InlineImagePlacement));
        Assert.False(model.CanExecuteProcess(WorkflowProcess.Rendering));
        model.ProcessExecuted(WorkflowProcess.FontTextureUVUpdate);
        // InlineImagePlacement has not been reported executed here, so Rendering does not wait for
        // it, although requiring that step does mark Rendering.
        Assert.True(model.CanExecuteProcess(WorkflowProcess.Rendering));
    }
}
