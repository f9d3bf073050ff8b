/*
 * Sends each message to EngineLog at one of three severities, adding the scene object's name when
 * one is given. The two overloads of a severity do not call each other, so a derived logger that
 * redirects a severity must override both.
 */
using Engine;
using Engine.Diagnostics;

namespace Sulvex.NovelKit;

/// <summary>Writes the engine's messages to the game engine's log; a host may derive its own.</summary>
public class AdvLogger
{
    public virtual void Print(string message) => EngineLog.Info(message);

    public virtual void Print(string message, SceneObject? content) => EngineLog.Info(WithContent(message, content));

    public virtual void Warning(string message) => EngineLog.Warning(message);

    public virtual void Warning(string message, SceneObject? content) => EngineLog.Warning(WithContent(message, content));

    public virtual void Error(string message) => EngineLog.Error(message);

    public virtual void Error(string message, SceneObject? content) => EngineLog.Error(WithContent(message, content));

    /// <summary>
    /// A null object leaves the message unchanged; with an object named Door, "Locked" becomes
    /// "Locked (Door)".
    /// </summary>
    private static string WithContent(string message, SceneObject? content) => content is null ? message : $"{message} ({content.Name})";
}
