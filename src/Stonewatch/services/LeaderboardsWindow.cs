using System.Globalization;
using Stonewatch.Platform;
using Stonewatch.Platform.GameServices;
using Stonewatch.Platform.Ui;

namespace Stonewatch.Services;

/// <summary>
/// The game-services leaderboards, opened when the services ask for them: for each board its best runs (rank, name,
/// score, date) and the player's best with its rank. It reads the boards each time it opens.
/// </summary>
public sealed class LeaderboardsWindow : Behaviour
{
    /// <summary>Runs each board shows.</summary>
    public const int Rows = 5;

    private Widget holder = null!;
    private IGameServices? client;

    public bool IsOpen => holder.alpha > 0f;

    public override void Awake()
    {
        Runtime.Current.Instances.Register(this);
        holder = GetRequiredComponent<Widget>();
        Find<Button>("Spr_Window/Btn_Close").Clicked += ClickClose;
        holder.alpha = 0f;
    }

    public override void OnEnable()
    {
        client = GPGSManager.Client;
        client.LeaderboardsRequested += Show;
    }

    public override void OnDisable()
    {
        if (client is not null)
        {
            client.LeaderboardsRequested -= Show;
        }
    }

    public void Show()
    {
        for (int b = 0; b < GameServicesWindowText.Leaderboards.Count; b++)
        {
            var (id, name) = GameServicesWindowText.Leaderboards[b];
            string board = $"Spr_Window/Board_{b}";
            var runs = GPGSManager.Client.Leaderboard(id, Rows);
            Find<Label>($"{board}/Lbl_Board").Text = Texts.Ui(name);
            for (int r = 0; r < Rows; r++)
            {
                ShowRun($"{board}/Row_{r}", r < runs.Count ? runs[r] : null);
            }
            // the board is the player's own, so its best run is the player's best
            Find<Label>($"{board}/Lbl_Best").Text = runs.Count == 0
                ? Texts.Ui(GameServicesWindowText.NoRuns)
                : Texts.Format(Texts.Ui(GameServicesWindowText.YourBest), runs[0].Score.ToString("N0", CultureInfo.InvariantCulture), runs[0].Rank);
        }
        holder.alpha = 1f;
    }

    public void ClickClose() => holder.alpha = 0f;

    private void ShowRun(string row, ScoreEntry? run)
    {
        Find<Widget>(row).alpha = run is null ? 0f : 1f;
        if (run is null)
        {
            return;
        }
        Find<Label>($"{row}/Lbl_Rank").Text = run.Rank.ToString(CultureInfo.InvariantCulture);
        // a name edited into the profile by hand is shown as typed, never read as colour markup
        Find<Label>($"{row}/Lbl_Name").ShowChars(run.PlayerName);
        Find<Label>($"{row}/Lbl_Score").Text = run.Score.ToString("N0", CultureInfo.InvariantCulture);
        Find<Label>($"{row}/Lbl_Date").Text = run.ReportedAt.ToString(AchievementsWindow.DateFormat, CultureInfo.InvariantCulture);
    }
}
