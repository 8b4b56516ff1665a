using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Scenes;

namespace Engine.Raylib.Tests;

/// <summary>Runs the boot scene in a real window; needs a display (CI runs these under Xvfb).</summary>
public sealed class RaylibHostWindowTests
{
    private static readonly Color32 _black = new(0, 0, 0, 255);

    [SkippableTheory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void WindowClickOnTheTestButtonReachesItThroughTheRealInputPath(int width, int height)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "no display to open a window on");
        using var pointer = XTestPointer.TryOpen();
        Skip.If(pointer is null, "the display cannot take synthesised pointer events (no XTest)");
        var world = new World(seed: 1);
        world.Scenes.Register(SceneManager.BOOT, "Boot", _ => BootTestScene.Build(world));
        world.Scenes.LoadSceneAsync(SceneManager.BOOT, LoadSceneMode.Single);
        using var host = new RaylibHost(world, new WindowOptions
        {
            Width = width,
            Height = height,
            FontsFolder = Path.Combine(AppContext.BaseDirectory, "content", "fonts"),
        });
        host.Open();
        RunFrames(host, 5);
        var button = world.FindObjectsOfType<Button>().Single(b => b.Name == BootTestScene.BUTTON_NAME);
        var caption = button.GameObject.GetComponentInChildren<Text>()!;
        Assert.Equal(BootTestScene.BUTTON_CAPTION, caption.Value);

        var onDesktop = host.WindowPosition + host.ViewRect.Min + button.GetComponent<RectTransform>()!.ScreenCenter!.Value;
        pointer!.MoveTo(onDesktop);
        RunFrames(host, 3);
        Assert.Same(button.GameObject, UIInput.Of(world).ElementUnderPointer);
        pointer.Press();
        RunFrames(host, 3);
        Assert.True(button.IsPressed);
        pointer.Release();
        RunFrames(host, 3);

        Assert.Equal(BootTestScene.ClickedCaption(1), caption.Value);
        var screenshot = Path.Combine(Path.GetTempPath(), $"sandbelt-window-{Guid.NewGuid():N}.png");
        try
        {
            Assert.True(host.RunFrame(screenshot, out var saved) && saved);
            var picture = PngFile.Load(screenshot);
            Assert.Equal((width, height), (picture.Width, picture.Height));
            var view = host.ViewRect;
            Assert.NotEqual(_black, picture.GetPixel(width / 2, height / 2));
            if (view.X > 0)
            {
                Assert.Equal(_black, picture.GetPixel((int)view.X / 2, height / 2));
            }
        }
        finally
        {
            File.Delete(screenshot);
        }
        host.Close();
        Assert.True(world.QuitRequested);
    }

    private static void RunFrames(RaylibHost host, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Assert.True(host.RunFrame());
        }
    }
}
