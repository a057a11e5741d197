using SDL;
using SkiaSharp;

namespace LinkDuel.Desktop.Windowing;

/// <summary>A way of getting pictures into a window. It owns that window, as each way needs one made for it.</summary>
internal unsafe interface IWindowSurface : IDisposable
{
    SDL_Window* Window { get; }

    /// <summary>What draws, for the log.</summary>
    string Description { get; }

    /// <summary>Draws one frame, on a canvas of the given size in pixels, and shows it.</summary>
    void Present(Action<SKCanvas, SKSizeI> draw);
}
