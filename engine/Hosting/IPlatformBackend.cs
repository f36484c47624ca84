namespace Engine.Hosting;

/// <summary>What a host (the desktop window or the headless test host) gives the frame.</summary>
public interface IPlatformBackend
{
    /// <summary>True once the user closed the window; the loop stops after the current frame.</summary>
    bool CloseRequested { get; }

    /// <summary>Start of P0: write this frame's raw input, screen size and focus into the engine's feeds.</summary>
    void Poll();

    /// <summary>P6: draw the loaded scenes. The headless host draws nothing.</summary>
    void Render();
}
