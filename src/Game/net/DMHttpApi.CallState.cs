/*
 * Decides what follows a failed attempt of one server call: another attempt, a retry dialog or a
 * final reaction through HttpSubject. Call creates one instance per call and passes OnAttemptError
 * to CallMain, whose retry action repeats the attempt with the same handler, so the counters add
 * up across attempts. Calls that are neither guarded nor asked to show a dialog retry silently.
 */
using Scheduler = Tolvane.Scheduler;

namespace Wendrel;

public static partial class DMHttpApi
{
    /// <summary>The retry policy of one call, with its counters, which live as long as the call.</summary>
    private sealed class CallState(bool isGuarded, bool showRetryDialog)
    {
        private int _errorCounter;
        private int _timeoutCounter;

        public void OnAttemptError(CallError kind, int status, string message, Action? retry)
        {
            if (isGuarded)
            {
                // Released before any reaction, so a new guarded call started from here on is not
                // turned away as a duplicate.
                Held.Value.GuardPath = null;
            }

            switch (kind)
            {
                case CallError.ERROR_FINITE_RETRY:
                    // With RetryCountMax at 5, the first five such failures retry and the sixth
                    // reboots, silent calls included.
                    if (_errorCounter >= RetryCountMax)
                    {
                        HttpSubject.OnReboot(message);
                        return;
                    }

                    _errorCounter++;
                    DelayedRetry(message, retry);
                    return;
                case CallError.ERROR_INFINITE_RETRY:
                    DelayedRetry(message, retry);
                    return;
                case CallError.ERROR_RETRY_NO_DELAY:
                    ImmediateRetry(message, retry);
                    return;
                case CallError.ERROR_REBOOT:
                case CallError.INVALID_SIGNATURE:
                    HttpSubject.OnReboot(message);
                    return;
                case CallError.MAINTENANCE:
                    HttpSubject.OnMaintenance(message);
                    return;
                case CallError.MAJOR_UPDATE:
                    HttpSubject.OnMajorUpdate(message);
                    return;
                case CallError.CAUTION:
                    HttpSubject.OnCaution(status, message, retry);
                    return;
                default:
                    throw new ArgumentException("invalid errorType: " + kind);
            }
        }

        private bool ShowsDialogs => isGuarded || showRetryDialog;

        // A call that shows no dialog retries on its own after the cooling-off time.
        private bool RetriedSilently(Action? retry)
        {
            if (ShowsDialogs)
            {
                return false;
            }

            Scheduler.DelaySeconds(RetryCoolingOff, () => retry?.Invoke(), Scheduler.WorkerLifeTime.GameScope);
            return true;
        }

        private void ImmediateRetry(string message, Action? retry)
        {
            if (RetriedSilently(retry))
            {
                return;
            }

            _timeoutCounter++;
            // With TimeoutCountMax at 3, timeouts one and two retry on the next frame; the third
            // and later ones go to OnRetry. Silent calls return above and are not counted.
            if (_timeoutCounter > TimeoutCountMax - 1)
            {
                HttpSubject.OnRetry(message, isGuarded, retry);
                return;
            }

            Scheduler.DelayFrame(() => retry?.Invoke(), Scheduler.WorkerLifeTime.GameScope);
        }

        private void DelayedRetry(string message, Action? retry)
        {
            if (RetriedSilently(retry))
            {
                return;
            }

            // The pause comes before OnRetry, which receives the retry action rather than having
            // it run here.
            Scheduler.DelaySeconds(RetryCoolingOff, () => HttpSubject.OnRetry(message, isGuarded, retry), Scheduler.WorkerLifeTime.GameScope);
        }
    }
}
