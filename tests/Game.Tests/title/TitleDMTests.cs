/*
 * Checks that the cursor and idol card selections each return their own fixed cue name.
 */
using Tolvane.DM;

namespace Game.Tests.Title;

public sealed class TitleDMTests
{
    [Fact]
    public void TheSelectionCuesAreNamedEffects()
    {
        Assert.Equal("se_0631", TitleDM.GetCursorSelectCue().CueName);
        Assert.Equal("se_0627", TitleDM.GetIdolCardSelectCue().CueName);
    }
}
