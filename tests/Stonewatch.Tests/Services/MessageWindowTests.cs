/*
 * Checks the shared message window: what it shows, in which order messages come, what it blocks
 * and which language its button uses. ShowWindow replaces the text at once, while ShowInTurn keeps
 * a message until the player has answered it with OK. Most tests begin at CommonGame.Start, which
 * has already closed the sample message; those about the sample, the neighbouring screen or the
 * language start the game themselves.
 */
using Stonewatch.Data;
using Stonewatch.Sandbox;
using Stonewatch.Services;
using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Services;

public sealed class MessageWindowTests
{
    [Fact]
    public void Common_screen_opened_alone_shows_a_sample_message_that_OK_closes()
    {
        using var game = TestGame.Start(screen: CommonScreen.Name);
        game.Step(TestGame.FrameSeconds);
        Assert.Equal(Message(1), game.Text(CommonGame.MessageText));
        game.Click(CommonGame.MessageOk);
        Assert.False(MessageWindow.instance.IsOpen);
        // The test click refuses a hidden button, so the exception proves that the window has
        // really gone from the screen, beyond what IsOpen claims.
        var error = Assert.Throws<InvalidOperationException>(() => game.Click(CommonGame.MessageOk));
        Assert.Contains("hidden", error.Message);
    }

    [Fact]
    public void A_second_message_replaces_the_first_and_one_OK_closes_the_window()
    {
        using var game = CommonGame.Start();
        MessageWindow.instance.ShowWindow("first");
        MessageWindow.instance.ShowWindow("second");
        Assert.Equal("second", game.Text(CommonGame.MessageText));
        // The replaced text must be nowhere in the interface, neither underneath nor waiting for
        // its turn.
        Assert.Null(game.Runtime.Ui.FindByText("first"));
        game.Click(CommonGame.MessageOk);
        Assert.False(MessageWindow.instance.IsOpen);
    }

    // how a message that must be read meets the others -> the texts the player reads, one OK after another
    [Theory]
    [InlineData("open first", new[] { "open", "must read" })]          // it waits for the open one
    [InlineData("replaced", new[] { "later", "must read" })]           // one shown over it before its OK: it comes back
    [InlineData("two in turn", new[] { "open", "must read", "also" })] // they keep their order
    public void A_message_that_must_be_read_waits_its_turn_and_is_never_lost_under_another(string how, string[] read)
    {
        using var game = CommonGame.Start();
        var window = MessageWindow.instance;
        if (how != "replaced")
        {
            window.ShowWindow("open");
        }
        window.ShowInTurn("must read");
        if (how == "replaced")
        {
            window.ShowWindow("later");
        }
        if (how == "two in turn")
        {
            window.ShowInTurn("also");
        }

        // In the replaced case "must read" was up first and lost its place to "later" without an
        // OK, so it has to return once "later" is closed. The step gives a waiting message its
        // frame to appear.
        foreach (string text in read)
        {
            game.Step(TestGame.FrameSeconds);
            Assert.Equal(text, game.Text(CommonGame.MessageText));
            game.Click(CommonGame.MessageOk);
        }
        Assert.False(window.IsOpen);
    }

    [Fact]
    public void Open_message_covers_the_screen_beside_it_until_closed()
    {
        using var game = TestGame.Start(screen: SandboxScreen.Name);
        game.Runtime.Screens.Load(CommonScreen.Name, additive: true);
        game.Step(TestGame.FrameSeconds);
        Assert.False(MessageWindow.instance.IsOpen);   // beside another screen there is no sample
        // The same toggle is clicked before, during and after the message, so a refusal in the
        // middle can come from nothing but the window covering it.
        game.Click("Sandbox/Ui/Tgl_Pause");

        MessageWindow.instance.ShowWindow("Not enough gems.");
        var error = Assert.Throws<InvalidOperationException>(() => game.Click("Sandbox/Ui/Tgl_Pause"));
        Assert.Contains("covered by", error.Message);

        game.Click(CommonGame.MessageOk);
        game.Click("Sandbox/Ui/Tgl_Pause");
    }

    [Theory]
    [InlineData(0, "확인")]  // Korean, the tables' first language
    [InlineData(1, "OK")]    // the chosen language is read, not the first column
    public void OK_button_text_comes_from_the_string_tables_in_the_chosen_language(int languageIndex, string expected)
    {
        using var game = TestGame.Start(screen: CommonScreen.Name);
        var tables = DataManager.LoadFrom(DataManager.ShippedFolder);
        tables.LanguageIndex = languageIndex;
        // The tables are swapped before the first frame, so the button must read its text from
        // these. Being declared later, this is disposed before the game is.
        using var chosen = DataManager.Use(tables);
        game.Step(TestGame.FrameSeconds);
        Assert.Equal(expected, game.Text(CommonGame.MessageOk + "/Lbl"));
    }

    private static string Message(int key) => DataManager.instance.StringData_Manager.GetString(StringData_Manager.stringType.Message, key);
}
