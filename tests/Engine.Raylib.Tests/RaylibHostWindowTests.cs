/*
 * Runs the small boot scene in a real window and checks what only a window can show: clicks that
 * arrive through the display, pixels that were really drawn, the close button and the loading of
 * fonts. Tests start with OpenDesktop, which skips them where there is no usable display, then
 * build a world with BootWorld and hand it to a RaylibHost. The host must be opened before frames
 * are run, and input sent to the window is seen only in the frames that follow. Comparisons with
 * the picture go through PixelAt, which uses the same camera maths as taps.
 */
using Engine.Content;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Scenes;
using Game.Tests.Scenes.BootTest;

namespace Engine.Raylib.Tests;

/// <summary>Runs the boot scene in a real window; needs a display (CI runs these under Xvfb).</summary>
[Collection(WindowCollection.NAME)]
public sealed class RaylibHostWindowTests
{
    /// <summary>
    /// The colour expected in the bars beside the view.
    /// </summary>
    private static readonly Color32 _black = new(0, 0, 0, 255);

    /// <summary>
    /// The first size is upright like a phone. The second is wide, so an upright view leaves bars
    /// at the sides and the click has to allow for that offset.
    /// </summary>
    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void WindowClickOnTheTestButtonReachesItThroughTheRealInputPath(int width, int height)
    {
        using var desktop = OpenDesktop();
        var world = BootWorld();
        using var host = new RaylibHost(world, Options(width, height, "Sandbelt window test"));
        host.Open();
        RunFrames(host, 5);
        var button = world.FindObjectsOfType<Button>().Single(b => b.Name == BootTestScene.BUTTON_NAME);
        var caption = button.GameObject.GetComponentInChildren<Text>()!;
        Assert.Equal(BootTestScene.BUTTON_CAPTION, caption.Value);

        desktop.MoveTo(host.WindowPosition + host.ViewRect.Min + button.GetComponent<RectTransform>()!.ScreenCenter!.Value);
        RunFrames(host, 3);
        // Checking the element under the pointer first tells a wrong position apart from a press
        // that got lost.
        Assert.Same(button.GameObject, UIInput.Of(world).ElementUnderPointer);
        desktop.Press();
        // Frames run between press and release here, because IsPressed can be seen only while the
        // button is held.
        RunFrames(host, 3);
        Assert.True(button.IsPressed);
        desktop.Release();
        RunFrames(host, 3);

        // One press and release must count as exactly one click.
        Assert.Equal(BootTestScene.ClickedCaption(1), caption.Value);
        var screenshot = Path.Combine(Path.GetTempPath(), $"sandbelt-window-{Guid.NewGuid():N}.png");
        try
        {
            // The call has two results: the return value says that the window is still running,
            // and saved that the picture was written.
            Assert.True(host.RunFrame(screenshot, out var saved) && saved);
            var picture = PngFile.Load(screenshot);
            // The picture covers the whole window with its bars, so window coordinates can be used
            // in it directly.
            Assert.Equal((width, height), (picture.Width, picture.Height));
            Assert.NotEqual(_black, picture.GetPixel(width / 2, height / 2));
            var view = host.ViewRect;
            // The sample lies halfway across the left bar: a view starting at x = 400 is checked
            // at x = 200. A view that starts at 0 has no bar to look at.
            if (view.X > 0)
            {
                Assert.Equal(_black, picture.GetPixel((int)view.X / 2, height / 2));
            }
            // Where the engine's camera maths puts an object is where the window drew it: taps and rays agree
            // with the picture.
            var green = PixelAt(world, picture, view, "Ball");
            // The channels are compared with each other and not with an exact colour, so shading
            // may change the brightness. The lead of 40 rules out grey, where all three are about
            // equal.
            Assert.True(green.G > green.R + 40 && green.G > green.B, $"the green ball is not where the camera says: {green}");
            var purple = PixelAt(world, picture, view, "Capsule");
            Assert.True(purple.B > purple.G + 40 && purple.R > purple.G, $"the purple capsule is not where the camera says: {purple}");
        }
        finally
        {
            // The picture is deleted even when a check above has failed.
            File.Delete(screenshot);
        }
    }

    [SkippableFact]
    public void WindowCloseRequestLosesFocusThenQuitsTheWorld()
    {
        using var desktop = OpenDesktop();
        var world = BootWorld();
        // RequestClose finds the window by its title, so the GUID keeps it from picking another
        // one.
        var title = $"Sandbelt close test {Guid.NewGuid():N}";
        using var host = new RaylibHost(world, Options(540, 960, title));
        host.Open();
        RunFrames(host, 3);
        // The component and the handler below write to the same list, which is what makes their
        // order comparable.
        var heard = world.CreateObject("listener").AddComponent<ShutdownListener>().Heard;
        world.Quitting += () => heard.Add("quitting");

        Assert.True(desktop.RequestClose(title), "the window was not found on the display");
        var frames = 0;
        // RunFrame returns false once the window is closed. If that never happens, the limit of 60
        // ends the loop and the next check fails.
        while (host.RunFrame() && frames < 60)
        {
            frames++;
        }

        Assert.False(host.IsOpen);
        Assert.True(world.QuitRequested);
        // The order is part of the rule: components hear of the lost focus first, then of the
        // quit, and the world's own event comes last.
        Assert.Equal(["focus lost", "quit", "quitting"], heard);
    }

    [SkippableFact]
    public void WindowWithDamagedOrMissingFontsNamesThemInTheLogAndStillDraws()
    {
        using var desktop = OpenDesktop();
        // A folder of its own lets the test damage fonts without touching the shipped ones.
        var fonts = Directory.CreateTempSubdirectory("sandbelt-fonts-");
        try
        {
            // A regular face cut to its first bytes and no bold face at all.
            var shipped = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf"));
            // The file has 202 bytes: two that replace the start of the real font, then the
            // shipped bytes 2 to 201. The changed start is what makes it unrecognisable as a font.
            // The bold face is simply never written.
            File.WriteAllBytes(Path.Combine(fonts.FullName, "DejaVuSans.ttf"), [0xFF, 0xD8, .. shipped.AsSpan(2, 200)]);
            var world = BootWorld();
            // The capture must begin before the window opens, or messages from loading the fonts
            // would be missed.
            using var log = Diagnostics.Log.Capture();
            using var host = new RaylibHost(world, Options(540, 960, "Sandbelt font test") with { FontsFolder = fonts.FullName });

            host.Open();
            RunFrames(host, 3);

            // The whole line is compared, with level, area and path, so a change to the wording of
            // the log has to be made here as well.
            Assert.Contains(log.Lines, l => l == $"[ERR][Render] Font {Path.Combine(fonts.FullName, "DejaVuSans.ttf")} is damaged: not a TrueType or OpenType font; using the built-in font");
            Assert.Contains(log.Lines, l => l == $"[ERR][Render] Font {Path.Combine(fonts.FullName, "DejaVuSans-Bold.ttf")} is missing; using the built-in font");
            // A bad font is logged as an error but must not stop the game: the window keeps
            // running with the built-in one.
            Assert.True(host.IsOpen);
        }
        finally
        {
            fonts.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Skip.If ends the test by throwing, so a return means that the desktop is there and can't be
    /// null. The caller has to dispose it.
    /// </summary>
    private static X11Desktop OpenDesktop()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display to open a window on");
        var desktop = X11Desktop.TryOpen();
        Skip.If(desktop is null, "the display cannot take synthesised pointer events (no XTest)");
        return desktop!;
    }

    private static World BootWorld()
    {
        var world = new World(seed: 1);
        // The scene is registered with a function that builds it on loading, so this has to come
        // before the load request.
        world.Scenes.Register(SceneManager.BOOT, "Boot", _ => BootTestScene.Build(world));
        world.Scenes.LoadSceneAsync(SceneManager.BOOT, LoadSceneMode.Single);
        return world;
    }

    private static WindowOptions Options(int width, int height, string title) => new()
    {
        Width = width,
        Height = height,
        Title = title,
        FontsFolder = Path.Combine(AppContext.BaseDirectory, "content", "fonts"),
    };

    /// <summary>
    /// Gives the colour drawn where the camera puts the object's centre. Rows are counted from the
    /// bottom, so in a picture 960 high a point 100 below the top is read from row 959 - 100 = 859.
    /// Single throws unless exactly one mesh has the name.
    /// </summary>
    private static Color32 PixelAt(World world, Texture2D picture, Core.Rect view, string objectName)
    {
        var target = world.FindObjectsOfType<MeshRenderer>().Single(r => r.Name == objectName).Transform.Position;
        var screen = world.MainCamera!.WorldToScreenPoint(target, world.Input.ScreenSize);
        // Pictures keep the bottom row first.
        return picture.GetPixel((int)(view.X + screen.X), picture.Height - 1 - (int)(view.Y + screen.Y));
    }

    /// <summary>
    /// Each frame must report that the window is still open, so one that closes early fails at that
    /// frame and not in some later check.
    /// </summary>
    private static void RunFrames(RaylibHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Assert.True(host.RunFrame());
        }
    }

    /// <summary>
    /// Writes down the focus and quit calls in the order they arrive. A gained focus is recorded
    /// too, so an unexpected one would show up in the compared list.
    /// </summary>
    private sealed class ShutdownListener : Component
    {
        public List<string> Heard { get; } = [];

        protected override void OnApplicationFocus(bool hasFocus) => Heard.Add(hasFocus ? "focus gained" : "focus lost");

        protected override void OnApplicationQuit() => Heard.Add("quit");
    }
}
