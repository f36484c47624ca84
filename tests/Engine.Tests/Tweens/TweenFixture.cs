using Engine.Tweens;

namespace Engine.Tests.Tweens;

/// <summary>A clean tween world per test; any error left in the channel fails the test.</summary>
public abstract class TweenFixture : IDisposable
{
    protected const float Frame = 1 / 60f;

    protected TweenFixture()
    {
        TweenRunner.Reset();
        ErrorChannel.Reset();
    }

    protected static void Step(int frames = 1, float deltaTime = Frame)
    {
        for (int i = 0; i < frames; i++)
            TweenRunner.Advance(deltaTime, deltaTime);
    }

    public void Dispose()
    {
        TweenRunner.Reset();
        Assert.Empty(ErrorChannel.Drain());
        GC.SuppressFinalize(this);
    }
}
