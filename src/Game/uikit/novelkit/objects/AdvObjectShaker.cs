using Engine;
using Sulvex.Tween;

namespace Sulvex.NovelKit;

/// <summary>Shakes its node's script object along one or more axes without end, each axis by an angle tween around the position it had when it began.</summary>
/// <remarks>Stopping leaves the object wherever the shake had it: an endless tween completes where it stands.</remarks>
public partial class AdvObjectShaker : Component
{
    private readonly Dictionary<string, ShakeInfo> _shakeInfo = new(StringComparer.Ordinal);
    private AdvObjectBase? _advObject;

    /// <summary>Starts shaking along "x", "y" or "z"; false, with nothing started, while that axis shakes.</summary>
    public bool Shake(string axes, float duration, float amplitude, MotionType type)
    {
        ArgumentNullException.ThrowIfNull(axes);
        if (_shakeInfo.ContainsKey(axes))
        {
            return false;
        }

        _advObject ??= SceneObject.GetComponent<AdvObjectBase>();
        var tween = new TweenSingle { Begin = -MathF.PI, Final = MathF.PI };
        tween.EasingWith(static progress => progress);
        tween.MotionType = type;
        tween.Duration = duration;
        tween.LoopMode = LoopMode.Restart;
        tween.Interval = 0f;
        if (_advObject is { } target && Axis(axes) is var axis and >= 0)
        {
            var info = new ShakeInfo(tween, amplitude, target.Position[axis]);
            tween.OnUpdate(shake =>
            {
                var position = target.Position;
                position[axis] = info.BaseValue + (info.Amplitude * MathF.Sin(shake.Value));
                target.Position = position;
            });
            _shakeInfo[axes] = info;
        }
        else
        {
            _shakeInfo[axes] = new ShakeInfo(tween, amplitude, 0f);
        }

        tween.Start();
        return true;
    }

    /// <summary>Stops every shake where it stands and forgets them.</summary>
    public void Stop()
    {
        foreach (var info in _shakeInfo.Values)
        {
            info.Tween.Complete();
            info.Tween.Kill();
        }

        _shakeInfo.Clear();
    }

    protected override void OnDestroy() => Stop();

    private static int Axis(string axes) => axes switch
    {
        "x" => 0,
        "y" => 1,
        "z" => 2,
        _ => -1,
    };
}
