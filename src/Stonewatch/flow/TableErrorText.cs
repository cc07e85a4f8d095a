using System.Globalization;
using Stonewatch.Data.Validation;

namespace Stonewatch.Flow;

/// <summary>
/// The texts of the table error screen in Korean and English, written here rather than in the string tables, which
/// may be the tables that failed. The problems themselves are the table check's, in English, as a fixer reads them.
/// </summary>
public static class TableErrorText
{
    /// <summary>Problems listed on the screen; the log has all of them.</summary>
    public const int ShownProblems = 5;

    public static string Heading(bool korean) => korean ? "게임 데이터를 읽을 수 없습니다" : "The game's tables cannot be played";

    public static string Explanation(bool korean) => korean
        ? "게임 데이터 표에 문제가 있어 게임을 시작할 수 없습니다. 아래 표의 해당 줄과 열을 고친 뒤 게임을 다시 실행해 주세요. 저장된 진행 상황은 그대로 남아 있습니다. (문제 내용은 영어로 표시됩니다.)"
        : "The game cannot start, because its data tables have the problems below. Fix each table at the line and column named, then start the game again. Your saved progress has not been touched.";

    public static string Folder(bool korean, string folder) => (korean ? "표 폴더: " : "Table folder: ") + folder;

    public static string Quit(bool korean) => korean ? "게임 종료" : "Quit";

    /// <summary>The first <see cref="ShownProblems"/> problems, one a line, and how many more the log holds.</summary>
    public static string Problems(bool korean, IReadOnlyList<TableProblem> problems)
    {
        var lines = new List<string>(ShownProblems + 1);
        for (int i = 0; i < problems.Count && i < ShownProblems; i++)
        {
            lines.Add("• " + (korean ? InKorean(problems[i]) : problems[i].Message));
        }
        int more = problems.Count - lines.Count;
        if (more > 0)
        {
            lines.Add(korean
                ? string.Format(CultureInfo.InvariantCulture, "… 그 밖에 {0}건이 더 있습니다. 전체 목록은 로그에 있습니다.", more)
                : string.Format(CultureInfo.InvariantCulture, "… and {0} more; the log lists them all.", more));
        }
        return string.Join("\n", lines);
    }

    /// <summary>True for a Korean system language: "ko", or with a region ("ko-KR", "ko_KR").</summary>
    public static bool IsKorean(string language) =>
        language.StartsWith("ko", StringComparison.OrdinalIgnoreCase) && (language.Length == 2 || language[2] is '-' or '_');

    // the place in Korean, the reason as the check wrote it
    private static string InKorean(TableProblem problem)
    {
        var place = $"표 \"{problem.Table}\"";
        if (problem.Line > 0)
        {
            place += string.Format(CultureInfo.InvariantCulture, " {0}행", problem.Line);
        }
        if (problem.Column is { } column)
        {
            place += $", 열 \"{column}\"";
        }
        if (problem.Cell is { } cell)
        {
            place += $", 값 \"{cell}\"";
        }
        return place + ": " + problem.Problem;
    }
}
