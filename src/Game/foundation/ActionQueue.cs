using System.Diagnostics;

namespace Mirrane;

/// <summary>A thread-safe double buffer of actions: any thread appends, one drain at a time runs them.</summary>
/// <remarks>
/// A drain swaps the buffers under the gate and runs the swapped-out actions outside it, so posting threads never
/// wait for the actions. An action posted during a drain lands in the other buffer and runs in the next drain.
/// The gate is re-entrant: the "Queue already executing" report is made while it is held.
/// </remarks>
public class ActionQueue
{
    /// <summary>Logs the exception at level Error through the logger of this type.</summary>
    public static readonly Action<Exception> DefaultExceptionCallback = e => Logger.Get(typeof(ActionQueue)).Error(e, null);

    private const string AlreadyExecutingMessage = "Queue already executing";

    private readonly List<Action?>[] _buffers = [[], []];
    private readonly object _gate = new();
    private int _frontBufferIndex;
    private volatile bool _isDequeing;

    /// <summary>The number of actions waiting in the front buffer (not those of a running drain).</summary>
    public int Count
    {
        get
        {
            lock (_gate)
            {
                return FrontBuffer.Count;
            }
        }
    }

    public bool IsProcessing => _isDequeing;

    private List<Action?> FrontBuffer => _buffers[_frontBufferIndex];

    /// <summary>Appends an action; a missing one is accepted and fails when it is run.</summary>
    public void Enqueue(Action? action)
    {
        lock (_gate)
        {
            FrontBuffer.Add(action);
        }
    }

    /// <summary>Runs the oldest waiting action, if any.</summary>
    public void Process(Action<Exception>? exceptionCallback)
    {
        Action? action;
        lock (_gate)
        {
            if (RefuseWhileDequeing(exceptionCallback) || FrontBuffer.Count == 0)
            {
                return;
            }

            _isDequeing = true;
            action = FrontBuffer[0];
            FrontBuffer.RemoveAt(0);
        }

        try
        {
            Run(action, exceptionCallback);
        }
        finally
        {
            EndDrain();
        }
    }

    /// <summary>Runs every action that was waiting when the drain began; an action's exception goes to the callback.</summary>
    public void ProcessAll(Action<Exception>? exceptionCallback)
    {
        List<Action?> actions;
        lock (_gate)
        {
            if (RefuseWhileDequeing(exceptionCallback))
            {
                return;
            }

            _isDequeing = true;
            actions = SwapBuffers();
        }

        try
        {
            for (var i = 0; i < actions.Count; i++)
            {
                Run(actions[i], exceptionCallback);
            }
        }
        finally
        {
            actions.Clear();
            EndDrain();
        }
    }

    /// <summary>Runs single actions until the queue is empty or <paramref name="milliSeconds"/> have passed.</summary>
    public void ProcessWhile(uint milliSeconds, Action<Exception>? exceptionCallback)
    {
        var deadline = Stopwatch.GetTimestamp() + (milliSeconds * Stopwatch.Frequency / 1000);
        while (Count >= 1 && deadline > Stopwatch.GetTimestamp())
        {
            Process(exceptionCallback);
        }
    }

    // Also after an exception callback that throws: a drain left marked running would refuse every later one.
    private void EndDrain()
    {
        lock (_gate)
        {
            _isDequeing = false;
        }
    }

    private static void Run(Action? action, Action<Exception>? exceptionCallback)
    {
        try
        {
            action!();
        }
        catch (Exception e)
        {
            ExecuteExeptionCallback(exceptionCallback, e);
        }
    }

    private static void ExecuteExeptionCallback(Action<Exception>? exceptionCallback, Exception e) =>
        (exceptionCallback ?? DefaultExceptionCallback)(e);

    private bool RefuseWhileDequeing(Action<Exception>? exceptionCallback)
    {
        if (!_isDequeing)
        {
            return false;
        }

        ExecuteExeptionCallback(exceptionCallback, new InvalidOperationException(AlreadyExecutingMessage));
        return true;
    }

    private List<Action?> SwapBuffers()
    {
        var front = FrontBuffer;
        _frontBufferIndex ^= 1;
        return front;
    }
}
