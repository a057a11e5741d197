using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace LinkDuel.Desktop.Windowing;

/// <summary>Draws straight into the window's OpenGL framebuffer.</summary>
internal sealed unsafe class OpenGlSurface : IWindowSurface
{
    private const int StencilBits = 8;

    /// <summary>
    /// For glyphs, buffers and spare textures. The pictures are not counted: the engine keeps those. The start fills
    /// whatever it is given, and twice this kept 10-15 MB more in the menu with no frame the quicker for it.
    /// </summary>
    private const long CacheBytes = 8 << 20;
    private const uint GlRenderer = 0x1F01;

    private SDL_GLContextState* context;
    private GRGlInterface? functions;
    private GRContext? skia;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;

    /// <summary>glFlush: has the drawing sent so far carried out, without waiting for it.</summary>
    private delegate* unmanaged<void> startFilling;
    private bool isFramePending;

    private OpenGlSurface(SDL_Window* window) => Window = window;

    public SDL_Window* Window { get; }

    public string Description
    {
        get
        {
            var getString = (delegate* unmanaged<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
            return $"OpenGL on {PtrToStringUTF8(getString(GlRenderer))}";
        }
    }

    /// <summary>Gives no surface where OpenGL is missing or too old.</summary>
    public static OpenGlSurface? TryOpen()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        var window = GameWindow.CreateHidden(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is null)
        {
            return null;
        }

        var opened = new OpenGlSurface(window);
        if (opened.TryStart())
        {
            return opened;
        }

        opened.Dispose();
        return null;
    }

    public void Present(Action<SKCanvas, SKSizeI> draw)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Window, &width, &height);
        if (target?.Size != new SKSizeI(width, height))
        {
            Resize(width, height);
        }

        if (surface is not null)
        {
            // The last frame is shown only now: its pixels were being filled in on other threads meanwhile, as a
            // graphics card would, instead of this thread waiting for them.
            if (isFramePending)
            {
                SDL_GL_SwapWindow(Window);
            }

            draw(surface.Canvas, new SKSizeI(width, height));
            surface.Flush(submit: true);
            if (startFilling is not null)
            {
                startFilling();
            }

            isFramePending = true;
        }
    }

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        skia?.AbandonContext(releaseResources: true);
        skia?.Dispose();
        functions?.Dispose();
        if (context is not null)
        {
            SDL_GL_DestroyContext(context);
        }

        SDL_DestroyWindow(Window);
    }

    /// <summary>GLX answers to any name, and Skia would then call EGL functions that are not there.</summary>
    private static IntPtr FindFunction(string name) =>
        name.StartsWith("egl", StringComparison.Ordinal) ? IntPtr.Zero : SDL_GL_GetProcAddress(name);

    private bool TryStart()
    {
        context = SDL_GL_CreateContext(Window);
        if (context is null)
        {
            return false;
        }

        SDL_GL_SetSwapInterval(1);
        startFilling = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFlush");
        functions = GRGlInterface.CreateOpenGl(FindFunction);
        skia = functions is null ? null : GRContext.CreateGl(functions);
        skia?.SetResourceCacheLimit(CacheBytes);
        return skia is not null;
    }

    private void Resize(int width, int height)
    {
        surface?.Dispose();
        target?.Dispose();
        var framebuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
        target = new GRBackendRenderTarget(width, height, 0, StencilBits, framebuffer);
        surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }
}
