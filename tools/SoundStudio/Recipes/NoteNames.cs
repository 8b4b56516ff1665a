namespace SoundStudio.Recipes;

/// <summary>Note names in equal temperament, A4 = 440 Hz: a letter, an optional '#' or 'b', an octave.</summary>
internal static class NoteNames
{
    private static readonly int[] _semitonesFromC = [9, 11, 0, 2, 4, 5, 7]; // A B C D E F G

    public static bool TryParse(string text, out float frequency)
    {
        frequency = 0f;
        if (text.Length < 2 || char.ToUpperInvariant(text[0]) is < 'A' or > 'G')
        {
            return false;
        }
        var semitone = _semitonesFromC[char.ToUpperInvariant(text[0]) - 'A'];
        var at = 1;
        if (text[at] == '#')
        {
            semitone++;
            at++;
        }
        else if (text[at] == 'b')
        {
            semitone--;
            at++;
        }
        if (!int.TryParse(text.AsSpan(at), out var octave) || octave is < 0 or > 9)
        {
            return false;
        }
        var fromA4 = semitone - 9 + (octave - 4) * 12;
        frequency = 440f * MathF.Pow(2f, fromA4 / 12f);
        return true;
    }
}
