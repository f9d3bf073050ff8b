using System.Numerics;
using Engine;
using Engine.Input;
using Mirrane;

namespace Tolvane.View.LivePerformance;

/// <summary>
/// Turns the frame's native touches into touch records (began and ended in native order, then one moved record per
/// finger down, in finger-id order), all stamped with the frame's music time, and keeps the fingers that are down.
/// </summary>
/// <remarks>
/// Records come from rings that hand out free records only: a frame's touch records stay valid until the next poll
/// and a finger's record while the finger is down; a ring that runs out grows.
/// </remarks>
public sealed class TouchManager : Component
{
    public const int TouchInfoBankSize = 32;

    public const int FingerStateBankSize = 16;

    /// <summary>Finger ids 0 to 9 are tracked; touches of higher ids are dropped.</summary>
    public const int FingerIdLimit = 10;

    private readonly List<NativeTouch> _nativeTouchPool = [];
    private readonly List<TouchInfo> _touchInfoPool = [];
    private readonly List<TouchInfo[]> _touchInfoArrays = [];
    private readonly FingerState?[] _fingerList = new FingerState?[FingerIdLimit];
    private readonly RecordRing<TouchInfo> _touchInfoBank = new(TouchInfoBankSize, static () => new TouchInfo(Vector2.Zero, PointerPhase.Began, 0, 0));
    private readonly RecordRing<FingerState> _fingerStateBank = new(FingerStateBankSize, static () => new FingerState(0, Vector2.Zero, PointerPhase.Began));
    private int _currentMusicTime;
    private int _prevMusicTime;
    private int _latestUpdateTouchesFrame = -1;

    /// <summary>The music time given for this frame.</summary>
    public int CurrentMusicTime => _currentMusicTime;

    /// <summary>The music time given before this frame's.</summary>
    public int PrevMusicTime => _prevMusicTime;

    public void UpdateTime(int musicTime)
    {
        _prevMusicTime = _currentMusicTime;
        _currentMusicTime = musicTime;
    }

    /// <summary>Sets both times, as after a resume.</summary>
    public void ResetTime(int musicTime)
    {
        _prevMusicTime = musicTime;
        _currentMusicTime = musicTime;
    }

    /// <summary>Polls the native touches and updates the fingers, at most once per frame.</summary>
    public void UpdateTouches()
    {
        var frame = Time.FrameCount;
        if (_latestUpdateTouchesFrame == frame)
        {
            return;
        }

        _latestUpdateTouchesFrame = frame;
        NativeInput.GetTouches_(_nativeTouchPool);
        UpdateFingerStates();
    }

    public int GetTouchCount() => _touchInfoPool.Count;

    /// <summary>This frame's records, in order, in the array kept for their number.</summary>
    /// <remarks>
    /// The array is refilled by the next call with as many records, as its records are recycled by the next poll: a
    /// steady frame allocates nothing.
    /// </remarks>
    public TouchInfo[] GetTouchInfo()
    {
        var count = _touchInfoPool.Count;
        while (_touchInfoArrays.Count <= count)
        {
            _touchInfoArrays.Add(new TouchInfo[_touchInfoArrays.Count]);
        }

        var records = _touchInfoArrays[count];
        _touchInfoPool.CopyTo(records);
        return records;
    }

    public TouchInfo Convert(NativeTouch nativeTouch) =>
        GetTouchInfo(nativeTouch.x, nativeTouch.y, PhaseOf(nativeTouch.phase), _currentMusicTime, nativeTouch.fingerID);

    /// <summary>A free record of the touch ring, overwritten with these values.</summary>
    public TouchInfo GetTouchInfo(float x, float y, PointerPhase phase, int musicTime, int fingerId)
    {
        var record = _touchInfoBank.Take();
        record.ScreenPoint = new Vector2(x, y);
        record.Phase = phase;
        record.MusicTimeMsec = musicTime;
        record.FingerId = fingerId;
        return record;
    }

    /// <summary>A free record of the finger ring, overwritten with these values.</summary>
    public FingerState GetFingetState(int id, float x, float y, PointerPhase phase)
    {
        var record = _fingerStateBank.Take();
        record.Id = id;
        record.Position = new Vector2(x, y);
        record.Phase = phase;
        return record;
    }

    private static PointerPhase PhaseOf(int nativePhase) => nativePhase switch
    {
        0 => PointerPhase.Began,
        3 or 4 => PointerPhase.Ended,
        _ => PointerPhase.Moved,
    };

    private void UpdateFingerStates()
    {
        // Last frame's records are handed back: consumers read them in the frame that polled them.
        _touchInfoPool.Clear();
        _touchInfoBank.ReleaseAll();
        foreach (var touch in _nativeTouchPool)
        {
            var id = touch.fingerID;
            if ((uint)id >= FingerIdLimit)
            {
                continue;
            }

            switch (touch.phase)
            {
                case 1 or 2:
                    if (_fingerList[id] is { } finger)
                    {
                        finger.Position = new Vector2(touch.x, touch.y);
                    }

                    break;
                case 3 or 4:
                    ReleaseFinger(id);
                    _touchInfoPool.Add(Convert(touch));
                    break;
                case 0:
                    ReleaseFinger(id);
                    _fingerList[id] = GetFingetState(id, touch.x, touch.y, PointerPhase.Began);
                    _touchInfoPool.Add(Convert(touch));
                    break;
            }
        }

        for (var id = 0; id < FingerIdLimit; id++)
        {
            if (_fingerList[id] is { } finger)
            {
                _touchInfoPool.Add(GetTouchInfo(finger.Position.X, finger.Position.Y, PointerPhase.Moved, _currentMusicTime, id));
            }
        }
    }

    private void ReleaseFinger(int id)
    {
        if (_fingerList[id] is { } finger)
        {
            _fingerStateBank.Release(finger);
            _fingerList[id] = null;
        }
    }

    /// <summary>A finger that is down: its id, latest position and phase.</summary>
    public sealed class FingerState(int id, Vector2 position, PointerPhase phase)
    {
        public int Id { get; set; } = id;

        public Vector2 Position { get; set; } = position;

        public PointerPhase Phase { get; set; } = phase;
    }
}
