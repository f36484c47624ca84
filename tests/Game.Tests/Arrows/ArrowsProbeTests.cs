/*
 * Steps one arrows game to play and makes one correct swipe, printing frame counts, states, times,
 * lock and sounds; it asserts nothing itself, so only an exception fails it.
 */
namespace Game.Tests.Arrows;

public class ArrowsProbeTests
{
    [Fact]
    public void Probe()
    {
        using var game = new ArrowsHost();
        var await0 = game.Host.FramesRun;
        var frames = game.StepToPlay();
        Console.WriteLine($"await at {await0}, play after {frames}, cd {game.Domain.CountDownTime.Value}, states {string.Join(",", game.States)}");
        game.SwipeCorrect();
        Console.WriteLine($"times {game.Domain.GameTimes.Value} lock {game.Domain.IsAnimationLock} {string.Join(",", GameSound.Played)}");
    }
}
