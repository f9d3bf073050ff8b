namespace Tolvane.View.Home;

/// <summary>
/// The flower-stand birthday events' buttons as the home top holds them: set anew on each visit and loading their
/// pictures. The buttons themselves are the flower stand's own, which ranks above the home.
/// </summary>
public abstract class HomeBirthdayEventButtons : ViewBase
{
    /// <summary>Reads the events and gives them to the buttons; then calls back.</summary>
    public abstract void SetUp(Action callback);

    /// <summary>Loads every button's picture.</summary>
    public abstract IAsyncOperation LoadAssets();
}
