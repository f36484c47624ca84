namespace Engine.Hosting;

/// <summary>Input written to <see cref="Input.Feed"/> between frames; scripts see it from the next frame's begin phase.</summary>
public sealed partial class TestHost
{
    /// <summary>The left button goes down at <paramref name="position"/> (screen pixels, origin bottom-left).</summary>
    public void MouseDown(Vector2 position)
    {
        Input.Feed.MousePosition = position;
        Input.Feed.SetMouseButton(0, true);
    }

    public void MouseMove(Vector2 position) => Input.Feed.MousePosition = position;

    public void MouseUp(Vector2 position)
    {
        Input.Feed.MousePosition = position;
        Input.Feed.SetMouseButton(0, false);
    }

    /// <summary>The finger is down at <paramref name="position"/>; touch again with the same id to move it.</summary>
    public void Touch(int fingerId, Vector2 position) => Input.Feed.HoldTouch(fingerId, position);

    public void Release(int fingerId) => Input.Feed.ReleaseTouch(fingerId);

    public void Key(KeyCode key, bool held) => Input.Feed.SetKey(key, held);

    public void Type(string text) => Input.Feed.AddText(text);
}
