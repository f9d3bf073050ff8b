/*
 * Turns the line's one word into a status when the command is built, then acts on the active
 * window's thumbnail view at each run. Loading also shows the view, so a picture line needs no
 * "show" line after it.
 */
namespace Sulvex.NovelKit;

/// <summary>Shows or hides the active window's picture, or loads a picture into it and shows it.</summary>
public class AdvCommandThumbnail : AdvCommandBase
{
    public const string Show = "show";
    public const string Hide = "hide";

    public AdvCommandThumbnail(AdvCommandBase command)
        : base(command)
    {
        if (Become(CommandType.Other))
        {
            // The match is exact and case-sensitive, and any other word is taken as a picture
            // path: "Show" would be loaded, not shown.
            CurrentStatus = Param[1] switch
            {
                Show => Status.Show,
                Hide => Status.Hide,
                _ => Status.Load,
            };
        }
    }

    public enum Status
    {
        Show = 0,
        Hide = 1,
        Load = 2,
    }

    public override int MinParameterCount => 2;

    public override int MaxParameterCount => 2;

    public Status CurrentStatus { get; }

    public override bool Execute(AdvMainEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Without an active window or a thumbnail view the command does nothing and still returns
        // true.
        if (engine.UIManager.WindowManager.ActiveWindow?.ThumbnailViewController is not { } view)
        {
            return true;
        }

        switch (CurrentStatus)
        {
            case Status.Load:
                // With no loader only the loading is skipped; the view is shown all the same.
                if (engine.Loader is { } loader)
                {
                    view.LoadResource(loader, Param[1]);
                }

                view.Show();
                break;
            case Status.Show:
                view.Show();
                break;
            default:
                view.Hide();
                break;
        }

        return true;
    }
}
