/*
 * Draws the developer panel and passes its clicks to DebugActions, which makes the changes. Create
 * hooks Draw up as the content of DebugOverlay, and Update toggles that overlay. Both services
 * must be registered in the world before the panel uses them.
 */
using Boosters;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;

namespace Debugging;

/// <summary>
/// The developer panel: F1 opens and closes it in any build; the window draws it over the game. Its sections are
/// the level, the economy, the boosters, the clock, the switches features add and the live variables.
/// </summary>
public sealed class DebugPanel : Component
{
    private const int COIN_STEP = 500;
    /// <summary>
    /// 1800 seconds. The "+30 min" label is separate text, so the two have to change together.
    /// </summary>
    private const long CLOCK_STEP_SECONDS = 30 * 60;
    private const int BOOSTER_STEP = 3;

    /// <summary>
    /// Kept in a field because the input widget edits it by reference across frames. Numbers below
    /// 1 are raised to 1 by JumpToLevel.
    /// </summary>
    private int _levelToJumpTo = 1;

    private DebugOverlay Overlay => World.Services.Get<DebugOverlay>();

    private DebugActions Actions => World.Services.Get<DebugActions>();

    /// <summary>Builds the panel, kept across scene loads; it opens at once with <paramref name="open"/>.</summary>
    public static DebugPanel Create(World world, bool open)
    {
        var root = world.CreateObject(nameof(DebugPanel));
        world.Scenes.DontDestroyOnLoad(root);
        var panel = root.AddComponent<DebugPanel>();
        // Needs the component to exist, since Overlay is looked up through the panel's World. The
        // overlay then holds on to this panel, which is why its object must outlive a scene.
        panel.Overlay.Content = panel.Draw;
        if (open)
        {
            // Toggle flips the state, so this opens the overlay only if it was closed.
            panel.Overlay.Toggle();
        }
        return panel;
    }

    /// <summary>The panel's widgets for one frame.</summary>
    public void Draw(IDebugGui gui)
    {
        if (gui.Section("Level"))
        {
            if (gui.Button("Complete"))
            {
                Actions.CompleteLevel();
            }
            gui.SameLine();
            if (gui.Button("Fail"))
            {
                Actions.FailLevel();
            }
            gui.InputInt("level", ref _levelToJumpTo);
            if (gui.Button("Jump to level"))
            {
                Actions.JumpToLevel(_levelToJumpTo);
            }
        }
        if (gui.Section("Economy"))
        {
            if (gui.Button($"+{COIN_STEP} coins"))
            {
                Actions.AddCoins(COIN_STEP);
            }
            gui.SameLine();
            if (gui.Button("+1 life"))
            {
                Actions.AddLives(1);
            }
            gui.SameLine();
            if (gui.Button("Shop"))
            {
                Actions.OpenShop();
            }
        }
        // The null test comes first, so without a booster library not even the section heading is
        // drawn.
        if (Actions.Boosters is { } boosters && gui.Section("Boosters"))
        {
            foreach (var type in Enum.GetValues<BoosterType>())
            {
                DrawBooster(gui, boosters[type]);
            }
        }
        if (gui.Section("Clock"))
        {
            // Whole minutes by integer division; one day, 86400 s, shows as 1440.
            gui.Text($"moved {Actions.ClockOffsetSeconds / 60} min");
            if (gui.Button("+30 min"))
            {
                Actions.MoveClock(CLOCK_STEP_SECONDS);
            }
            gui.SameLine();
            if (gui.Button("+1 day"))
            {
                Actions.MoveClock(24 * 60 * 60);
            }
        }
        if (gui.Section("Switches"))
        {
            foreach (var (name, value) in Actions.Switches)
            {
                // The checkbox needs a variable to write to, so it edits a copy, and the switch is
                // set only when the checkbox reports a change.
                var on = value.Value;
                if (gui.Checkbox(name, ref on))
                {
                    value.SetValue(on);
                }
            }
        }
        if (gui.Section("Variables"))
        {
            // Sorted and read again on each draw, so the values shown are current.
            foreach (var (name, value) in Actions.Variables())
            {
                gui.Text($"{name} = {value}");
            }
        }
    }

    protected override void Update()
    {
        if (World.Input.WasKeyPressed(Key.F1))
        {
            Overlay.Toggle();
        }
    }

    private void DrawBooster(IDebugGui gui, Booster booster)
    {
        var type = booster.Type;
        // Locked is tested first, so a locked booster never shows a pending free use. The last
        // case is empty, and TrimEnd removes the space it leaves after the count.
        var state = !booster.IsUnlocked ? $"locked until level {booster.UnlockLevel}"
            : booster.HasFreeUse ? "free use pending"
            : "";
        gui.Text($"{type}: {booster.Count} {state}".TrimEnd());
        if (gui.Button($"+{BOOSTER_STEP} {type}"))
        {
            Actions.AddBoosters(type, BOOSTER_STEP);
        }
        gui.SameLine();
        if (gui.Button($"-1 {type}"))
        {
            Actions.AddBoosters(type, -1);
        }
        if (!booster.IsUnlocked)
        {
            gui.SameLine();
            if (gui.Button($"Unlock {type}"))
            {
                Actions.UnlockBooster(type);
            }
        }
    }
}
