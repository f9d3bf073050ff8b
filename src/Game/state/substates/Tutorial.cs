using Tolvane.DM.Dbapi;

namespace Wendrel;

/// <summary>The tutorial step recorded before a tutorial action.</summary>
public sealed class Tutorial
{
    public TutorialStep BeforeTutorialStep { get; set; }

    public void PrepareBeforeTutorialAction(TutorialStep step) => BeforeTutorialStep = step;
}
