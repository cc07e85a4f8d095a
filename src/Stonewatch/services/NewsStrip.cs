using Stonewatch.Platform;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Services;

/// <summary>
/// The desktop's banner: one line of the game's news or tips at a time, a new one every few real seconds, faded out
/// and in, so a paused or sped-up battle under it neither stops nor hurries it.
/// </summary>
public sealed class NewsStrip : Behaviour
{
    /// <summary>Real seconds each line stays, its fades included.</summary>
    public const float LineSeconds = 8f;

    private const float fade_seconds = 0.5f;

    /// <summary>The lines in the order they take turns: the news (Message 90–93) between the tips (Message 75–79).</summary>
    public static readonly IReadOnlyList<int> Lines = [90, 75, 91, 76, 92, 77, 93, 78, 79];

    private Label label_News = null!;
    private float shownFor;
    private int line;

    public override void Awake()
    {
        label_News = Find<Label>("Lbl_News");
        label_News.Text = Texts.Message(Lines[line]);
    }

    public override void Update()
    {
        shownFor += Time.unscaledDeltaTime;
        if (shownFor >= LineSeconds)
        {
            shownFor %= LineSeconds;
            line = (line + 1) % Lines.Count;
            label_News.Text = Texts.Message(Lines[line]);
        }
        label_News.alpha = Math.Clamp(Math.Min(shownFor, LineSeconds - shownFor) / fade_seconds, 0f, 1f);
    }
}
