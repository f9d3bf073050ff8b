using System.Text;
using Engine;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.UI;

namespace Tolvane.UserEvent;

/// <summary>The in-memory log of the last <see cref="LogMax"/> things the user did or that went wrong, newest first.</summary>
/// <remarks>Main thread only. Nothing is written to storage; a soft restart keeps the log.</remarks>
public static class Logger
{
    public const int LogMax = 200;

    private static readonly LoopLocal<LinkedList<Event>> Events = new(LoopScope.Application, static () => new());
    private static readonly Action<LogMessage> OnLogMessage = HandleLogMessage;
    private static readonly LoopValue<bool> IsReady = new(LoopScope.Application, false);

    /// <summary>Subscribes once to the engine's log, so that exceptions it reports are logged too.</summary>
    public static void Initialize()
    {
        if (IsReady.Value)
        {
            return;
        }

        Application.LogMessageReceived += OnLogMessage;
        IsReady.Value = true;
    }

    /// <summary>Logs a tap on a button of the active scene.</summary>
    public static void AddUserClickEvent(IReadOnlyList<string>? hierarchy, string? text, string? image) =>
        AppendUserEvent(new ButtonClickEvent(SceneManager.ActiveScene.Name, hierarchy, text, image));

    /// <summary>Logs a tap on a button (of the engine or of the UI library): its path from the root, and the first text and sprite shown on it or its children.</summary>
    public static void AddUserClickEvent(Component button)
    {
        ArgumentNullException.ThrowIfNull(button);
        var image = button.SceneObject.GetComponentInChildren<Image>()?.Sprite?.Name ?? string.Empty;
        var text = button.SceneObject.GetComponentInChildren<Label>()?.Text ?? string.Empty;
        AddUserClickEvent(HierarchyOf(button.SceneObject), text, image);
    }

    public static void AddUserTransitionEvent(string? fromScene, string? toScene) => AppendUserEvent(new TransitionEvent(fromScene, toScene));

    /// <summary>Logs a change from the active scene to <paramref name="toScene"/>.</summary>
    public static void AddUserTransitionEvent(string? toScene) => AddUserTransitionEvent(SceneManager.ActiveScene.Name, toScene);

    public static void AddExceptionEvent(string? message, string? stackTrace) => AppendUserEvent(new ExceptionEvent(message, stackTrace));

    /// <summary>Puts the event at the front, dropping the oldest beyond <see cref="LogMax"/>.</summary>
    public static void AppendUserEvent(Event userEvent)
    {
        ArgumentNullException.ThrowIfNull(userEvent);
        Events.Value.AddFirst(userEvent);
        if (Events.Value.Count > LogMax)
        {
            Events.Value.RemoveLast();
        }
    }

    /// <summary>The whole log, newest entry first, one line per entry; empty when nothing was logged.</summary>
    public static string GetLogString()
    {
        var text = new StringBuilder();
        foreach (var userEvent in Events.Value)
        {
            text.Append(userEvent).Append('\n');
        }

        return text.ToString();
    }

    /// <summary>The names of the object and its ancestors, the root first.</summary>
    internal static List<string> HierarchyOf(SceneObject sceneObject)
    {
        var names = new List<string>();
        for (var node = sceneObject; node is not null; node = node.Parent)
        {
            names.Insert(0, node.Name);
        }

        return names;
    }

    private static void HandleLogMessage(LogMessage message)
    {
        if (message.Type == LogType.Exception)
        {
            AddExceptionEvent(message.Text, message.StackTrace);
        }
    }
}
