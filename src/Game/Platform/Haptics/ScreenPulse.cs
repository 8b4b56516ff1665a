using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Time;
using Engine.UI;

namespace Platform.Haptics;

/// <summary>
/// A thin glow along the four edges of the screen that flashes with each burst of a vibration pattern and fades
/// with it, above everything and never in the way of a press.
/// </summary>
public sealed class ScreenPulse : Component
{
    public const int SORTING_ORDER = 1000;
    private const float EDGE_THICKNESS = 18f;

    // The glow is faint even at full strength: it hints at the vibration and never hides the game.
    private const float MAX_ALPHA = 0.45f;
    private const float FADE_SECONDS = 0.08f;
    private static readonly Color _glow = Color.FromHex("#FFF4D6");

    private readonly List<Image> _edges = [];
    private Routine? _playing;

    /// <summary>How strongly the edges glow now, 0 to 1.</summary>
    public float Level { get; private set; }

    public static ScreenPulse Create(World world)
    {
        var canvas = world.CreateObject("ScreenPulse").AddComponent<Canvas>();
        canvas.SortingOrder = SORTING_ORDER;
        world.Scenes.DontDestroyOnLoad(canvas.GameObject);
        var pulse = canvas.GameObject.AddComponent<ScreenPulse>();
        (Vector2 Min, Vector2 Max, Vector2 Pivot, Vector2 Size)[] edges =
        [
            (new(0f, 1f), new(1f, 1f), new(0.5f, 1f), new(0f, EDGE_THICKNESS)),
            (new(0f, 0f), new(1f, 0f), new(0.5f, 0f), new(0f, EDGE_THICKNESS)),
            (new(0f, 0f), new(0f, 1f), new(0f, 0.5f), new(EDGE_THICKNESS, 0f)),
            (new(1f, 0f), new(1f, 1f), new(1f, 0.5f), new(EDGE_THICKNESS, 0f)),
        ];
        foreach (var (min, max, pivot, size) in edges)
        {
            var edge = world.CreateObject("Edge", canvas.Transform).AddComponent<Image>();
            edge.RectTransform.Set(min, max, pivot, size, Vector2.Zero);
            edge.RaycastTarget = false;
            pulse._edges.Add(edge);
        }
        pulse.Show(0f);
        return pulse;
    }

    public void Play(IReadOnlyList<HapticPulse> pattern)
    {
        StopRoutine(_playing);
        _playing = StartRoutine(Pulse(pattern));
    }

    private IEnumerator Pulse(IReadOnlyList<HapticPulse> pattern)
    {
        foreach (var burst in pattern)
        {
            Show(burst.Strength);
            yield return new WaitForSecondsRealtime(burst.Seconds);
            var faded = 0f;
            while (faded < FADE_SECONDS)
            {
                yield return null;
                faded += World.Time.UnscaledDeltaTime;
                Show(burst.Strength * Math.Max(0f, 1f - faded / FADE_SECONDS));
            }
            if (burst.PauseAfter > 0f)
            {
                yield return new WaitForSecondsRealtime(burst.PauseAfter);
            }
        }
        Show(0f);
    }

    private void Show(float strength)
    {
        Level = Math.Clamp(strength, 0f, 1f);
        foreach (var edge in _edges)
        {
            edge.Color = _glow with { A = MAX_ALPHA * Level };
            edge.GameObject.SetActive(Level > 0f);
        }
    }
}
