using Engine;
using Tolvane.DM;
using Tolvane.DM.Dbapi;
using Tolvane.Loader;

namespace Tolvane.View.Live2D;

/// <summary>Builds the timeline of a voice-motion once its clips are loaded.</summary>
/// <remarks>Main thread only; the clips arrive through the asset loader on the main thread.</remarks>
public static class EventGroupFactory
{
    /// <summary>Seconds before a face motion at which blinking stops, and after it at which it comes back.</summary>
    public const float BlinkDisableInterval = 0.5f;

    /// <summary>Loads the voice-motion's clips (the suit's replacements when a suit is given) and hands its timeline to the callback.</summary>
    /// <exception cref="NullReferenceException">No voice-motion is given.</exception>
    public static IAsyncOperation CreateFromVoiceMotionAsync(VoiceMotion voiceMotion, int? suitId = null, Action<EventGroup>? callback = null)
    {
        if (voiceMotion is null)
        {
            throw new NullReferenceException("voicemotion");
        }

        var createFrame = Time.FrameCount;
        var clipPaths = GetAnimationClipPaths(voiceMotion);
        var paths = suitId is { } suit ? Live2DDM.ReplaceAnimationClipFileName(clipPaths, suit) : clipPaths;
        return AssetLoader.LoadAllAsync<MotionClip>(paths, clips => OnLoadClips(clips, clipPaths, createFrame, voiceMotion, callback));
    }

    /// <summary>The distinct clip paths of every pattern, in the order they first occur.</summary>
    public static string[] GetAnimationClipPaths(VoiceMotion voiceMotion)
    {
        ArgumentNullException.ThrowIfNull(voiceMotion);
        return [.. voiceMotion.VoiceMotionPatterns.SelectMany(static pattern => pattern.MotionPattern.Motions).Select(static motion => motion.Path).Distinct(StringComparer.Ordinal)];
    }

    /// <summary>Maps each clip path as the motions name it to the clip loaded for it, then builds the timeline.</summary>
    /// <exception cref="ArgumentException">The clips and the paths differ in number.</exception>
    public static void OnLoadClips(MotionClip[] clips, string[] clipPaths, int createFrame, VoiceMotion voiceMotion, Action<EventGroup>? callback)
    {
        ArgumentNullException.ThrowIfNull(clips);
        ArgumentNullException.ThrowIfNull(clipPaths);
        if (clips.Length != clipPaths.Length)
        {
            throw new ArgumentException("Clip and ClipPath have different lengths");
        }

        var clipDict = new Dictionary<string, MotionClip>(StringComparer.Ordinal);
        for (var i = 0; i < clipPaths.Length; i++)
        {
            clipDict[clipPaths[i]] = clips[i];
        }

        var group = CreateEventFGroup(voiceMotion, clipDict, createFrame);
        callback?.Invoke(group);
    }

    public static EventGroup CreateEventFGroup(VoiceMotion voiceMotion, Dictionary<string, MotionClip> clipDict, int createFrame)
    {
        var previousMotionEvent = new Dictionary<MotionType, MotionEvent>();
        var events = CreateMotionEvent(voiceMotion, clipDict, previousMotionEvent);
        var group = new EventGroup { Events = events, IsEndless = true, EndTime = 0f, LoadFrameCount = createFrame };
        if (previousMotionEvent.TryGetValue(MotionType.Body, out var body))
        {
            group.EndTime = body.Time;
            if (!body.Motion.IsLoop)
            {
                group.IsEndless = false;
                group.EndTime += body.Clip.StopTime;
            }
        }

        return group;
    }

    public static List<IEvent> CreateMotionEvent(VoiceMotion voiceMotion, Dictionary<string, MotionClip> clipDict, Dictionary<MotionType, MotionEvent> previousMotionEvent)
    {
        ArgumentNullException.ThrowIfNull(voiceMotion);
        ArgumentNullException.ThrowIfNull(clipDict);
        ArgumentNullException.ThrowIfNull(previousMotionEvent);
        var events = new List<IEvent>();
        if (!string.IsNullOrEmpty(voiceMotion.Path))
        {
            events.Add(new VoiceEvent(voiceMotion));
        }

        foreach (var pattern in voiceMotion.VoiceMotionPatterns)
        {
            // A later pattern cuts the earlier ones' motions that have not started by its time.
            events.RemoveAll(e => e is MotionEvent && e.Time >= pattern.Time);
            foreach (var motion in pattern.MotionPattern.Motions)
            {
                var clip = clipDict[motion.Path];
                var time = pattern.Time + motion.Time;
                if (motion.IsFitPrevious && previousMotionEvent.TryGetValue(motion.Type, out var previous))
                {
                    time = previous.Time + previous.Clip.StopTime;
                }

                CreateEyeEvent(motion, previousMotionEvent, time, events);
                var motionEvent = new MotionEvent(time, clip, motion);
                previousMotionEvent[motion.Type] = motionEvent;
                events.Add(motionEvent);
            }
        }

        return events;
    }

    /// <summary>Before a face motion: blinking off at its start (or half a second before, not before the previous face motion), and back on half a second after unless the clip keeps it off.</summary>
    public static void CreateEyeEvent(Motion motion, Dictionary<MotionType, MotionEvent> previousMotionEvent, float time, List<IEvent> events)
    {
        ArgumentNullException.ThrowIfNull(motion);
        ArgumentNullException.ThrowIfNull(previousMotionEvent);
        ArgumentNullException.ThrowIfNull(events);
        if (motion.Type != MotionType.Face)
        {
            return;
        }

        var off = previousMotionEvent.TryGetValue(MotionType.Face, out var previous) ? Math.Max(time - BlinkDisableInterval, previous.Time) : time;
        events.Add(new BlinkControlEvent(off, enabled: false));
        if (!Live2DDM.IsBlinkDisabledMotion(motion))
        {
            events.Add(new BlinkControlEvent(time + BlinkDisableInterval, enabled: true));
        }
    }
}
