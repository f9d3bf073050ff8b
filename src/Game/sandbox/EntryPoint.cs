using System.Globalization;
using Engine;
using Engine.UI;
using Tolvane.DM;

/// <summary>The login test screen of a sandbox scene: shows who is logged in and logs in on a tap.</summary>
/// <remarks>Not reached from the game's scenes. The scene builder sets the labels and the button before the first frame.</remarks>
public sealed class EntryPoint : Component
{
    public Label UserIdText { get; set; } = null!;

    public Label UserNameText { get; set; } = null!;

    public Button LoginBtton { get; set; } = null!;

    protected override void Start()
    {
        ShowUserId();
        LoginBtton.Clicked += Login;
    }

    protected override void OnDestroy()
    {
        if (LoginBtton is not null)
        {
            LoginBtton.Clicked -= Login;
        }
    }

    /// <summary>Logs in, then shows the logged-in user.</summary>
    public void Login() => Auth.Login(OnLoggedIn);

    private void OnLoggedIn()
    {
        ShowUserId();
        UserNameText.Text = SandboxDM.Name ?? string.Empty;
    }

    private void ShowUserId() => UserIdText.Text = SandboxDM.UserId.ToString(CultureInfo.InvariantCulture);
}
