/*
 * Composes many pictures into one new texture for viewing side by side. Compose sizes a uniform
 * cell from the widest and the tallest picture, then fills the cells left to right and top to
 * bottom in list order. Wrap breaks each label to its own picture's width before the nested Sheet
 * draws it. Layout is reckoned from the top left throughout, and Sheet.Put alone converts to the
 * texture's bottom-up rows, so all drawing after the background fill goes through it.
 */
using Engine.Rendering;

namespace LevelStudio.Pictures;

/// <summary>
/// Lays pictures out in a grid, each labelled underneath (its number, and a second line such as its title after a
/// line break, wrapped at spaces to the picture's width), to see a whole set of levels at a glance.
/// </summary>
internal static class ContactSheet
{
    public const int COLUMNS = 8;
    private const int MARGIN = 8;
    private const int LABEL_SCALE = 2;
    private const int LINE_HEIGHT = (LabelFont.HEIGHT + 2) * LABEL_SCALE;
    private const int LABEL_LINES = 3;
    private const int CHAR_ADVANCE = (LabelFont.WIDTH + 1) * LABEL_SCALE;
    private const int LABEL_HEIGHT = (LINE_HEIGHT * LABEL_LINES) + 4;
    private static readonly Color32 _paper = new(36, 36, 44, 255);
    private static readonly Color32 _ink = new(235, 235, 235, 255);

    public static Texture2D Compose(IReadOnlyList<(string Label, Texture2D Picture)> pictures, string name)
    {
        // Without this check Max would throw its own less helpful error on an empty list, and
        // columns would be zero in the divisions below.
        if (pictures.Count == 0)
        {
            throw new ArgumentException("A contact sheet needs at least one picture.", nameof(pictures));
        }
        var cellWidth = pictures.Max(p => p.Picture.Width) + MARGIN;
        var cellHeight = pictures.Max(p => p.Picture.Height) + LABEL_HEIGHT + MARGIN;
        var columns = Math.Min(COLUMNS, pictures.Count);
        var rows = (pictures.Count + columns - 1) / columns;
        // Each cell carries its margin on the right and bottom only, so one more margin is added
        // for the left and top edges: 8 columns of 100-pixel pictures give 8 * 108 + 8 = 872.
        var sheet = new Sheet(new Texture2D((columns * cellWidth) + MARGIN, (rows * cellHeight) + MARGIN, name));
        sheet.Fill(_paper);
        for (var i = 0; i < pictures.Count; i++)
        {
            var left = MARGIN + (i % columns * cellWidth);
            var top = MARGIN + (i / columns * cellHeight);
            var (label, picture) = pictures[i];
            sheet.Draw(picture, left, top);
            // The last character needs no gap after it, so n characters take n * CHAR_ADVANCE -
            // LABEL_SCALE pixels; adding LABEL_SCALE before dividing allows for that.
            sheet.Write(Wrap(label, (picture.Width + LABEL_SCALE) / CHAR_ADVANCE), left, top + picture.Height + 3);
        }
        sheet.Texture.Apply();
        return sheet.Texture;
    }

    /// <summary>The label's lines, each broken at spaces (or, for a longer word, cut) to at most <paramref name="width"/> characters.</summary>
    private static List<string> Wrap(string label, int width)
    {
        var lines = new List<string>();
        foreach (var line in label.Split('\n'))
        {
            var current = "";
            foreach (var word in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                // The 1 counts the joining space: at width 10, "Level" and "Four" share a line (5
                // + 1 + 4).
                if (current.Length > 0 && current.Length + 1 + word.Length <= width)
                {
                    current += " " + word;
                    continue;
                }
                if (current.Length > 0)
                {
                    lines.Add(current);
                }
                current = word.Length <= width ? word : word[..width];
            }
            lines.Add(current);
        }
        return lines;
    }

    /// <summary>Drawing in top-down coordinates onto a texture that keeps row 0 at the bottom.</summary>
    private sealed class Sheet(Texture2D texture)
    {
        public Texture2D Texture => texture;

        public void Fill(Color32 color) => Array.Fill(texture.Pixels, color);

        public void Draw(Texture2D picture, int left, int top)
        {
            for (var row = 0; row < picture.Height; row++)
            {
                for (var x = 0; x < picture.Width; x++)
                {
                    // Picture row 0 is its bottom, so it goes to the lowest line of the area; Put
                    // flips again, which keeps the picture upright.
                    Put(left + x, top + (picture.Height - 1 - row), picture.GetPixel(x, row));
                }
            }
        }

        public void Write(List<string> lines, int left, int top)
        {
            // Further lines are dropped, as the cell reserves height for only LABEL_LINES of them.
            for (var line = 0; line < Math.Min(lines.Count, LABEL_LINES); line++)
            {
                WriteLine(lines[line], left, top + (line * LINE_HEIGHT));
            }
        }

        private void WriteLine(string text, int left, int top)
        {
            for (var c = 0; c < text.Length; c++)
            {
                for (var y = 0; y < LabelFont.HEIGHT * LABEL_SCALE; y++)
                {
                    for (var x = 0; x < LabelFont.WIDTH * LABEL_SCALE; x++)
                    {
                        // Dividing by LABEL_SCALE repeats each font dot as a square block; unlit
                        // dots leave the background as it is.
                        if (LabelFont.IsLit(text[c], x / LABEL_SCALE, y / LABEL_SCALE))
                        {
                            Put(left + (c * CHAR_ADVANCE) + x, top + y, _ink);
                        }
                    }
                }
            }
        }

        private void Put(int x, int top, Color32 color) => texture.SetPixel(x, texture.Height - 1 - top, color);
    }
}
