using Desktop.Scenes;
using Engine;
using StbImageSharp;

namespace Desktop.Tests;

/// <summary>The actor-kit arena in the real window.</summary>
public sealed class ActorsWindowTests
{
    const int Tolerance = 24;

    [WindowFact]
    public void The_agent_walks_its_found_path_to_the_clicked_goal()
    {
        var folder = Directory.CreateTempSubdirectory("varnholt-actors-").FullName;
        try
        {
            var script = Path.Combine(folder, "mouse.txt");
            // A point on open floor to the agent's left and ahead of it, after a picture of the agent at rest; the first
            // search waits a second.
            File.WriteAllLines(script, ["frame 49 shot before.png", "frame 60 down 130 400", "frame 62 up 130 400"]);
            var before = Path.Combine(folder, "before.png");
            var after = Path.Combine(folder, "after.png");

            PlayerRun.Run("--data", folder, "--scene", ActorsScene.Name, "--input", script, "--frames", "420", "--screenshot", after, "--fixed-step");

            var start = Centre(Load(before), ActorsScene.AgentColor) ?? throw new Xunit.Sdk.XunitException("the agent is not in the first picture");
            var picture = Load(after);
            var goal = Centre(picture, ActorsScene.GoalColor) ?? throw new Xunit.Sdk.XunitException("no goal pad was placed");
            var agent = Centre(picture, ActorsScene.AgentColor) ?? throw new Xunit.Sdk.XunitException("the agent is gone");
            Assert.True(Distance(goal, agent) < 30f, $"the agent at {agent} is not on the goal at {goal}");
            // The camera follows it: the agent stays near the middle while the goal pad came to meet it there.
            Assert.True(Distance(start, agent) < 60f, $"the camera did not follow: the agent moved on screen from {start} to {agent}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    static ImageResult Load(string path) => ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);

    static float Distance((float X, float Y) a, (float X, float Y) b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));

    /// <summary>The mean position of the pixels near <paramref name="color"/>; none when there are none.</summary>
    static (float X, float Y)? Centre(ImageResult image, Color color)
    {
        var (r, g, b) = ((int)(color.R * 255f + 0.5f), (int)(color.G * 255f + 0.5f), (int)(color.B * 255f + 0.5f));
        double sumX = 0, sumY = 0;
        var count = 0;
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
            {
                var i = (y * image.Width + x) * 4;
                if (Math.Abs(image.Data[i] - r) <= Tolerance && Math.Abs(image.Data[i + 1] - g) <= Tolerance && Math.Abs(image.Data[i + 2] - b) <= Tolerance)
                {
                    sumX += x;
                    sumY += y;
                    count++;
                }
            }
        return count == 0 ? null : ((float)(sumX / count), (float)(sumY / count));
    }
}
