using Stonewatch.Platform.Ui;
using Stonewatch.Sandbox;

namespace Stonewatch.Tests.Hosting;

public sealed class TestGameTests
{
    // what is wrong with the target -> words the failure must contain
    [Theory]
    [InlineData("Sandbox/Ui/Btn_Nowhere", "Btn_Nowhere")]   // a path that leads nowhere names the missing part
    [InlineData("Sandbox/Ui/Tgl_Pause", "hidden")]          // a widget at alpha 0 cannot be clicked
    public void Clicking_what_a_player_could_not_click_fails_saying_why(string path, string expected)
    {
        using var game = TestGame.Start(screen: SandboxScreen.Name);
        game.Find<Widget>("Sandbox/Ui/Tgl_Pause").alpha = 0f;
        game.Step(0.1f);

        var error = Assert.ThrowsAny<InvalidOperationException>(() => game.Click(path));

        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void A_restarted_game_keeps_its_data_folder_and_clock()
    {
        using var game = TestGame.Start(screen: SandboxScreen.Name, now: new DateTime(2026, 12, 31, 23, 59, 0));
        game.Runtime.Storage.Write("Probe", "kept");

        using var again = game.Restart(screen: SandboxScreen.Name);

        Assert.Equal("kept", again.Runtime.Storage.Read("Probe").Text);
        Assert.Equal(new DateTime(2026, 12, 31, 23, 59, 0), again.Clock.Now);
    }
}
