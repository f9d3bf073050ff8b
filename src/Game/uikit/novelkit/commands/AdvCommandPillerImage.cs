namespace Sulvex.NovelKit;

/// <summary>Shows the blinds at the sides with a picture, or hides them.</summary>
public class AdvCommandPillerImage(AdvCommandBase command) : AdvCommandLetterImage(command)
{
    protected override AdvLetterBoxController.BlindType BlindType => AdvLetterBoxController.BlindType.Piller;
}
