using Engine.UI;
using Tolvane.DM;
using Tolvane.DM.WendrelDM;

namespace Tolvane.View.Settings;

/// <summary>The own profile's edit screen: today the name, the user id and the message as they stand.</summary>
/// <remarks>Main thread only.</remarks>
public class UserDetailEdit : SubSceneBase
{
    public EntryPoint? EntryPoint { get; set; }

    public Label? NameLabel { get; set; }

    public Label? UserIdLabel { get; set; }

    public Label? MessageLabel { get; set; }

    /// <inheritdoc/>
    public override void OnLoad()
    {
        EntryPoint?.SetTitle(SettingsDM.GetSettingTitle(), null);
        NameLabel?.Text = UserDetailDM.EditingUserName;
        UserIdLabel?.Text = UserDM.UserId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        MessageLabel?.Text = UserDetailDM.EditingUserMessage;
    }

    /// <summary>Whether the screen keeps the back key for itself; it has nothing to send, so the scene goes back.</summary>
    public virtual bool OnEscapeEvent() => false;
}
