using static Game.Tests.View.Layout.BuiltInTextFit;

namespace Game.Tests.View.Layout;

/// <summary>
/// Every built-in template that is not a dialog (scenes, screens, cells, effects), laid out on the 1136 x 640
/// reference, keeps each text it carries, and each the game is known to put in it, inside its label's box.
/// </summary>
/// <remarks>
/// Only texts known here are tried: a screen's empty labels take figures and names that the game alone knows, and
/// the cells that show them are sized for them.
/// </remarks>
public sealed class BuiltInScreenTextFitTests
{
    public static TheoryData<string> ScreenTemplates() => Templates(dialogs: false);

    [Theory]
    [MemberData(nameof(ScreenTemplates))]
    public void EveryKnownTextFitsItsLabel(string path)
    {
        var faults = Check(path, (_, template, screen, faults) =>
        {
            var instance = template.Instantiate(screen.Transform);
            FitCanvases(instance);
            CheckTexts(instance, representative: false, faults);
        });

        Assert.True(faults.Count == 0, $"{path}:\n" + string.Join('\n', faults));
    }
}
