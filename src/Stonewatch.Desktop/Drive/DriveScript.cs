/*
 * Turns the text of a drive script into an ordered list of DriveStep records, or into one
 * DriveSyntaxException that lists the bad lines. Parse cuts the text into lines, Tokenize cuts a
 * line into words that remember whether they were quoted, and ParseStep picks the action from the
 * first word and reads the rest into the step's fields. The helpers report a bad word with a
 * FormatException, which Parse catches line by line, so one run can report mistakes on several
 * lines. ScriptDriver then plays Steps in list order.
 */
using System.Globalization;
using System.Numerics;

namespace Stonewatch.Desktop.Drive;

/// <summary>
/// A script of steps for the window, one a line: <c>wait S</c>, <c>click T</c>, <c>press T</c>, <c>release T</c>,
/// <c>drag T DX DY</c>, <c>key NAME</c>, <c>screenshot FILE</c>, <c>window W H</c>, <c>check-layout</c>, <c>quit</c>.
/// <c>#</c> starts a comment.
/// The whole script is parsed before anything runs, so a typo on the last line fails before a window opens.
/// </summary>
internal sealed class DriveScript
{
    /// <summary>Drive mode runs the game at this rate whatever the real clock says, so scripts replay exactly.</summary>
    public const int FramesPerSecond = 60;

    /// <summary>
    /// Matched with exact case, and handed on unchanged to the runtime's input as the key's name.
    /// </summary>
    private static readonly string[] keys = ["Escape", "Enter", "F11", "Backspace"];

    // the window's own smallest size, and a bound no screen reaches
    private const int min_width = 640;
    /// <summary>
    /// GameWindow passes the same 640 and 360 to raylib as literals, so a change here needs one
    /// there too.
    /// </summary>
    private const int min_height = 360;
    private const int max_side = 16384;

    private DriveScript(IReadOnlyList<DriveStep> steps) => Steps = steps;

    public IReadOnlyList<DriveStep> Steps { get; }

    public static DriveScript Load(string file) => Parse(File.ReadAllText(file), file);

    /// <summary>
    /// The file name serves only the error messages. A text without steps is valid, and the driver
    /// then quits on its first frame.
    /// </summary>
    public static DriveScript Parse(string text, string fileName)
    {
        var steps = new List<DriveStep>();
        var errors = new List<string>();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            // The trim also removes the '\r' that splitting on '\n' leaves in files with Windows
            // line ends.
            string source = lines[i].Trim();
            try
            {
                var words = Tokenize(source);
                // Blank and comment-only lines add no step but still advance i, so i + 1 stays the
                // line number an editor shows.
                if (words.Count > 0)
                {
                    steps.Add(ParseStep(i + 1, source, words));
                }
            }
            catch (FormatException error)
            {
                // A line gives at most one error, because its first FormatException ends the work
                // on it.
                errors.Add($"{fileName}:{i + 1}: {error.Message} in \"{source}\"");
            }
        }
        if (errors.Count > 0)
        {
            throw new DriveSyntaxException(errors);
        }
        return new DriveScript(steps);
    }

    private static DriveStep ParseStep(int line, string source, List<Word> words)
    {
        string verb = words[0].Text;
        var step = new DriveStep(line, source, verb switch
        {
            "wait" => DriveAction.Wait,
            "click" => DriveAction.Click,
            "press" => DriveAction.Press,
            "release" => DriveAction.Release,
            "drag" => DriveAction.Drag,
            "key" => DriveAction.Key,
            "type" => DriveAction.Type,
            "screenshot" => DriveAction.Screenshot,
            "window" => DriveAction.Window,
            "check-layout" => DriveAction.CheckLayout,
            "quit" => DriveAction.Quit,
            _ => throw new FormatException($"unknown step \"{verb}\" (steps: wait, click, press, release, drag, key, type, screenshot, window, check-layout, quit)"),
        });
        // Each case checks the word count before it indexes into words, so a short line gives a
        // message and not an index error.
        switch (step.Action)
        {
            case DriveAction.Wait:
                Expect(words, 2, "wait SECONDS");
                float seconds = Number(words[1], "seconds");
                if (seconds < 0f)
                {
                    throw new FormatException("wait needs seconds of zero or more");
                }
                // "wait 0.5" becomes 30 frames. "wait 0.008" is 0.48 of a frame and rounds to 0,
                // which ScriptDriver passes over without using up a frame.
                return step with { Frames = (int)MathF.Round(seconds * FramesPerSecond) };
            case DriveAction.Click or DriveAction.Press or DriveAction.Release:
                Expect(words, 2, $"{verb} TARGET");
                return step with { Target = Target(words[1]) };
            case DriveAction.Drag:
                Expect(words, 4, "drag TARGET DX DY");
                return step with { Target = Target(words[1]), Delta = new Vector2(Number(words[2], "DX"), Number(words[3], "DY")) };
            case DriveAction.Key:
                Expect(words, 2, "key NAME");
                if (Array.IndexOf(keys, words[1].Text) < 0)
                {
                    throw new FormatException($"unknown key \"{words[1].Text}\" (keys: {string.Join(", ", keys)})");
                }
                return step with { Argument = words[1].Text };
            case DriveAction.Type:
                Expect(words, 2, "type TEXT");
                // Text with blanks has to be quoted to count as one word: type "a b" has two words
                // and passes, type a b has three and is refused.
                return step with { Argument = words[1].Text };
            case DriveAction.Screenshot:
                Expect(words, 2, "screenshot FILE");
                return step with { Argument = words[1].Text };
            case DriveAction.Window:
                Expect(words, 3, "window WIDTH HEIGHT");
                return step with { Size = (Pixels(words[1], "WIDTH", min_width), Pixels(words[2], "HEIGHT", min_height)) };
            case DriveAction.CheckLayout:
                Expect(words, 1, "check-layout");
                return step;
            // Only quit gets here, since unknown verbs have already thrown. A new action needs its
            // own case, or its line is held to the form of quit.
            default:
                Expect(words, 1, "quit");
                return step;
        }
    }

    private static void Expect(List<Word> words, int count, string form)
    {
        if (words.Count != count)
        {
            throw new FormatException($"expected \"{form}\"");
        }
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so signs, blanks and separators fail, as does a number
    /// too big for int. Both bounds are included: a width of 640 passes and 639 does not.
    /// </summary>
    private static int Pixels(Word word, string what, int least) =>
        !word.Quoted && int.TryParse(word.Text, NumberStyles.None, CultureInfo.InvariantCulture, out int value) && value >= least && value <= max_side
            ? value
            : throw new FormatException($"{what} must be a whole number of pixels from {least} to {max_side}, not \"{word.Text}\"");

    /// <summary>
    /// The quotes choose the lookup: DriveTargets searches visible labels for a quoted word and
    /// object paths for a bare one.
    /// </summary>
    private static DriveTarget Target(Word word) => new(word.Text, word.Quoted);

    /// <summary>
    /// Takes signs, decimals and exponents, with a dot as the decimal point whatever the system's
    /// language. The finite check is needed because TryParse also accepts NaN and Infinity.
    /// </summary>
    private static float Number(Word word, string what) =>
        !word.Quoted && float.TryParse(word.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) && float.IsFinite(value)
            ? value
            : throw new FormatException($"{what} must be a number, not \"{word.Text}\"");

    /// <summary>Splits on blanks; a double-quoted word may hold blanks; an unquoted '#' ends the line.</summary>
    private static List<Word> Tokenize(string line)
    {
        var words = new List<Word>();
        int i = 0;
        while (i < line.Length)
        {
            if (char.IsWhiteSpace(line[i]))
            {
                i++;
                continue;
            }
            // Seen only where a word starts, so a#b stays one word while a #b ends after a.
            if (line[i] == '#')
            {
                break;
            }
            if (line[i] == '"')
            {
                // There is no escape for a quote inside quotes. An empty pair "" still counts as a
                // word, with empty text.
                int close = line.IndexOf('"', i + 1);
                if (close < 0)
                {
                    throw new FormatException("a quote is not closed");
                }
                words.Add(new Word(line[(i + 1)..close], Quoted: true));
                i = close + 1;
                continue;
            }
            int end = i;
            // Only a blank ends a bare word, so a quote or '#' in its middle is kept as part of
            // it.
            while (end < line.Length && !char.IsWhiteSpace(line[end]))
            {
                end++;
            }
            words.Add(new Word(line[i..end], Quoted: false));
            i = end;
        }
        return words;
    }

    private readonly record struct Word(string Text, bool Quoted);
}
