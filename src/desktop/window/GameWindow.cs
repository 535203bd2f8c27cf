using System.Numerics;
using SkiaSharp;

namespace ChalkDays.Desktop;

/// <summary>The native window. It appears with its first picture, and belongs to the main thread.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const string Title = "粉筆時光 Chalk Days";

    private readonly Renderer _renderer = new();
    private readonly SDL_Window* _window;
    private readonly IBackBuffer _buffer;
    private readonly Func<SKSizeI>? _pixelSize;
    private bool _shown;

    /// <param name="size">In the system's window units; by default the canvas, as large as the display's scale asks.</param>
    /// <exception cref="StartupException">There is no display.</exception>
    public GameWindow(SKSizeI? size = null)
    {
        StartVideo();
        GlBuffer.RequestFormat();
        _window = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL, size);
        IBackBuffer? buffer = _window is null ? null : GlBuffer.Open(_window);
        if (buffer is null)
        {
            SDL_DestroyWindow(_window);
            _window = Create(0, size);
        }

        if (_window is null)
        {
            throw new StartupException($"no window can be opened ({SDL_GetError()})");
        }

        _buffer = buffer ?? new CpuBuffer(_window);
        SDL_SetWindowMinimumSize(_window, Screen.Width / 2, Screen.Height / 2);
    }

    /// <summary>A window of no system, which draws into this buffer at the size that it is told.</summary>
    internal GameWindow(IBackBuffer buffer, Func<SKSizeI> pixelSize)
    {
        _buffer = buffer;
        _pixelSize = pixelSize;
        _shown = true;
    }

    /// <summary>The window's icon, which it takes as soon as that has been drawn.</summary>
    public Task<SKImage?>? Icon { get; set; }

    public string DrawsWith => _buffer.Name;

    /// <summary>Whether it draws on the GPU; a window that OpenGL would not open draws on the CPU instead.</summary>
    public bool DrawsOnTheGpu => _buffer is GlBuffer;

    /// <summary>Hands back what the pictures and the frames let go of.</summary>
    internal SpareMemory Memory { get; } = new();

    /// <inheritdoc cref="IBackBuffer.WantsPicture"/>
    internal bool WantsPicture => _buffer.WantsPicture;

    /// <summary>Takes canvas units to the coordinates of the window's events, which need not be pixels.</summary>
    private Matrix3x2 CanvasToWindow
    {
        get
        {
            var pixels = PixelSize;
            return Renderer.CanvasToPixels(pixels.Width, pixels.Height)
                * Matrix3x2.CreateScale(1 / SDL_GetWindowPixelDensity(_window));
        }
    }

    private SKSizeI PixelSize
    {
        get
        {
            if (_pixelSize is not null)
            {
                return _pixelSize();
            }

            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new(Math.Max(1, width), Math.Max(1, height));
        }
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _buffer.Dispose();
        if (_window is not null)
        {
            SDL_DestroyWindow(_window);
            SDL_Quit();
        }
    }

    /// <param name="whole">Show the whole picture, even where little of it changed: the window has lost what it showed.</param>
    /// <param name="copy">Where given, takes the picture as it was drawn, before the window shows it.</param>
    internal void Draw(Scene scene, bool whole, SKPixmap? copy = null)
    {
        var size = Open();
        var canvas = _buffer.Begin(size.Width, size.Height);
        _renderer.Draw(scene, canvas, size.Width, size.Height, _buffer.Kept);
        if (copy is not null)
        {
            _buffer.ReadPicture(copy);
        }

        Present(whole, ofScene: true);
    }

    /// <summary>
    /// Has <paramref name="paint"/> fill the window's back buffer, and shows it. A scene drawn after it is drawn whole.
    /// </summary>
    internal void Draw(Action<SKCanvas, SKSizeI> paint)
    {
        var size = Open();
        paint(_buffer.Begin(size.Width, size.Height), size);
        Present(whole: true, ofScene: false);
    }

    private void Present(bool whole, bool ofScene)
    {
        if (_buffer.Present(whole, ofScene))
        {
            Memory.AfterPicture(_buffer);
        }
    }

    /// <summary>Shows the window with its first picture; returns its size in pixels.</summary>
    private SKSizeI Open()
    {
        if (!_shown)
        {
            _shown = true;
            TakeIcon();
            SDL_ShowWindow(_window);
        }

        return PixelSize;
    }

    /// <summary>Puts the window above the others on the screen, where nothing covers what it shows.</summary>
    internal void Raise() => SDL_RaiseWindow(_window);

    internal void TakeIcon()
    {
        if (Icon is { IsCompletedSuccessfully: true, Result: { } image })
        {
            var icon = SDL_CreateSurface(image.Width, image.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888);
            image.ReadPixels(image.Info.WithAlphaType(SKAlphaType.Unpremul), icon->pixels, icon->pitch);
            SDL_SetWindowIcon(_window, icon);
            SDL_DestroySurface(icon);
            image.Dispose();
            Icon = null;
        }
    }

    internal Vector2 ToCanvas(float x, float y) =>
        Matrix3x2.Invert(CanvasToWindow, out var inverse) ? Vector2.Transform(new(x, y), inverse) : default;

    /// <summary>Puts a press or a release of the left button at a canvas point among the window's events.</summary>
    internal void Press(Vector2 canvas, bool down)
    {
        var at = Vector2.Transform(canvas, CanvasToWindow);
        SDL_Event pressed = default;
        pressed.button = new SDL_MouseButtonEvent
        {
            type = down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP,
            windowID = SDL_GetWindowID(_window),
            button = (byte)SDLButton.SDL_BUTTON_LEFT,
            down = down,
            clicks = 1,
            x = at.X,
            y = at.Y,
        };
        SDL_PushEvent(&pressed);
    }

    public void StartTyping(Rect field)
    {
        var box = field.Transform(CanvasToWindow);
        var area = new SDL_Rect { x = (int)box.X, y = (int)box.Y, w = (int)box.Width, h = (int)box.Height };
        SDL_SetTextInputArea(_window, &area, 0);
        SDL_StartTextInput(_window);
    }

    public void StopTyping() => SDL_StopTextInput(_window);

    private static void StartVideo()
    {
        SDL_SetAppMetadata("Chalk Days", typeof(GameWindow).Assembly.GetName().Version!.ToString(3), "com.vantor.chalkdays");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is null or "")
        {
            // Wayland cannot be there without it, and would print a complaint of its own.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        }

        // Left to itself, SDL settles for a driver that shows nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)
            || (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && SDL_GetHint(SDL_HINT_VIDEO_DRIVER) is null))
        {
            throw new StartupException("there is no display to open a window on");
        }
    }

    private static SDL_Window* Create(SDL_WindowFlags flags, SKSizeI? size)
    {
        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        var (width, height) = size is { } wanted ? (wanted.Width, wanted.Height) : FittingSize();
        return SDL_CreateWindow(Title, width, height, flags);
    }

    private static (int Width, int Height) FittingSize()
    {
        // Where windows are measured in pixels, a dense screen needs more of them; but never more than it has.
        var display = SDL_GetPrimaryDisplay();
        float scale = Math.Max(1, SDL_GetDisplayContentScale(display));
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
        {
            scale = Math.Min(scale, Math.Min((float)room.w / Screen.Width, (float)room.h / Screen.Height));
        }

        return ((int)(Screen.Width * scale), (int)(Screen.Height * scale));
    }
}
