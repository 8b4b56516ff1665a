using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>Breaks text into lines and measures them in a font.</summary>
internal static class TextLayout
{
    /// <summary>Distance between baselines as a multiple of the font size.</summary>
    public const float LINE_SPACING = 1.2f;

    public static float Measure(Font font, string line, float fontSize) =>
        line.Length == 0 ? 0f : Rl.MeasureTextEx(font, line, fontSize, 0f).X;

    /// <summary>The lines of a text: its own line breaks, and with a finite width, breaks at spaces to fit it.</summary>
    public static void Split(Font font, string text, float fontSize, float maxWidth, List<string> lines)
    {
        lines.Clear();
        // A one-line text that fits is its own line: labels are laid out every frame, and most are one line.
        if (!text.Contains('\n') && (float.IsPositiveInfinity(maxWidth) || Measure(font, text, fontSize) <= maxWidth))
        {
            lines.Add(text);
            return;
        }
        foreach (var paragraph in text.Split('\n'))
        {
            if (float.IsPositiveInfinity(maxWidth) || Measure(font, paragraph, fontSize) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Measure(font, candidate, fontSize) > maxWidth)
                {
                    lines.Add(line);
                    line = word;
                }
                else
                {
                    line = candidate;
                }
            }
            lines.Add(line);
        }
    }
}
