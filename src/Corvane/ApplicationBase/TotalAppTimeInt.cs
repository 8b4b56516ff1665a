using Corvane.Variables;
using Engine.Services;

namespace Corvane.ApplicationBase;

/// <summary>
/// The whole seconds the application has spent in the foreground, persisted. The period running now is added
/// when read and stored when focus is lost.
/// </summary>
public sealed class TotalAppTimeInt : DBInt
{
    /// <summary>Kind name in the variables file.</summary>
    public const string KIND = "TotalAppTimeInt";

    private IClock _clock = new SystemClock();

    /// <summary>Unix seconds when the running foreground period began; 0 while none is timed.</summary>
    private long _startTime;

    private long Now => _clock.UtcNow.ToUnixTimeSeconds();

    /// <summary>Reads "now" from this clock from here on (the world's, which tests set).</summary>
    public void UseClock(IClock clock) => _clock = clock;

    /// <summary>The stored seconds plus the period running now.</summary>
    public override int GetValue() => _startTime == 0 ? Value : (int)(Value + (Now - _startTime));

    /// <summary>Starts timing a foreground period now.</summary>
    public void SetStartTime() => _startTime = Now;

    /// <summary>Stores the running period, if one is timed, and stops timing.</summary>
    public void SaveTime()
    {
        if (_startTime != 0)
        {
            ApplyChange((int)(Now - _startTime));
            _startTime = 0;
        }
    }
}
