namespace Sulvex.NovelKit;

/// <summary>Shows or hides the blinds at the sides.</summary>
public class AdvCommandPillerBox(AdvCommandBase command) : AdvCommandLetterBox(command)
{
    protected override AdvLetterBoxController.BlindType BlindType => AdvLetterBoxController.BlindType.Piller;
}
