/*
 * Turns the lines of a score file into a Score. Read makes a fresh reader and passes it each line
 * in turn; a line either changes a setting or adds a phrase of notes. The tempo applies from its
 * line onwards, so it must stand above the loop and phrases it is meant for. Bad lines raise a
 * fault that names their place, and a score without notes is refused.
 */
namespace Quillory.ContentBuilder;

/// <summary>Reads a score file. It knows no sharps or flats, which keeps every sound in C major.</summary>
public sealed class ScoreReader
{
    private const double MaxPeak = 0.7;
    /// <summary>
    /// The position of a letter is its distance from C in semitones, with blanks where the sharps
    /// lie: E is 4, F is 5 and A is 9.
    /// </summary>
    private const string Scale = "C D EF G A B";

    private readonly Score _score = new();
    /// <summary>
    /// One second to a beat, or a tempo of 60, until a tempo line says otherwise.
    /// </summary>
    private double _beatSeconds = 1;

    private ScoreReader()
    {
    }

    public static Score Read(ContentSources sources, string file)
    {
        var reader = new ScoreReader();
        foreach (var line in sources.ReadLines(file))
        {
            reader.Read(line);
        }

        return reader._score.Notes.Count > 0
            ? reader._score
            : throw new ContentException($"{sources.NameOf(file)}: the score has no notes");
    }

    private void Read(SourceLine line)
    {
        switch (line.Words)
        {
            case ["tempo", var tempo]:
                _beatSeconds = 60 / Positive(line, tempo);
                break;
            case ["loop", var beats]:
                _score.LoopSeconds = Positive(line, beats) * _beatSeconds;
                break;
            case ["room", var room]:
                _score.Room = Positive(line, room);
                break;
            case ["peak", var peak]:
                _score.Peak = Positive(line, peak) <= MaxPeak
                    ? line.Number(peak)
                    : throw line.Fault($"a peak above {MaxPeak} leaves no room for other sounds");
                break;
            // At least one note must follow the gain; a shorter line falls through to the fault
            // below.
            case [var name, var starts, var step, var gain, .. var steps] when steps.Length > 0:
                var voice = Voice.ByName.GetValueOrDefault(name) ?? throw line.Fault($"there is no voice '{name}'");
                // Starts are beats parted by commas: "0,8" plays the same phrase at beats 0 and 8.
                foreach (var start in starts.Split(',').Select(line.Number))
                {
                    // Length holds one step for now, and the pitches of 0 are placeholders;
                    // AddPhrase replaces both for each note.
                    var first = new Note(voice, start * _beatSeconds, Positive(line, step) * _beatSeconds,
                        Positive(line, gain), 0, 0);
                    AddPhrase(line, start >= 0 ? first : throw line.Fault("a phrase cannot start before 0"), steps);
                }

                break;
            default:
                throw line.Fault("expected a setting, or a voice, start, step, gain and notes");
        }
    }

    // The first note gives the phrase its voice, start, step and gain.
    private void AddPhrase(SourceLine line, Note first, string[] words)
    {
        // Bars only help the eye. They go before the steps are counted, so they take no time.
        var steps = Array.FindAll(words, word => word != "|");
        foreach (var (index, chord) in steps.Index().Where(step => step.Item is not ("." or "-")))
        {
            // Each "-" right after a chord holds it one step longer. In "C4 - - E4", C4 lasts
            // three steps and E4 starts at step 3.
            var held = 1 + steps.Skip(index + 1).TakeWhile(word => word == "-").Count();
            // A plus joins the notes of a chord and ">" makes a slide. Without a slide there is
            // one part, which serves as both first and last pitch. In "C4>E4>G4" the second part
            // is "E4>G4", which Hertz rejects.
            _score.Notes.AddRange(chord.Split('+').Select(note => note.Split('>', 2)).Select(slide => first with
            {
                Start = first.Start + index * first.Length,
                Length = held * first.Length,
                FirstHertz = Hertz(line, slide[0]),
                LastHertz = Hertz(line, slide[^1]),
            }));
        }
    }

    /// <summary>
    /// A4 is 440 Hz, and each semitone is a twelfth of an octave. C5 is one octave up and nine
    /// semitones down: 440 * 2^(1 - 9/12), about 523.25.
    /// </summary>
    private static double Hertz(SourceLine line, string note) =>
        note is [>= 'A' and <= 'G' and var letter, >= '1' and <= '7' and var octave]
            ? 440 * Math.Pow(2, octave - '4' + (Scale.IndexOf(letter) - Scale.IndexOf('A')) / 12.0)
            : throw line.Fault($"'{note}' is not a note of C major from C1 to B7");

    private static double Positive(SourceLine line, string word) =>
        line.Number(word) is > 0 and var number ? number : throw line.Fault($"'{word}' must be above 0");
}
