using System.Numerics;
using Engine;
using Engine.Events;
using Engine.UI;
using Tolvane.DM;

namespace Desktop;

/// <summary>The screen the program opens on until the title screen exists: who is logged in, and a button that logs in again.</summary>
internal static class SandboxScene
{
    private const int FontSize = 28;

    private static readonly Vector2 LabelSize = new(600, 40);

    /// <summary>Builds the screen in the scene being built and logs in once it starts.</summary>
    public static EntryPoint Build()
    {
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvas = AddCanvas();
        var entryPoint = new SceneObject("EntryPoint").AddComponent<EntryPoint>();
        entryPoint.UserIdText = AddLabel(canvas, "UserId", new Vector2(0, 80), LabelSize);
        entryPoint.UserNameText = AddLabel(canvas, "UserName", new Vector2(0, 40), LabelSize);

        var button = Place(new SceneObject("LoginButton", canvas), new Vector2(0, -40), new Vector2(240, 64));
        button.AddComponent<Image>().Color = new Color(0.25f, 0.45f, 0.85f);
        entryPoint.LoginBtton = button.AddComponent<Button>();
        var caption = AddLabel(button, "Caption", Vector2.Zero, LabelSize);
        caption.Text = "Login";
        caption.Alignment = TextAnchor.MiddleCenter;

        entryPoint.SceneObject.AddComponent<LoginOnStart>().EntryPoint = entryPoint;
        entryPoint.SceneObject.AddComponent<RestartOnBackToTitle>().EntryPoint = entryPoint;
        return entryPoint;
    }

    /// <summary>Builds, in place of the login, a screen that says which server setting is wrong: a login could only fail.</summary>
    public static Label BuildSettingsProblem(string problem)
    {
        var label = AddLabel(AddCanvas(), "SettingsProblem", Vector2.Zero, new Vector2(1000, 240));
        label.Text = problem;
        return label;
    }

    private static SceneObject AddCanvas()
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    private static Label AddLabel(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var label = Place(new SceneObject(name, parent), position, size).AddComponent<Label>();
        label.FontSize = FontSize;
        label.Alignment = TextAnchor.MiddleCenter;
        return label;
    }

    // Centred on the parent, so the screen reads the same at any window size.
    private static SceneObject Place(SceneObject child, Vector2 offset, Vector2 size)
    {
        var rect = child.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return child;
    }

    /// <summary>Logs in as the program starts, as a tap on the login button would.</summary>
    private sealed class LoginOnStart : Component
    {
        public EntryPoint EntryPoint { get; set; } = null!;

        protected override void Start() => EntryPoint.Login();
    }

    /// <summary>Stands in for the title: a way back to it drops the login, and the button logs in anew.</summary>
    private sealed class RestartOnBackToTitle : Component
    {
        public EntryPoint EntryPoint { get; set; } = null!;

        protected override void OnEnable() => Tolvane.View.Transition.BackToTitleRequested += Restart;

        protected override void OnDisable() => Tolvane.View.Transition.BackToTitleRequested -= Restart;

        private void Restart(bool immediately)
        {
            IntroDM.Restart();
            EntryPoint.UserNameText.Text = string.Empty;
        }
    }
}
