namespace Engine.Diagnostics;

/// <summary>The lines logged on one flow while the capture is open; see <see cref="Log.Capture"/>.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly LogCapture? _outer;
    private readonly Action<LogCapture?> _restore;
    private readonly List<string> _lines = [];
    private readonly Lock _gate = new();

    internal LogCapture(LogCapture? outer, Action<LogCapture?> restore)
    {
        _outer = outer;
        _restore = restore;
    }

    /// <summary>The captured lines, formatted as written.</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_gate)
            {
                return _lines.ToArray();
            }
        }
    }

    /// <summary>True when some captured line contains the text.</summary>
    public bool Contains(string text) => Lines.Any(l => l.Contains(text, StringComparison.Ordinal));

    internal void Add(string line)
    {
        lock (_gate)
        {
            _lines.Add(line);
        }
        _outer?.Add(line);
    }

    /// <summary>Stops capturing; an enclosing capture becomes current again.</summary>
    public void Dispose() => _restore(_outer);
}
