using Mirrane;

namespace Tolvane.View;

/// <summary>The name input's parameters: the action run once the name was set.</summary>
public static class ProfileInputDialogItem
{
    public const string CompleteActionKey = "CompleteActionKey";

    public static Memory CreateParameter(Action? complete)
    {
        var bag = new Memory();
        bag.Set(CompleteActionKey, complete);
        return bag;
    }
}
