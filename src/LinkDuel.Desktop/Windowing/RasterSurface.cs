using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace LinkDuel.Desktop.Windowing;

/// <summary>Draws with the processor and copies the pixels to the window. It works on any display.</summary>
internal sealed unsafe class RasterSurface : IWindowSurface
{
    private SKBitmap? pixels;
    private SKCanvas? canvas;

    public RasterSurface()
    {
        Window = GameWindow.CreateHidden(default);

        // SDL may replace the native window when first asked for its pixels, so that is done before it is shown.
        if (Window is null || SDL_GetWindowSurface(Window) is null)
        {
            throw new StartupException($"No window could be opened: {SDL_GetError()}");
        }
    }

    public SDL_Window* Window { get; }

    public string Description => "the raster surface";

    public void Present(Action<SKCanvas, SKSizeI> draw)
    {
        var screen = SDL_GetWindowSurface(Window);
        if (screen is null)
        {
            return;
        }

        var size = new SKSizeI(screen->w, screen->h);
        if (canvas is null || pixels?.Info.Size != size)
        {
            ReleasePixels();
            pixels = new SKBitmap(size.Width, size.Height, SKColorType.Bgra8888, SKAlphaType.Premul);
            canvas = new SKCanvas(pixels);
        }

        draw(canvas, size);
        SDL_ConvertPixels(
            size.Width, size.Height,
            SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, pixels.GetPixels(), pixels.RowBytes,
            screen->format, screen->pixels, screen->pitch);
        SDL_UpdateWindowSurface(Window);
    }

    public void Dispose()
    {
        ReleasePixels();
        SDL_DestroyWindow(Window);
    }

    private void ReleasePixels()
    {
        canvas?.Dispose();
        pixels?.Dispose();
    }
}
