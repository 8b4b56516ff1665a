using System.Diagnostics;
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// Runs a world in a desktop window in real time: reads the pointer and keys into the world's input, steps the
/// world, then draws the main camera's view and the interface canvases into the game's 9:16 view, letterboxed
/// in the window. Closing the window tells the world it lost focus and quits it, so settings are flushed.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    /// <summary>Log area of the window's lines.</summary>
    public const string LOG_AREA = "Window";

    private static readonly RlColor _barColor = new(0, 0, 0, 255);

    private readonly WindowOptions _options;
    private readonly PointerReader _pointer = new();
    private readonly FramePacer _pacer = new();
    private readonly AudioDevice _audio = new();
    private IAudioDevice? _silentAudio;
    private TextureCache? _textures;
    private MeshCache? _meshes;
    private FontSet? _fonts;
    private SceneRenderer? _scene;
    private CanvasRenderer? _canvases;
    private RenderTexture2D _view;
    private long _lastFrameStart;
    private float _lastDelta;
    private ImGuiLayer? _imGui;
    private bool _hasFocus = true;
    private bool _minimized;
    private bool _vsync;
    private WindowPlacement? _windowedPlacement;

    /// <summary>Creates a host for a world; <see cref="Open"/> opens the window.</summary>
    public RaylibHost(World world, WindowOptions options)
    {
        World = world;
        _options = options;
    }

    /// <summary>The world run.</summary>
    public World World { get; }

    /// <summary>True between <see cref="Open"/> and <see cref="Close"/>.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The game's view inside the window, in window pixels.</summary>
    public Rect ViewRect { get; private set; }

    /// <summary>Where the window's top left corner is on the desktop, in pixels.</summary>
    public Vector2 WindowPosition => Rl.GetWindowPosition();

    /// <summary>Where the window stood, its size and whether it was fullscreen, read as it closed; null before.</summary>
    public WindowPlacement? LastPlacement { get; private set; }

    /// <summary>Time between frame starts, seconds; frames longer than a quarter over the target count as late.</summary>
    public FrameTimingStats FrameIntervals { get; } = new(budgetSeconds: 1.25 / 60.0);

    /// <summary>
    /// Opens the window, the audio device and the drawing resources; throws <see cref="InvalidOperationException"/>
    /// saying why when there is no display to open it on.
    /// </summary>
    public void Open()
    {
        if (IsOpen)
        {
            return;
        }
        // The fonts are rasterised on worker threads while the window opens.
        var fontRasters = FontSet.Rasterise(_options.FontsFolder);
        if (!DisplayProbe.TryHoldDisplay(out var display, out var reason))
        {
            throw new InvalidOperationException($"The window cannot open: {reason}.");
        }
        using (display)
        {
            Rl.SetTraceLogLevel(TraceLogLevel.Warning);
            Rl.SetConfigFlags(ConfigFlags.ResizableWindow);
            Rl.InitWindow(_options.Width, _options.Height, _options.Title);
        }
        if (!Rl.IsWindowReady())
        {
            throw new InvalidOperationException("The window could not be opened.");
        }
        Rl.SetWindowMinSize(90, 160);
        Restore(_options.Placement);
        // Escape is the game's back key, not a way to close the window.
        Rl.SetExitKey(KeyboardKey.Null);
        _audio.Open();
        if (_audio.IsOpen)
        {
            _silentAudio = World.Audio;
            World.Audio = _audio;
        }
        _textures = new TextureCache();
        _meshes = new MeshCache();
        _fonts = new FontSet(_options.FontsFolder, fontRasters);
        _scene = new SceneRenderer(_textures, _meshes, _fonts);
        _canvases = new CanvasRenderer(_textures, _fonts);
        UpdateView();
        _lastFrameStart = 0;
        IsOpen = true;
        Log.Info($"window {_options.Width}x{_options.Height}, audio {(_audio.IsOpen ? "on" : "off")}", LOG_AREA);
    }

    /// <summary>
    /// Runs frames until the window is closed, the game quits or <paramref name="frames"/> have run; with a
    /// screenshot path the last frame's picture is saved there as PNG. Returns false when a screenshot was asked
    /// for and not saved, because saving failed or the run ended before the last frame.
    /// </summary>
    public bool Run(int? frames = null, string? screenshotPath = null)
    {
        Open();
        var saved = screenshotPath is null || frames is null;
        for (var frame = 1; frames is null || frame <= frames; frame++)
        {
            var last = frame == frames;
            if (!RunFrame(last ? screenshotPath : null, out var written))
            {
                break;
            }
            if (last)
            {
                saved = written;
            }
        }
        return saved;
    }

    /// <summary>Runs one frame; false once the window has been closed or the game has quit.</summary>
    public bool RunFrame() => RunFrame(null, out _);

    /// <summary>Runs one frame and saves its picture as PNG; false once the window has been closed or the game has quit.</summary>
    public bool RunFrame(string? screenshotPath, out bool screenshotSaved)
    {
        screenshotSaved = screenshotPath is null;
        if (!IsOpen)
        {
            return false;
        }
        if (Rl.WindowShouldClose() || World.QuitRequested)
        {
            Close();
            return false;
        }
        var start = Stopwatch.GetTimestamp();
        var mark = FrameAllocationStats.Mark();
        var delta = _lastDelta = _lastFrameStart == 0 ? 1f / Math.Max(World.TargetFrameRate, 1) : (float)Stopwatch.GetElapsedTime(_lastFrameStart, start).TotalSeconds;
        if (_lastFrameStart != 0)
        {
            FrameIntervals.Record(delta);
        }
        _lastFrameStart = start;

        if (Rl.IsWindowResized())
        {
            UpdateView();
        }
        FollowWindowState();
        _pointer.Read(World.Input, ViewRect, _imGui is { WantsPointer: true } && IsDebugPanelOpen);
        World.Frame(delta);
        _audio.Update();
        if (World.QuitRequested)
        {
            Close();
            return false;
        }
        Draw();
        if (screenshotPath is not null)
        {
            screenshotSaved = SaveScreenshot(screenshotPath);
        }
        if (_options.ScreenshotFolder is { } folder && Rl.IsKeyPressed(KeyboardKey.F10))
        {
            SaveScreenshot(Path.Combine(folder, $"sandbelt-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png"));
        }
        Rl.EndDrawing();
        _textures!.EndFrame();
        _meshes!.EndFrame();
        World.FrameAllocations.Record(mark);
        World.FrameStats.Record(Stopwatch.GetElapsedTime(start));
        _pacer.Wait(World.TargetFrameRate);
        return true;
    }

    /// <summary>
    /// Tells the world it lost focus and quits it (flushing its settings), then releases the drawing resources,
    /// the audio device and the window. Safe to call more than once.
    /// </summary>
    public void Close()
    {
        if (!IsOpen)
        {
            return;
        }
        // Closing loses focus first, unless it was lost already, so whatever saves on focus loss saves once.
        if (_hasFocus)
        {
            _hasFocus = false;
            World.SendApplicationFocus(false);
        }
        World.Quit();
        LastPlacement = CurrentPlacement();
        Rl.UnloadRenderTexture(_view);
        _canvases = null;
        _imGui?.Dispose();
        _imGui = null;
        _scene?.Dispose();
        _fonts?.Dispose();
        _meshes?.Dispose();
        _textures?.Dispose();
        if (_silentAudio is not null)
        {
            // Whatever still stops or plays after the window has gone goes nowhere.
            World.Audio = _silentAudio;
            _silentAudio = null;
        }
        _audio.Dispose();
        Rl.CloseWindow();
        IsOpen = false;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Close();
        _pointer.Dispose();
    }

    private void Draw()
    {
        Rl.BeginTextureMode(_view);
        var camera = World.MainCamera;
        Rl.ClearBackground(camera is null ? _barColor : camera.BackgroundColor.ToRaylib());
        if (camera is not null && camera.IsActiveAndEnabled)
        {
            _scene!.Draw(World, camera);
        }
        _canvases!.Draw(World);
        Rl.EndTextureMode();

        Rl.BeginDrawing();
        Rl.ClearBackground(_barColor);
        var view = ViewRect;
        // Render textures are stored upside down; a negative source height draws them upright.
        Rl.DrawTexturePro(
            _view.Texture,
            new Rectangle(0, 0, _view.Texture.Width, -_view.Texture.Height),
            new Rectangle(view.X, view.Y, view.Width, view.Height),
            Vector2.Zero,
            0f,
            RlColor.White);
        DrawDebugPanel();
    }

    private bool IsDebugPanelOpen => World.Services.Find<DebugOverlay>() is { IsOpen: true };

    // The panel's native library loads when the panel first opens; if it cannot, the panel stays shut and says why.
    private void DrawDebugPanel()
    {
        if (World.Services.Find<DebugOverlay>() is not { IsOpen: true } overlay)
        {
            return;
        }
        if (_imGui is null)
        {
            _imGui = ImGuiLayer.TryCreate(out var reason);
            if (_imGui is null)
            {
                overlay.MarkUnavailable(reason ?? "the native library did not load");
                return;
            }
        }
        _imGui.Draw(overlay, _lastDelta);
    }

    private bool SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Rl.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }
            if (Rl.ExportImage(image, path))
            {
                Log.Info($"screenshot {image.Width}x{image.Height} saved to {path}", LOG_AREA);
                return true;
            }
            Log.Error($"screenshot could not be written to {path}", LOG_AREA);
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"screenshot could not be written to {path}: {e.Message}", LOG_AREA);
            return false;
        }
        finally
        {
            Rl.UnloadImage(image);
        }
    }

    private void UpdateView()
    {
        var window = new Vector2(Rl.GetScreenWidth(), Rl.GetScreenHeight());
        ViewRect = Letterbox.Fit(window);
        if (_view.Id != 0)
        {
            Rl.UnloadRenderTexture(_view);
        }
        _view = Rl.LoadRenderTexture((int)ViewRect.Width, (int)ViewRect.Height);
        Rl.SetTextureFilter(_view.Texture, TextureFilter.Point);
    }

    // A fullscreen window keeps the windowed size and position it had, to come back to them and to store them.
    private WindowPlacement CurrentPlacement()
    {
        var fullscreen = Rl.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (fullscreen && _windowedPlacement is { } windowed)
        {
            return windowed with { Fullscreen = true };
        }
        var position = Rl.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, Rl.GetScreenWidth(), Rl.GetScreenHeight(), fullscreen);
    }

    private void Restore(WindowPlacement? placement)
    {
        if (placement is null)
        {
            return;
        }
        Rl.SetWindowSize(placement.Width, placement.Height);
        Rl.SetWindowPosition(placement.X, placement.Y);
        if (placement.Fullscreen)
        {
            ToggleFullscreen();
        }
    }

    private void ToggleFullscreen()
    {
        if (!Rl.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            _windowedPlacement = CurrentPlacement();
        }
        Rl.ToggleBorderlessWindowed();
        UpdateView();
    }

    private void FollowWindowState()
    {
        if (Rl.IsKeyPressed(KeyboardKey.F11))
        {
            ToggleFullscreen();
        }
        var focused = Rl.IsWindowFocused();
        if (focused != _hasFocus)
        {
            _hasFocus = focused;
            World.SendApplicationFocus(focused);
        }
        // A minimised window is the desktop's paused application.
        var minimized = Rl.IsWindowMinimized();
        if (minimized != _minimized)
        {
            _minimized = minimized;
            World.SendApplicationPause(minimized);
        }
        if (World.VSync != _vsync)
        {
            _vsync = World.VSync;
            if (_vsync)
            {
                Rl.SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                Rl.ClearWindowState(ConfigFlags.VSyncHint);
            }
        }
    }
}
