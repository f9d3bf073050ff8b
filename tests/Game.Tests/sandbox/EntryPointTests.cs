/*
 * Drives the EntryPoint component through a small hand-built UI: two labels and a login button on
 * a canvas. The constructor logs a user in, wires the component's public fields and steps one
 * frame so that it starts. The tests then replace Auth.LoginOperation, send a tap as pointer
 * input, and read the labels to see whether they changed. The user key is written in the course of
 * the tests, so Dispose deletes it before the base class is torn down.
 */
using System.Numerics;
using Engine;
using Engine.Events;
using Engine.UI;
using Game.Tests.Core;
using Tolvane.DM;
using Wendrel;
using Wendrel.Structure;
using static Game.Tests.Foundation.CrashReports;

namespace Game.Tests.Sandbox;

public sealed class EntryPointTests : CoreHostTest
{
    /// <summary>
    /// Inside the button, whose zero anchors, pivot and position make it cover 0 to 100 on both
    /// axes from the canvas's lower left corner.
    /// </summary>
    private static readonly Vector2 OnTheButton = new(10, 10);

    private readonly EntryPoint _entryPoint;
    /// <summary>
    /// Input time in seconds; Tap moves it on before both pointer events so that their timestamps
    /// keep rising.
    /// </summary>
    private double _time;

    public EntryPointTests()
    {
        Clock.SetServerTime(1_700_000_000, 0, isGuarded: true);
        // Must come before the first frame, since the component shows the current user id when it
        // starts.
        LogInAs(1001, "Before");
        // Needed for the pointer input to reach the button.
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var button = new SceneObject("LoginButton", canvas);
        var rect = button.AddComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta) = (Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 100));
        button.AddComponent<Image>();
        _entryPoint = new SceneObject("EntryPoint").AddComponent<EntryPoint>();
        _entryPoint.UserIdText = new SceneObject("UserId", canvas).AddComponent<Label>();
        _entryPoint.UserNameText = new SceneObject("UserName", canvas).AddComponent<Label>();
        _entryPoint.LoginBtton = button.AddComponent<Button>();
        // A marker that differs from the logged-in name "Before", so a test can tell an untouched
        // label from a written one.
        _entryPoint.UserNameText.Text = "-";
        // Lets the component start, with its fields already wired.
        Host.StepFrame();
    }

    public override void Dispose()
    {
        UserKey.DeleteKey();
        base.Dispose();
    }

    /// <summary>
    /// The id appears at the start, but the name keeps its marker although a name is already in the
    /// state.
    /// </summary>
    [Fact]
    public void TheStartShowsTheCurrentUserId()
    {
        Assert.Equal("1001", _entryPoint.UserIdText.Text);
        Assert.Equal("-", _entryPoint.UserNameText.Text);
    }

    [Fact]
    public void ATapLogsInAndThenShowsTheLoggedInUser()
    {
        var logins = 0;
        // Stands in for the server: it stores the new id, then calls done with the new user's
        // response. The counter proves that one tap starts one login.
        Auth.LoginOperation = done =>
        {
            logins++;
            UserKey.SetIDPW(2002, [1, 2, 3]);
            done(Response("Aoi"));
        };

        Tap();

        Assert.Equal(1, logins);
        Assert.Equal(("2002", "Aoi"), (_entryPoint.UserIdText.Text, _entryPoint.UserNameText.Text));
    }

    [Fact]
    public void ALoginThatNeverCompletesLeavesTheLabelsAsTheyWere()
    {
        // The stored id changes to 2002 but the callback is dropped. The label still reading 1001
        // shows that the labels follow the completion and not the stored key.
        Auth.LoginOperation = _ => UserKey.SetIDPW(2002, [1, 2, 3]);

        Tap();

        Assert.Equal(("1001", "-"), (_entryPoint.UserIdText.Text, _entryPoint.UserNameText.Text));
    }

    [Fact]
    public void WithoutAServerClientTheTapIsReportedAndChangesNothing()
    {
        // Started before the tap so that the report of the failed login lands in this folder.
        var folder = StartCrashReports();
        Auth.LoginOperation = null;

        Tap();

        Assert.Equal(["Auth.Login: no server API client is set up to log in."], CrashMessages(folder));
        Assert.Equal(("1001", "-"), (_entryPoint.UserIdText.Text, _entryPoint.UserNameText.Text));
    }

    /// <summary>
    /// Sets both halves of a login, the key with the id and the state with the user's name.
    /// </summary>
    private static void LogInAs(int userId, string name)
    {
        UserKey.SetIDPW(userId, [1, 2, 3]);
        Wendrel.State.Set(new StateObject(Response(name)));
    }

    private static LoginResponse Response(string name) => new() { UserModel = new UserModel { UserStatus = new UserStatus { Name = name } } };

    private void Tap()
    {
        // Press and release fall in separate frames, so the button sees a down and then an up, 16
        // milliseconds apart.
        Host.Input.PointerDown(1, OnTheButton, _time += 0.016);
        Host.StepFrame();
        Host.Input.PointerUp(1, OnTheButton, _time += 0.016);
        Host.StepFrame();
    }
}
