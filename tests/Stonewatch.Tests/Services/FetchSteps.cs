using Stonewatch.Tests.Hosting;

namespace Stonewatch.Tests.Services;

internal static class FetchSteps
{
    /// <summary>
    /// Steps frames until <paramref name="condition"/> holds, giving a page download on its own thread real time
    /// between them; fails with <paramref name="failure"/> after a real minute, a bound only for a fetch that hangs.
    /// </summary>
    public static void StepWhileFetching(this TestGame game, Func<bool> condition, string failure)
    {
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, failure);
            game.Step(TestGame.FrameSeconds);
            Thread.Sleep(1);
        }
    }
}
