using System.Numerics;
using Microsoft.Extensions.Logging;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace LinkDuel.Desktop.Windowing;

/// <summary>The game's resizable portrait window. It starts SDL, and must outlive all else that uses SDL.</summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "Link Duel";
    private const int PreferredWidth = 540;
    private const int PreferredHeight = 960;

    /// <summary>How much of the desktop's height the window may take at first, leaving room for its frame.</summary>
    private const float DesktopShare = 0.92f;

    private const SDL_WindowFlags Unseen =
        SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private readonly IWindowSurface surface;
    private Action? afterNextFrame;

    /// <exception cref="StartupException">There is no display.</exception>
    public GameWindow(ILogger log)
    {
        StartVideo();
        surface = OpenGlSurface.TryOpen() as IWindowSurface ?? new RasterSurface();
        log.LogInformation("Drawing with {Surface}.", surface.Description);
        SDL_SetWindowMinimumSize(Handle, WindowLimits.Smallest.Width, WindowLimits.Smallest.Height);
    }

    /// <summary>False while nobody could see a frame. Showing one might then block until the window is back.</summary>
    public bool IsSeen => (SDL_GetWindowFlags(Handle) & Unseen) == 0;

    /// <summary>Pixels in one unit of a mouse event: more than 1 on some high-density displays.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(Handle);

    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return new Vector2(width, height);
        }
    }

    private SDL_Window* Handle => surface.Window;

    /// <summary>Creates the native window for a surface; null when the display does not offer what it needs.</summary>
    public static SDL_Window* CreateHidden(SDL_WindowFlags needs)
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect desktop;
        if (SDL_GetDisplayUsableBounds(display, &desktop))
        {
            scale = Math.Min(scale, desktop.h * DesktopShare / PreferredHeight);
        }

        var flags = needs | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        return SDL_CreateWindow(Title, (int)(PreferredWidth * scale), (int)(PreferredHeight * scale), flags);
    }

    public void Show(SKImage icon)
    {
        using var pixels = new SKBitmap(icon.Width, icon.Height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        icon.ReadPixels(pixels.Info, pixels.GetPixels());
        var picture = SDL_CreateSurfaceFrom(
            icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(Handle, picture);
        SDL_DestroySurface(picture);
        SDL_ShowWindow(Handle);
        SDL_StartTextInput(Handle);
    }

    public void Present(Action<SKCanvas, SKSizeI> draw)
    {
        surface.Present(draw);
        var presented = afterNextFrame;
        afterNextFrame = null;
        presented?.Invoke();
    }

    /// <summary>
    /// Calls once, on this thread, when the next frame has been handed to the graphics: the game has the least to do
    /// then, as it waits for its next step.
    /// </summary>
    public void AfterNextFrame(Action call) => afterNextFrame += call;

    public void Dispose()
    {
        surface.Dispose();
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Title, null, "linkduel");

        // The click that brings the window forward also counts: two windows on one screen take turns.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // A drag goes on outside the window, and its release arrives from there.
        SDL_SetHint(SDL_HINT_MOUSE_AUTO_CAPTURE, "1");

        // Fingers are read as fingers, and must not come a second time as the mouse.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");

        // Text input is always on, for key sequences, and must not summon a keyboard on the screen.
        SDL_SetHint(SDL_HINT_ENABLE_SCREEN_KEYBOARD, "0");

        PassOverUnreachableWayland();

        // Without a display SDL falls back on drivers that show nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            SDL_Quit();
            throw new StartupException("Link Duel needs a display to open its window, and found none.");
        }
    }

    /// <summary>
    /// Wayland's library complains on the console when it cannot even look for a compositor, before SDL goes on to the
    /// next driver. Where that is so, Wayland is left out of the drivers that SDL tries, unless the player chose them.
    /// </summary>
    private static void PassOverUnreachableWayland()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var display = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        var canLook = Environment.GetEnvironmentVariable("WAYLAND_SOCKET") is { Length: > 0 }
            || Path.IsPathRooted(display)
            || Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is ['/', ..];
        if (canLook || !string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER)))
        {
            return;
        }

        var others = Enumerable.Range(0, SDL_GetNumVideoDrivers()).Select(SDL_GetVideoDriver)
            .Where(static name => name != "wayland");
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, string.Join(',', others));
    }
}
