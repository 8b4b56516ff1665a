using Engine.Content;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Sounds;

namespace UI;

/// <summary>
/// The world's view layouts, each read from content/ui the first time its view opens and kept for every later
/// opening, with the shared colour palette (content/ui/Palette.json) they name colours from, and the players of
/// the press feedback every button gets.
/// </summary>
public sealed class ViewTemplates : IWorldSystem
{
    /// <summary>The content folder of the layouts.</summary>
    public const string FOLDER = "ui";

    /// <summary>The palette's file name in that folder.</summary>
    public const string PALETTE_NAME = "Palette";

    private readonly World _world;
    private readonly Dictionary<string, ViewLayout> _layouts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    private IReadOnlyDictionary<string, Color>? _palette;

    private ViewTemplates(World world, ISoundSystem soundSystem, IHapticsSystem hapticsSystem)
    {
        _world = world;
        SoundSystem = soundSystem;
        HapticsSystem = hapticsSystem;
    }

    /// <summary>Plays the button-click sound of every button the views build.</summary>
    public ISoundSystem SoundSystem { get; }

    /// <summary>Plays the light press haptic of every button the views build.</summary>
    public IHapticsSystem HapticsSystem { get; }

    /// <summary>Gives a world its templates; a second call keeps the first.</summary>
    public static ViewTemplates Install(World world, ISoundSystem soundSystem, IHapticsSystem hapticsSystem)
    {
        var templates = world.GetSystem<ViewTemplates>();
        if (templates is null)
        {
            templates = new ViewTemplates(world, soundSystem, hapticsSystem);
            world.AddSystem(templates);
        }
        return templates;
    }

    /// <summary>The world's templates.</summary>
    /// <exception cref="InvalidOperationException">None were installed in the world.</exception>
    public static ViewTemplates Of(World world) =>
        world.GetSystem<ViewTemplates>()
            ?? throw new InvalidOperationException("This world has no view templates; its composition root installs them.");

    /// <summary>The layout of a view by its name ("GameView" is content/ui/GameView.json), read on first use.</summary>
    /// <exception cref="ContentException">The file is missing or not a valid layout; the message names it.</exception>
    public ViewLayout Load(string viewName)
    {
        if (_layouts.TryGetValue(viewName, out var layout))
        {
            return layout;
        }
        var content = _world.Content;
        var name = FOLDER + "/" + viewName;
        var path = content.PathOf(name, ContentLibrary.JSON_EXTENSION);
        var json = System.Text.Encoding.UTF8.GetString(content.LoadBytes(name, ContentLibrary.JSON_EXTENSION));
        layout = ViewLayoutReader.Parse(viewName, path, json, Palette());
        _layouts.Add(viewName, layout);
        return layout;
    }

    /// <summary>Builds a new instance of a view's layout on a canvas of its own under <paramref name="root"/>.</summary>
    /// <exception cref="ContentException">The layout or one of its pictures cannot be read.</exception>
    public ViewWidgets Instantiate(string viewName, GameObject root)
    {
        var layout = Load(viewName);
        var canvas = root.GetComponent<Canvas>() ?? root.AddComponent<Canvas>();
        return layout.Instantiate(canvas, SoundSystem, HapticsSystem, Texture);
    }

    void IWorldSystem.FixedStep()
    {
    }

    void IWorldSystem.Frame()
    {
    }

    private Texture2D Texture(string name)
    {
        if (!_textures.TryGetValue(name, out var texture))
        {
            texture = _world.Content.LoadPicture(name);
            _textures.Add(name, texture);
        }
        return texture;
    }

    private IReadOnlyDictionary<string, Color> Palette()
    {
        if (_palette is not null)
        {
            return _palette;
        }
        var name = FOLDER + "/" + PALETTE_NAME;
        if (!_world.Content.Exists(name, ContentLibrary.JSON_EXTENSION))
        {
            return _palette = new Dictionary<string, Color>();
        }
        var path = _world.Content.PathOf(name, ContentLibrary.JSON_EXTENSION);
        var hexes = _world.Content.LoadJson<Dictionary<string, string>>(name);
        var palette = new Dictionary<string, Color>(StringComparer.Ordinal);
        foreach (var (key, hex) in hexes)
        {
            try
            {
                palette[key] = Color.FromHex(hex);
            }
            catch (FormatException)
            {
                throw new ContentException(path, $"colour '{key}' is '{hex}', not #RRGGBB or #RRGGBBAA");
            }
        }
        return _palette = palette;
    }
}
