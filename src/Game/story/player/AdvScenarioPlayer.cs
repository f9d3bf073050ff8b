using Sulvex.NovelKit;

namespace Tolvane.View.Story;

/// <summary>The story's player: runs commands with the parameters they were parsed with, holds text back while counted loads run, and catches up on a tap only up to a click or a load wait.</summary>
/// <remarks>
/// A held text line runs again once the loads are in. A catch-up also stops at a choice and at a command that already began a run of the call, so a
/// jump loop without a click wait ends and a choice is never run past.
/// </remarks>
public class AdvScenarioPlayer : Sulvex.NovelKit.AdvScenarioPlayer
{
    public override void ExecuteToWaitClick() =>
        ExecuteUntil((int)AdvPlayStateManager.PlayState.WaitClick | AdvScenarioStatusManager.LoadWaitPlayState);

    protected override void ExecuteNextCommand(bool isComplement = false)
    {
        if (Engine is not { } engine || engine.StatusManager?.State is not { } state)
        {
            return;
        }

        engine.MovementManager?.EndAll(false);
        DelayManager.EndAll();
        if (IsEnd)
        {
            engine.EndScenario();
            return;
        }

        var story = engine.StatusManager as AdvScenarioStatusManager;
        var commands = CurrentCommands;
        var goOn = true;
        var branch = true;
        while (commands is not null && CommandIndex < commands.Count)
        {
            if (!goOn)
            {
                return;
            }

            var command = commands[CommandIndex++];
            switch (command.Type)
            {
                case CommandType.EndIf:
                    goOn = !state.IsWait(AdvPlayStateManager.PlayState.Select);
                    branch = true;
                    continue;
                case CommandType.Else:
                    branch = !branch;
                    continue;
                case CommandType.If:
                    branch = command.Execute(engine);
                    continue;
            }

            if (!branch)
            {
                continue;
            }

            if (command.Type == CommandType.Text && story is { IsTextExecute: false })
            {
                story.LoadWait();
                CommandIndex--;
                return;
            }

            goOn = RunCommand(engine, command, isComplement);
        }

        if (goOn)
        {
            engine.EndScenario();
        }
        else
        {
            MarkEnd();
        }
    }
}
