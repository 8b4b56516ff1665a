using Engine.Content;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace UI;

/// <summary>
/// The world's view layouts, each read from content/ui the first time its view opens and kept for every later
/// opening, with the shared colour palette (content/ui/Palette.json) they name colours from. A world service.
/// </summary>
public sealed class ViewTemplates
{
    /// <summary>The content folder of the layouts.</summary>
    public const string FOLDER = "ui";

    /// <summary>The palette's file name in that folder.</summary>
    public const string PALETTE_NAME = "Palette";

    private readonly World _world;
    private readonly Dictionary<string, ViewLayout> _layouts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D> _textures = new(StringComparer.Ordinal);
    private IReadOnlyDictionary<string, Color>? _palette;

    private ViewTemplates(World world) => _world = world;

    /// <summary>The world's templates, made on first use.</summary>
    public static ViewTemplates Of(World world) => world.Services.GetOrRegister(() => new ViewTemplates(world));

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
        return layout.Instantiate(canvas, Texture);
    }

    /// <summary>Builds one top-level widget of a layout under <paramref name="parent"/>, as <see cref="ViewLayout.InstantiateWidget"/> does.</summary>
    /// <exception cref="ContentException">The layout, the widget or one of its pictures cannot be read.</exception>
    public GameObject InstantiateWidget(string layoutName, string widgetName, Transform parent) =>
        Load(layoutName).InstantiateWidget(widgetName, parent, Texture);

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
