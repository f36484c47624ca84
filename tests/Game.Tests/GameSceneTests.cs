using System.Collections;
using Engine;
using Engine.Hosting;
using Varnholt.Core;

namespace Game.Tests;

public class GameSceneTests
{
    static IEnumerator Register(float realSeconds)
    {
        yield return new WaitForSecondsRealtime(realSeconds);
    }

    [Theory]
    // A quick reply leaves the banner up for the rest of the second, counted in game time.
    [InlineData(0.3f, 1f, 60)]
    [InlineData(0f, 1f, 60)]
    [InlineData(0.3f, 0.5f, 18 + 84)]
    // A slow one is followed by the result as soon as it ends.
    [InlineData(2f, 1f, 120)]
    public void ResultIsRequestedAtLeastOneSecondAfterTheSendBegan(float registerSeconds, float timeScale, int expectedFrames)
    {
        using var host = new TestHost(_ =>
        {
            KernelSettings.WithoutStartups();
            new GameObject("Boot").AddComponent<VBehaviour>();
        });
        host.Step();
        Time.TimeScale = timeScale;
        var started = -1f;
        int? requestedAt = null;
        var (sendFrame, sendTime) = (Time.FrameCount, Time.UnscaledTime);
        V.StartCoroutine(() => GameScene.Send(Register(registerSeconds), t => started = t, () => requestedAt = Time.FrameCount));
        host.StepUntil(() => requestedAt is not null, 400);

        Assert.Equal(sendTime, started);
        Assert.InRange(requestedAt!.Value - sendFrame, expectedFrames - 1, expectedFrames + 1);
        host.AssertNoErrors();
    }
}
