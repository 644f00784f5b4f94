using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Tavrelin.Desktop;

/// <summary>Draws through OpenGL, in step with the display.</summary>
sealed unsafe class GlSurface : ISurface
{
    const int StencilBits = 8;

    // Skia fills whatever budget it has with textures that it might use again. This one is a dozen windows' worth.
    const long TextureBytesPerPixel = 48, LeastTextureBytes = 24 << 20;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GRGlInterface functions;
    readonly GRContext graphics;
    DriverWarmUp? warmUp;
    GRBackendRenderTarget? target;
    SKSurface? surface;

    GlSurface(SDL_Window* window, SDL_GLContextState* context, GRGlInterface functions, GRContext graphics)
    {
        this.window = window;
        this.context = context;
        this.functions = functions;
        this.graphics = graphics;
        warmUp = new DriverWarmUp(graphics);
        SDL_GL_SetSwapInterval(1);
    }

    /// <summary>Asks for the kind of frame buffer that Skia needs. It must come before the window is made.</summary>
    public static void Prepare()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
    }

    /// <summary>Null where OpenGL is missing or too old.</summary>
    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;

        // X11 answers every name with a pointer, and Skia would call the bogus EGL ones.
        var functions = GRGlInterface.CreateOpenGl(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions is not null && GRContext.CreateGl(functions) is { } graphics)
            return new GlSurface(window, context, functions, graphics);

        functions?.Dispose();
        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKCanvas Begin(SKSizeI size)
    {
        if (surface is null || target?.Size != size)
        {
            surface?.Dispose();
            target?.Dispose();
            graphics.SetResourceCacheLimit(Math.Max(LeastTextureBytes, TextureBytesPerPixel * size.Width * size.Height));
            var frameBuffer = new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat());
            target = new GRBackendRenderTarget(size.Width, size.Height, sampleCount: 0, StencilBits, frameBuffer);
            surface = SKSurface.Create(graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return surface.Canvas;
    }

    public void Present()
    {
        graphics.Flush();
        SDL_GL_SwapWindow(window);
        WarmUp();
    }

    // The first frames are the launch screen's, which waits for its loading bar anyway.
    void WarmUp()
    {
        if (warmUp is null)
            return;
        if (warmUp.Next())
        {
            graphics.Flush(submit: true, synchronous: true);
            return;
        }
        warmUp.Dispose();
        warmUp = null;
    }

    public void Finish() => graphics.Flush(submit: true, synchronous: true);

    public void Dispose()
    {
        warmUp?.Dispose();
        surface?.Dispose();
        target?.Dispose();
        graphics.AbandonContext(releaseResources: true);
        graphics.Dispose();
        functions.Dispose();
        SDL_GL_DestroyContext(context);
    }
}
