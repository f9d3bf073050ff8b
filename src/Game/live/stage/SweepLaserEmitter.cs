namespace Tolvane.View.LivePerformance;

/// <summary>One emitter of a computed laser motion: a fixed number of lasers sharing one colour cursor.</summary>
public abstract class SweepLaserEmitter
{
    protected SweepLaserEmitter(bool mirror) => Mirror = mirror;

    /// <summary>A second-half emitter.</summary>
    public bool Mirror { get; }

    /// <summary>The position of the next colour to hand out from the colour table.</summary>
    public int ColorIndex { get; set; }

    /// <summary>The rig's laser maximum, whatever the record runs.</summary>
    public abstract int LaserCount { get; }

    public abstract SweepLaser GetLaser(int laserIndex);

    /// <summary>Starts the first <c>MaxNumber</c> lasers one delay apart and switches the others off.</summary>
    public void Play(LaserLightParameter parameter, SeparateLaserLightParameter separate)
    {
        ArgumentNullException.ThrowIfNull(parameter);
        ArgumentNullException.ThrowIfNull(separate);
        ColorIndex = 0;
        var running = Math.Min(separate.MaxNumber, LaserCount);
        for (var j = 0; j < LaserCount; j++)
        {
            var laser = GetLaser(j);
            if (j < running)
            {
                laser.Play(separate.AngleOffset, parameter.Angle, parameter.Speed, separate.ColorTable, parameter.GetLifetimeInMsec(),
                    parameter.GetDelayInMsec() * j, parameter.BlinkSpeed, parameter.TimeScaleOffset + 1f);
            }
            else
            {
                laser.Stop();
            }
        }
    }

    public void UpdateAllLasers(float deltaTime)
    {
        for (var j = 0; j < LaserCount; j++)
        {
            GetLaser(j).Update(deltaTime);
        }
    }

    public void Pause()
    {
        for (var j = 0; j < LaserCount; j++)
        {
            GetLaser(j).Pause();
        }
    }

    public void Resume()
    {
        for (var j = 0; j < LaserCount; j++)
        {
            GetLaser(j).Resume();
        }
    }

    /// <summary>True while any of its lasers runs.</summary>
    public bool IsPlaying()
    {
        for (var j = 0; j < LaserCount; j++)
        {
            if (GetLaser(j).IsPlaying())
            {
                return true;
            }
        }

        return false;
    }
}
