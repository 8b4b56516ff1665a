using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Corvane.ApplicationBase;

/// <summary>
/// The loading screen: the game's name over a bar with its percentage, drawn over everything and kept across
/// scene loads. While shown it eases its bar towards the mean of the scene's and the outside SDKs' progress;
/// once the bar is full it fades out over seven frames and raises <see cref="LoadingCompletedEvent"/>. Showing it
/// raises <see cref="LoadingStartedEvent"/>.
/// </summary>
public sealed class Loading : Component
{
    /// <summary>Above every view, so nothing of the scene behind shows through or takes a press.</summary>
    public const int SORTING_ORDER = 1000;

    /// <summary>Share of the way to the target progress the bar covers each frame.</summary>
    private const float PROGRESS_EASING = 0.25f;

    /// <summary>A bar this close to full is shown full, so the easing does not crawl over its last pixels.</summary>
    private const float FULL_SNAP = 0.99f;

    /// <summary>Alpha lost each frame of hiding: from full, the seventh frame ends it.</summary>
    private const float FADE_STEP = 0.15f;

    private float _progress;

    // The screen's own parts: Create builds them under the screen's canvas, so they come and go with it.
    private sealed record Parts(LoadingProgressBar Bar, CanvasGroup Fade, Text Version, GameObject Logos);

    private Parts? _parts;

    private Parts Built => _parts ?? throw new InvalidOperationException("The loading screen is built by Loading.Create.");

    /// <summary>The bar and its percentage.</summary>
    public LoadingProgressBar LoadingBarImage => Built.Bar;

    /// <summary>Fades the whole screen.</summary>
    public CanvasGroup CanvasGroup => Built.Fade;

    public Text VersionText => Built.Version;

    /// <summary>The game's name and the grains over it.</summary>
    public GameObject LogosContainer => Built.Logos;

    /// <summary>Progress of the scene being loaded, 0..1.</summary>
    public float SceneProgress { get; set; }

    /// <summary>Progress of the outside SDKs' start-up, 0..1; it stays full once they have started.</summary>
    public float SdkProgress { get; set; }

    /// <summary>True while the screen is up.</summary>
    public bool IsShown => GameObject.ActiveSelf;

    /// <summary>
    /// Builds the screen, shown, on a canvas of its own kept across scene loads. Layout in the 1080 x 1920
    /// reference canvas: the name a little above the middle, the bar in the lower third, the version at the foot.
    /// </summary>
    public static Loading Create(World world, LoadingScreenLook look)
    {
        var canvas = world.CreateObject("Loading").AddComponent<Canvas>();
        canvas.SortingOrder = SORTING_ORDER;
        world.Scenes.DontDestroyOnLoad(canvas.GameObject);
        var loading = canvas.GameObject.AddComponent<Loading>();
        var fade = canvas.GameObject.AddComponent<CanvasGroup>();
        var root = canvas.Transform;

        var background = AddImage(world, "Background", root, look.Background);
        background.RectTransform.Stretch();
        // Two low dunes across the foot of the screen, as the sand settles at the bottom of a picture.
        AddImage(world, "DuneBack", root, Color.Lerp(look.Background, look.Dune, 0.5f), 400f)
            .RectTransform.Set(new Vector2(-0.35f, 0f), new Vector2(0.85f, 0f), new Vector2(0.5f, 0.5f), new Vector2(0f, 800f), new Vector2(0f, 20f));
        AddImage(world, "DuneFront", root, look.Dune, 300f)
            .RectTransform.Set(new Vector2(0.2f, 0f), new Vector2(1.45f, 0f), new Vector2(0.5f, 0.5f), new Vector2(0f, 600f), new Vector2(0f, -120f));

        var logos = world.CreateObject("Logos", root);
        logos.AddComponent<RectTransform>().Set(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 700f), new Vector2(0f, 260f));
        BuildGrains(world, logos.Transform, look.Grains);
        var title = AddText(world, "Title", logos.Transform, look.Title, 190f, look.TitleColor);
        title.RectTransform.Set(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 240f), new Vector2(0f, -10f));
        var tagline = AddText(world, "Tagline", logos.Transform, look.Tagline, 54f, look.TaglineColor);
        tagline.Style = FontStyle.Regular;
        tagline.RectTransform.Set(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 90f), new Vector2(0f, -170f));

        var track = AddImage(world, "BarTrack", root, look.BarTrack, 38f);
        track.RectTransform.Set(new Vector2(0.5f, 0.3f), new Vector2(0.5f, 0.3f), new Vector2(0.5f, 0.5f), new Vector2(780f, 76f), Vector2.Zero);
        var fill = AddImage(world, "BarFill", track.Transform, look.BarFill, 28f);
        fill.RaycastTarget = false;
        fill.RectTransform.Stretch(10f);
        var percent = AddText(world, "Percent", root, "0%", 64f, look.PercentColor);
        percent.RectTransform.Set(new Vector2(0.5f, 0.3f), new Vector2(0.5f, 0.3f), new Vector2(0.5f, 1f), new Vector2(780f, 90f), new Vector2(0f, -64f));

        var version = AddText(world, "Version", root, ApplicationVersion.Label, 38f, look.VersionColor);
        version.Style = FontStyle.Regular;
        version.RectTransform.Set(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(0f, 40f));

        loading._parts = new Parts(new LoadingProgressBar(fill, percent), fade, version, logos);
        loading.LoadingBarImage.SetFillAmount(0f);
        return loading;
    }

    /// <summary>Resets the scene progress and shows the screen from an empty bar.</summary>
    public void Init()
    {
        SceneProgress = 0f;
        Show();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var target = Math.Clamp((SceneProgress + SdkProgress) * 0.5f, 0f, 1f);
        if (_progress < target)
        {
            _progress += (target - _progress) * PROGRESS_EASING;
            if (_progress > FULL_SNAP)
            {
                _progress = 1f;
            }
            LoadingBarImage.SetFillAmount(_progress);
        }
        if (_progress == 1f)
        {
            Hide();
        }
    }

    private void Show()
    {
        CanvasGroup.Alpha = 1f;
        _progress = 0f;
        LoadingBarImage.SetFillAmount(0f);
        GameObject.SetActive(true);
        World.Events.Raise(new LoadingStartedEvent());
        LogosContainer.SetActive(true);
    }

    private void Hide()
    {
        CanvasGroup.Alpha -= FADE_STEP;
        LoadingBarImage.SetFillAmount(1f);
        if (CanvasGroup.Alpha <= 0f)
        {
            LogosContainer.SetActive(false);
            GameObject.SetActive(false);
            World.Events.Raise(new LoadingCompletedEvent());
        }
    }

    private static void BuildGrains(World world, Transform parent, IReadOnlyList<Color> colors)
    {
        const float SIDE = 64f;
        const float GAP = 22f;
        var width = (colors.Count * SIDE) + ((colors.Count - 1) * GAP);
        for (var i = 0; i < colors.Count; i++)
        {
            var grain = AddImage(world, "Grain", parent, colors[i], 16f);
            // A gentle arch, like a handful of sand thrown over the name.
            var x = (-width / 2f) + (SIDE / 2f) + (i * (SIDE + GAP));
            var lift = 30f * (1f - MathF.Pow((2f * i / Math.Max(colors.Count - 1, 1)) - 1f, 2f));
            grain.RectTransform.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(SIDE), new Vector2(x, 190f + lift));
        }
    }

    private static Image AddImage(World world, string name, Transform parent, Color color, float cornerRadius = 0f)
    {
        var image = world.CreateObject(name, parent).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    private static Text AddText(World world, string name, Transform parent, string value, float size, Color color)
    {
        var text = world.CreateObject(name, parent).AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color;
        return text;
    }
}
