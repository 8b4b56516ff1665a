namespace Corvane.ApplicationBase;

/// <summary>One level event: what happened, in which level, when (Unix seconds).</summary>
public sealed class AppEventData
{
    public AppEventType Type { get; set; }

    public int Level { get; set; }

    public int Time { get; set; }
}
