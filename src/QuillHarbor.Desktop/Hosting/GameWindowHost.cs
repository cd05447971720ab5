/*
 * Drives the game from MonoGame's loop: Update sends input to the frame runner and advances it,
 * then Draw renders the runner's draw list. Input comes from SDL's event queue when the watch
 * could be installed, otherwise from polled mouse and keyboard state, and both paths convert
 * window points to canvas points through CanvasFit. A screenshot run draws into an offscreen
 * target, which then also sets the size used for layout. A stop signal, a quit asked for by the
 * game and a reached frame limit all call Exit, and OnExiting passes the quit on to the runner.
 */
using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using QuillHarbor.Desktop.Input;
using QuillHarbor.Desktop.Rendering;
using QuillHarbor.Engine.Hosting;
using QuillHarbor.Engine.Services.Logging;
using QuillHarbor.Engine.Services.Resources;

namespace QuillHarbor.Desktop.Hosting;

/// <summary>
/// The game window. Each tick it hands the player's input to the frame runner, runs one frame and draws the
/// frame's draw list; it turns focus changes into pause and resume, and closing (or a stop signal) into the
/// game's quit.
/// </summary>
public sealed class GameWindowHost : Game
{
    public const string WindowTitle = "Quill Harbor";

    /// <summary>The step of --fixed-step, screenshots and frame statistics.</summary>
    public const float FixedStepSeconds = 1f / 60f;

    /// <summary>After a stall (window dragged, machine asleep) the game moves on at most this much in one frame.</summary>
    private const float LongestStepSeconds = 0.1f;

    private readonly DesktopOptions _options;
    private readonly IFrameRunner _runner;
    private readonly IResources _resources;
    private readonly GameFonts? _fonts;
    private readonly GraphicsDeviceManager _graphics;
    private readonly ShutdownSignals _signals;
    /// <summary>
    /// Reused for each frame's events, so it must be cleared before every drain.
    /// </summary>
    private readonly List<RawInput> _rawInput = [];
    private readonly Stopwatch _sinceStart;
    private readonly FrameStats _stats;

    private DrawListRenderer? _renderer;
    private PictureCache? _pictures;
    /// <summary>
    /// Exists only when a screenshot was asked for. Its presence redirects drawing, fixes the size
    /// TargetSize reports and turns off resize handling.
    /// </summary>
    private RenderTarget2D? _capture;
    private SpriteBatch? _blit;
    private bool _useSdlEvents;
    private bool _quitSent;
    /// <summary>
    /// Button state as last reported to the game, kept by whichever input path is in use, so that
    /// an up is sent only after a down.
    /// </summary>
    private bool _wasLeftDown;
    private bool _wasEscapeDown;
    private System.Numerics.Vector2 _lastPolledPosition;
    private int _framesDrawn;
    private TimeSpan _startToFirstFrame;

    public GameWindowHost(DesktopOptions options, IFrameRunner runner, IResources resources, GameFonts? fonts, ShutdownSignals signals, Stopwatch sinceStart)
    {
        _options = options;
        _runner = runner;
        _resources = resources;
        _fonts = fonts;
        _signals = signals;
        _sinceStart = sinceStart;
        _stats = new FrameStats(options.Frames);
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.WindowWidth,
            PreferredBackBufferHeight = options.WindowHeight,
            SynchronizeWithVerticalRetrace = !options.Unattended,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        // With a variable step MonoGame runs one Update for each Draw, which pairs BeginFrame with
        // EndFrame and makes the elapsed time the real time between ticks.
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = WindowTitle;
        if (options.Unattended)
        {
            // MonoGame otherwise sleeps between ticks while the window is inactive, which would
            // slow an unattended run that lacks focus.
            InactiveSleepTime = TimeSpan.Zero;
        }
    }

    /// <summary>Set when the screenshot could not be written, so the program can say so in its exit code.</summary>
    public bool ScreenshotFailed { get; private set; }

    protected override void Initialize()
    {
        _useSdlEvents = SdlEventWatch.Install();
        if (!_useSdlEvents)
        {
            Log.Warning("SDL input events are not reachable; using MonoGame's input state");
        }

        Activated += (_, _) => OnFocus(true);
        Deactivated += (_, _) => OnFocus(false);
        Window.ClientSizeChanged += (_, _) => OnResized();
        // The base call runs LoadContent, so the handlers above are already attached when the
        // renderer is created.
        base.Initialize();
    }

    protected override void LoadContent()
    {
        _pictures = new PictureCache(GraphicsDevice, _resources);
        _renderer = new DrawListRenderer(GraphicsDevice, _pictures, _fonts);
        if (_options.ScreenshotFile is not null)
        {
            // Offscreen video drivers do not hand back the back buffer, so the frame is drawn where it can be read.
            _capture = new RenderTarget2D(GraphicsDevice, _options.WindowWidth, _options.WindowHeight, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
            _blit = new SpriteBatch(GraphicsDevice);
        }
    }

    protected override void UnloadContent()
    {
        _renderer?.Dispose();
        _pictures?.Dispose();
        _capture?.Dispose();
        _blit?.Dispose();
    }

    protected override void Update(GameTime gameTime)
    {
        _stats.BeginFrame();
        // The signal handler only sets a flag; acting on it here keeps Exit and the runner's quit
        // on the game loop.
        if (_signals.Requested)
        {
            Log.Info("Stop signal received, closing");
            Exit();
            return;
        }

        // The canvas height has to be set before input and RunFrame, so that layout and pointer
        // positions use the same fit. A 540x960 target has aspect 1.78, giving a canvas 1920 high
        // at scale 0.5.
        var (width, height) = TargetSize();
        var fit = CanvasFit.For(width, height);
        _runner.CanvasHeight = fit.CanvasHeight;
        if (_useSdlEvents)
        {
            ForwardSdlInput(fit);
        }
        else
        {
            ForwardPolledInput(fit);
        }

        // A tick that took 0.25 s advances the game by 0.1 s, while a fixed-step or unattended run
        // advances by 1/60 s regardless of elapsed time.
        var step = _options.FixedStep || _options.Unattended
            ? FixedStepSeconds
            : Math.Min((float)gameTime.ElapsedGameTime.TotalSeconds, LongestStepSeconds);
        _runner.RunFrame(step);
        if (_runner.QuitRequested)
        {
            Exit();
        }

        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (_renderer is null)
        {
            return;
        }

        var (width, height) = TargetSize();
        // Without a capture target this is null, which selects the back buffer.
        GraphicsDevice.SetRenderTarget(_capture);
        _renderer.Draw(_runner.DrawList, width, height);
        if (_capture is not null)
        {
            GraphicsDevice.SetRenderTarget(null);
            // Copies the captured frame to the window, stretched to the viewport; opaque blending
            // replaces what is there instead of mixing with it.
            _blit!.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp);
            _blit.Draw(_capture, GraphicsDevice.Viewport.Bounds, Color.White);
            _blit.End();
        }

        // Taken before the screenshot is saved and before MonoGame presents the frame, so neither
        // counts as frame work.
        _stats.EndFrame();
        _framesDrawn++;
        if (_framesDrawn == 1)
        {
            _startToFirstFrame = _sinceStart.Elapsed;
            Log.Info("First frame drawn");
        }

        // A frame limit ends the run even without a screenshot or statistics: with 3, the third
        // Draw saves the picture, if one was asked for, and exits.
        if (_options.Frames > 0 && _framesDrawn >= _options.Frames)
        {
            FinishUnattendedRun();
        }

        base.Draw(gameTime);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // The game gets its quit first, so the statistics are printed after it has handled the
        // shutdown.
        SendQuit();
        if (_options.FrameStats)
        {
            Console.Out.WriteLine(_stats.Summary(_startToFirstFrame));
        }

        base.OnExiting(sender, args);
    }

    private void FinishUnattendedRun()
    {
        // Must happen before Exit leads to UnloadContent, which disposes the capture target.
        if (_capture is not null && _options.ScreenshotFile is not null)
        {
            ScreenshotFailed = !Screenshot.Save(_capture, _options.ScreenshotFile);
        }

        Exit();
    }

    private void SendQuit()
    {
        // Keeps Quit to a single call even if exiting is reported more than once.
        if (_quitSent)
        {
            return;
        }

        _quitSent = true;
        _runner.Quit();
    }

    private void OnFocus(bool focused)
    {
        // Unattended runs keep going whatever the window manager does with focus.
        if (_options.Unattended)
        {
            return;
        }

        _runner.SetPaused(!focused);
    }

    private void OnResized()
    {
        var bounds = Window.ClientBounds;
        // An empty client area gives no usable back-buffer size, and a screenshot keeps the size
        // it was asked for.
        if (bounds.Width <= 0 || bounds.Height <= 0 || _capture is not null)
        {
            return;
        }

        // Comparing first means a repeated event with an unchanged size does not reset the
        // graphics device.
        if (_graphics.PreferredBackBufferWidth != bounds.Width || _graphics.PreferredBackBufferHeight != bounds.Height)
        {
            _graphics.PreferredBackBufferWidth = bounds.Width;
            _graphics.PreferredBackBufferHeight = bounds.Height;
            _graphics.ApplyChanges();
            var fit = CanvasFit.For(bounds.Width, bounds.Height);
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Window resized to {bounds.Width}x{bounds.Height}, canvas 1080x{fit.CanvasHeight:0}"));
        }
    }

    private (int Width, int Height) TargetSize() => _capture is not null
        ? (_capture.Width, _capture.Height)
        : (GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);

    private System.Numerics.Vector2 ToCanvas(CanvasFit fit, int x, int y)
    {
        // Window points and back-buffer pixels differ on high-density screens.
        var bounds = Window.ClientBounds;
        // On a screen where a 540-point-wide window has a 1080-pixel back buffer, sx is 2 and x =
        // 100 becomes pixel 200 before the canvas offset and scale are removed. An empty client
        // area falls back to a factor of 1.
        var (width, height) = TargetSize();
        var sx = bounds.Width > 0 ? width / (float)bounds.Width : 1f;
        var sy = bounds.Height > 0 ? height / (float)bounds.Height : 1f;
        return fit.ToCanvas(new System.Numerics.Vector2(x * sx, y * sy));
    }

    private void ForwardSdlInput(CanvasFit fit)
    {
        // Events are replayed in arrival order, so a press and release within one frame both reach
        // the game.
        _rawInput.Clear();
        SdlEventWatch.Drain(_rawInput);
        var input = _runner.Input;
        foreach (var raw in _rawInput)
        {
            switch (raw.Kind)
            {
                case RawInputKind.PointerDown:
                    _wasLeftDown = true;
                    input.PointerDown(ToCanvas(fit, raw.X, raw.Y));
                    break;
                case RawInputKind.PointerMove:
                    input.PointerMove(ToCanvas(fit, raw.X, raw.Y));
                    break;
                case RawInputKind.PointerUp:
                    // An up without its down (pressed outside, released inside) means nothing to the game.
                    if (_wasLeftDown)
                    {
                        _wasLeftDown = false;
                        input.PointerUp(ToCanvas(fit, raw.X, raw.Y));
                    }

                    break;
                case RawInputKind.Back:
                    input.Back();
                    break;
            }
        }
    }

    private void ForwardPolledInput(CanvasFit fit)
    {
        var input = _runner.Input;
        var mouse = Mouse.GetState(Window);
        var position = ToCanvas(fit, mouse.X, mouse.Y);
        var leftDown = mouse.LeftButton == ButtonState.Pressed;
        // Only changes are reported. A press or release carries its own position, so a move in the
        // same frame is not sent separately.
        if (leftDown && !_wasLeftDown)
        {
            input.PointerDown(position);
        }
        else if (!leftDown && _wasLeftDown)
        {
            input.PointerUp(position);
        }
        else if (position != _lastPolledPosition)
        {
            input.PointerMove(position);
        }

        // Stored after the comparisons above, which need the previous frame's values.
        _lastPolledPosition = position;
        _wasLeftDown = leftDown;
        var escapeDown = Keyboard.GetState().IsKeyDown(Keys.Escape);
        // Holding Escape sends one Back; the key must be seen released before it counts again.
        if (escapeDown && !_wasEscapeDown)
        {
            input.Back();
        }

        _wasEscapeDown = escapeDown;
    }
}
