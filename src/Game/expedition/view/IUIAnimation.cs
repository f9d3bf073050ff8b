using Tolvane.AsyncRunner;

namespace Tolvane.View.Expedition;

/// <summary>A result panel that shows and hides itself; each completer runs its animation when run and completes when it is over.</summary>
public interface IUIAnimation
{
    ICompleter PlayShowAnimation();

    ICompleter PlayHideAnimation();
}
