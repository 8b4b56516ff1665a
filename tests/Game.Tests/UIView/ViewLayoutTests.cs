/*
 * Checks how JSON view layouts in a content folder's ui directory become widget objects, and how
 * faulty ones are refused. The constructor prepares a temporary folder with a palette; a test then
 * writes its layout there, builds a ViewWorld over the folder and takes that world's
 * ViewTemplates. Load gives the layout, while Instantiate builds its widgets under a root object
 * and returns a set that is searched by widget name. The layout file has to be written before
 * either is called. Faults surface as ContentException, whose path and message the tests compare.
 */
using System.Numerics;
using Engine.Content;
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Catalog;
using UI;

namespace Game.Tests.ViewTests;

public sealed class ViewLayoutTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so a Broken.json written by
    /// one case cannot reach the next.
    /// </summary>
    private readonly TempFolder _content = new();

    public ViewLayoutTests()
    {
        // File.WriteAllText creates a file but not its folder, so ui must exist before the palette
        // or a layout is written.
        Directory.CreateDirectory(_content.File("ui"));
        File.WriteAllText(_content.File("ui/Palette.json"), """{ "accent": "#3D7BE0" }""");
    }

    public void Dispose() => _content.Dispose();

    /// <summary>
    /// Each row breaks one rule. The error names the widget, or gives its position counted from one
    /// when the name itself is absent, so the first entry becomes 'widget 1'. The nested groups
    /// show that a child may not share its parent's name, and the mask row that a hole must name a
    /// widget that exists.
    /// </summary>
    [Theory]
    [InlineData("""{ "type": "slider", "name": "Volume", "size": [10, 10] }""", "widget 'Volume': unknown widget type 'slider'")]
    [InlineData("""{ "type": "text", "name": "Title", "size": [10, 10], "text": "Hi" }""", "widget 'Title': missing field 'fontSize'")]
    [InlineData("""{ "type": "panel", "name": "Box", "color": "#FFFFFF" }""", "widget 'Box': missing field 'size'")]
    [InlineData("""{ "type": "button", "name": "Ok", "size": [10, 10] }""", "widget 'Ok': missing field 'color'")]
    [InlineData("""{ "type": "panel", "size": [10, 10], "color": "#FFFFFF" }""", "widget 1: missing field 'name'")]
    [InlineData("""{ "name": "Box", "size": [10, 10] }""", "widget 'Box': missing field 'type'")]
    [InlineData("""{ "type": "panel", "name": "Box", "size": [10, 10], "colour": "#FFFFFF" }""", "widget 'Box' (panel): unknown field 'colour'")]
    [InlineData("""{ "type": "panel", "name": "Box", "anchor": "middle", "size": [10, 10], "color": "#FFFFFF" }""", "widget 'Box': unknown anchor 'middle'")]
    [InlineData("""{ "type": "panel", "name": "Box", "size": [10], "color": "#FFFFFF" }""", "widget 'Box': field 'size' must be two numbers [x, y]")]
    [InlineData("""{ "type": "panel", "name": "Box", "size": [10, 10], "color": "blue" }""", "widget 'Box': field 'color' must be a colour")]
    [InlineData("""{ "type": "panel", "name": "Box", "size": [10, 10], "color": "@sky" }""", "widget 'Box': field 'color' names colour '@sky', which the palette lacks")]
    [InlineData("""{ "type": "group", "name": "A", "anchor": "stretch", "children": [{ "type": "group", "name": "A", "anchor": "stretch" }] }""", "two widgets are named 'A'")]
    [InlineData("""{ "type": "mask", "name": "Shade", "anchor": "stretch", "color": "#000000", "hole": "Nowhere" }""", "no widget named 'Nowhere'")]
    public void ALayoutWithAFaultIsAClearErrorNamingTheFileAndTheWidget(string widget, string problem)
    {
        // With two dollar signs, only the doubled braces are filled in; the single ones stay as
        // JSON, so the row's widget becomes the sole entry of the list.
        File.WriteAllText(_content.File("ui/Broken.json"), $$"""{ "widgets": [ {{widget}} ] }""");
        var views = new ViewWorld(_content.Path);

        var error = Assert.Throws<ContentException>(() => UI.ViewTemplates.Of(views.World).Instantiate("Broken", views.World.CreateObject("Root")));

        // The temporary folder's own path is not fixed, so only the end of the path is compared,
        // joined with the platform's separator.
        Assert.EndsWith(Path.Combine("ui", "Broken.json"), error.FilePath);
        Assert.Contains(problem, error.Message);
        Assert.StartsWith(error.FilePath, error.Message);
    }

    /// <summary>
    /// These faults concern the file as a whole, so Load alone raises them and no root object is
    /// needed.
    /// </summary>
    [Theory]
    [InlineData("", "missing")]
    [InlineData("{ \"widgets\": [", "not valid JSON")]
    [InlineData("""{ "widgets": [], "order": 3 }""", "unknown field 'order' at the top")]
    [InlineData("""{ "sortingOrder": 3 }""", "missing field 'widgets'")]
    public void AMissingOrMalformedFileIsAnErrorNamingIt(string text, string problem)
    {
        // Empty text stands for no file at all, which is what the 'missing' row needs; writing it
        // would test an empty file instead.
        if (text.Length > 0)
        {
            File.WriteAllText(_content.File("ui/Broken.json"), text);
        }
        var views = new ViewWorld(_content.Path);

        var error = Assert.Throws<ContentException>(() => UI.ViewTemplates.Of(views.World).Load("Broken"));

        Assert.EndsWith(Path.Combine("ui", "Broken.json"), error.FilePath);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void WidgetsAreBuiltWithTheirAnchorsLooksAndPressFeedback()
    {
        File.WriteAllText(_content.File("ui/Sample.json"), """
            {
              "sortingOrder": 12,
              "uiName": "sample_view",
              "widgets": [
                { "type": "panel", "name": "Card", "anchor": "top-right", "position": [-20, -30], "size": [300, 200],
                  "color": "@accent", "radius": 40, "outline": 4, "outlineColor": "#FFFFFF80", "alpha": 0.5,
                  "children": [
                    { "type": "text", "name": "Label", "anchor": "stretch", "text": "Hello", "fontSize": 44, "align": "left", "style": "regular", "shadow": [0, -3] },
                    { "type": "button", "name": "Go", "anchor": "bottom", "size": [120, 60], "color": "#37B26C", "sound": false, "cta": true },
                    { "type": "group", "name": "Hidden", "anchor": "stretch", "active": false }
                  ] }
              ]
            }
            """);
        var views = new ViewWorld(_content.Path);
        var templates = UI.ViewTemplates.Of(views.World);
        var root = views.World.CreateObject("Root");

        var widgets = templates.Instantiate("Sample", root);

        Assert.Equal("sample_view", templates.Load("Sample").UIName);
        // The sorting order is a property of the whole view, so it is read from the Canvas on the
        // root and not from a widget.
        Assert.Equal(12, root.GetComponent<Canvas>()!.SortingOrder);
        var card = widgets.Get<Image>("Card");
        Assert.Equal(Color.FromHex("#3D7BE0"), card.Color);
        Assert.Equal((40f, 4f), (card.CornerRadius, card.OutlineWidth));
        // Alpha sits on a CanvasGroup beside the card's Image, apart from the image's own colour.
        Assert.Equal(0.5f, widgets.Get<CanvasGroup>("Card").Alpha);
        var rect = card.RectTransform;
        // The top-right anchor sets both anchors and the pivot to (1, 1), so the position is
        // measured from the canvas corner to the card's own top-right corner.
        Assert.Equal((Vector2.One, Vector2.One, Vector2.One), (rect.AnchorMin, rect.AnchorMax, rect.Pivot));
        // On a 1080 by 1920 canvas with y pointing up, the offset [-20, -30] moves the card
        // inwards to (1060, 1890).
        Assert.Equal(new Vector2(1080f - 20f, 1920f - 30f), rect.CanvasPosition);
        Assert.Equal(new Vector2(300f, 200f), rect.Size);
        var label = widgets.Get<Text>("Label");
        Assert.Equal(("Hello", 44f, TextAlignment.Left, FontStyle.Regular), (label.Value, label.FontSize, label.Alignment, label.Style));
        // The label gives no size: stretched over its parent, it takes the card's 300 by 200.
        Assert.Equal(new Vector2(300f, 200f), label.RectTransform.Size);
        var click = widgets.Get<ButtonClick>("Go");
        Assert.Same(widgets.Get<Button>("Go"), click.Button);
        Assert.False(click.CanPlaySound);
        Assert.True(click.CanPlayCTA);
        Assert.NotNull(click.ButtonAnimator);
        // A widget with active set to false is still built and can be found by name; it just
        // starts switched off.
        Assert.False(widgets.Object("Hidden").ActiveSelf);
        var missing = Assert.Throws<ContentException>(() => widgets.Object("Nothing"));
        Assert.Contains("no widget named 'Nothing'", missing.Message);
    }

    [Fact]
    public void ALayoutIsReadOnceAndEveryInstanceIsNew()
    {
        File.WriteAllText(_content.File("ui/Once.json"), """{ "widgets": [{ "type": "panel", "name": "Box", "size": [10, 10], "color": "#FFFFFF" }] }""");
        var views = new ViewWorld(_content.Path);
        var templates = UI.ViewTemplates.Of(views.World);
        var first = templates.Instantiate("Once", views.World.CreateObject("A"));

        // With the file gone, the second Instantiate can succeed only from the layout kept by the
        // first.
        File.Delete(_content.File("ui/Once.json"));
        var second = templates.Instantiate("Once", views.World.CreateObject("B"));

        // The parsed layout is shared between calls, but the objects built from it are not, so
        // changing one view's widgets leaves the other's alone.
        Assert.Same(templates.Load("Once"), templates.Load("Once"));
        Assert.NotSame(first.Object("Box"), second.Object("Box"));
    }
}
