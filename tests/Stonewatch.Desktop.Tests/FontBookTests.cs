using Raylib_cs;
using Stonewatch.Desktop.Text;

namespace Stonewatch.Desktop.Tests;

/// <summary>The game fonts in a hidden window of the test process (raylib needs a GL context to hold a font).</summary>
public sealed class FontBookTests
{
    [DisplayFact]
    public void Fonts_grow_once_for_each_new_set_of_codepoints_and_then_measure_hangul_with_its_own_glyphs()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 200, "font test");
        try
        {
            string fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
            using var book = new FontBook(fonts, FontCoverage.Initial(Path.Combine(AppContext.BaseDirectory, "no-tables")));
            var metrics = new RaylibTextMetrics(book);
            Assert.Equal(1, book.Loads);

            // a missing glyph is drawn and measured as '?', about half as wide as a Hangul syllable
            float fallback = metrics.Measure("?? ??", 40f).X;
            Assert.Equal(1, book.Loads);

            float hangul = metrics.Measure("성벽 지켜", 40f).X;
            Assert.Equal(2, book.Loads);
            Assert.True(hangul > fallback * 1.4f, $"Hangul measured {hangul} against {fallback} for question marks: its glyphs are missing");

            for (int frame = 0; frame < 3; frame++)
            {
                book.Require("성벽 지켜 — Wall");
                book.Refresh();
            }
            Assert.Equal(2, book.Loads);

            book.Require("영웅");
            book.Require("소환");
            book.Refresh();
            Assert.Equal(3, book.Loads);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
