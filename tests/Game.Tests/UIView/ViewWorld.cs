using Engine.Content;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Game.Tests.Sound;

namespace Game.Tests.ViewTests;

/// <summary>A headless world with the shipped view layouts (or a folder of its own) and recorded press feedback.</summary>
internal sealed class ViewWorld
{
    public ViewWorld(string? contentRoot = null)
    {
        World = new World(7);
        if (contentRoot is not null)
        {
            World.Content = new ContentLibrary(contentRoot);
        }
        World.Services.Register<Sounds.ISoundSystem>(Feedback);
        World.Services.Register<Sounds.IHapticsSystem>(Feedback);
        Host = new HeadlessHost(World);
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public FeedbackRecorder Feedback { get; } = new();

    /// <summary>Presses and releases the pointer on a button's centre through the interface input, then runs a few frames.</summary>
    public void Press(Button button)
    {
        var centre = button.GetComponent<RectTransform>()!.ScreenCenter
            ?? throw new InvalidOperationException($"{button.Name} is not on a canvas.");
        Host.Tap(centre);
        Host.RunFrames(3);
    }
}
