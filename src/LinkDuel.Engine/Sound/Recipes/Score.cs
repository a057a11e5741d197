namespace LinkDuel.Engine.Sound.Recipes;

/// <summary>
/// Reads a row of notes, one word a step: a pitch ("C4", "F#5"), a chord ("C4+E4"), a rest (".") or a tie ("-") that
/// holds the word before it. A bar line ("|") is only for the reader.
/// </summary>
internal static class Score
{
    private const string Rest = ".";
    private const string Tie = "-";
    private const string SemitonesFromC = "C.D.EF.G.A.B";
    private const int ConcertPitchSemitone = 57;
    private const float ConcertPitchHertz = 440;

    public static bool IsReadable(string notes)
    {
        var pitches = Words(notes).Where(IsSounded).SelectMany(word => word.Split('+')).ToList();
        return pitches.Count > 0 && pitches.All(IsPitch);
    }

    public static IEnumerable<Note> Read(string notes, float start, float step)
    {
        var words = Words(notes);
        for (var index = 0; index < words.Length; index++)
        {
            if (!IsSounded(words[index]))
            {
                continue;
            }

            var ties = words.Skip(index + 1).TakeWhile(word => word == Tie).Count();
            foreach (var pitch in words[index].Split('+'))
            {
                yield return new Note(start + index * step, ties * step, HertzOf(pitch));
            }
        }
    }

    private static string[] Words(string notes) => notes.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);

    private static bool IsSounded(string word) => word is not (Rest or Tie);

    private static bool IsPitch(string pitch) =>
        pitch is [>= 'A' and <= 'G', >= '0' and <= '8'] or [>= 'A' and <= 'G', '#', >= '0' and <= '8'];

    private static float HertzOf(string pitch)
    {
        var semitone = 12 * (pitch[^1] - '0') + SemitonesFromC.IndexOf(pitch[0]) + (pitch[1] == '#' ? 1 : 0);
        return ConcertPitchHertz * MathF.Pow(2, (semitone - ConcertPitchSemitone) / 12f);
    }
}
