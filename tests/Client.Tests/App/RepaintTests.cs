using SDL;
using SkiaSharp;
using Zelvendo.Client.App;
using Zelvendo.Client.Tests.Faults;
using Zelvendo.Client.Web;
using Zelvendo.Engine.Sdl;
using static SDL.SDL3;

namespace Zelvendo.Client.Tests.App;

/// <summary>
/// The window repaints only where a frame differs from the last. A random player goes through the screens in a real window
/// whose size changes between frames, and after every frame that is drawn, what the window shows must equal the same frame
/// painted whole. A failure tells the seed, the frame and what happened last.
/// </summary>
public sealed class RepaintTests
{
    /// <summary>
    /// A frame painted apart from the window is drawn upside down, and blended at another precision by the renderer on the
    /// processor: an edge that falls just between pixels may take the other one, and a colour may differ by a few levels in
    /// each channel. A window drawn out of place, or a part of it left from an earlier frame, differs far more.
    /// </summary>
    const int Tolerance = 8, OneUnlikePixelIn = 1000;

    static readonly float[] FrameSeconds = [0, 0.025f, 0.025f, 0.025f, 0.05f, 0.3f];

    /// <summary>Larger, smaller and of other shapes; kept clear of the display's middle, where its pointer rests.</summary>
    static readonly (int Width, int Height)[] WindowSizes = [(640, 400), (660, 420), (640, 480), (936, 400), (800, 450)];

    /// <summary>
    /// Drawn as on a machine with a graphics driver, and with the renderer on the processor that a machine without one falls
    /// back on, where a partial frame is drawn into the window's own pixels and only its changed parts are shown.
    /// </summary>
    [TestDisplay.Theory]
    [InlineData(1, false, 2, null)]
    [InlineData(2, true, 1, null)]
    [InlineData(3, false, 1, "software")]
    public void After_every_frame_the_window_shows_what_a_whole_repaint_of_it_would(
        int seed, bool isWide, int minutes, string? renderer)
    {
        var random = new Random(seed);
        using var display = new TestDisplay(1920, 1200);
        if (renderer is null)
            SDL_ResetHint(SDL_HINT_RENDER_DRIVER);
        else
            SDL_SetHint(SDL_HINT_RENDER_DRIVER, renderer);
        using var frames = new WindowFrames(random, WindowSizes[0]);
        var journal = new Journal(() => frames.Now);
        using var game = new TestGame(
            random.Pick("tr", "en"), size: new(WindowSizes[0].Width, WindowSizes[0].Height), configure: Configure, frames: frames)
        {
            KeepsWheel = true,
        };
        var player = new RandomPlayer(game, random, journal.Note);
        frames.Note = journal.Note;

        try
        {
            while (game.Stage.Time < minutes * 60)
            {
                var shown = new List<Node>();
                Collect(game.Stage.Root, shown);
                player.Move(shown);
                if (random.OneIn(60))
                    frames.Resize(random.Pick(WindowSizes));
                game.Server.AdvanceSeconds(random.Pick(FrameSeconds));
                game.Step();
            }
        }
        catch (Exception fault)
        {
            throw new InvalidOperationException($"Seed {seed}, frame {frames.Drawn}:\n{journal}", fault);
        }

        Assert.True(frames.Drawn > minutes * 60, $"Only {frames.Drawn} frames were drawn.");
        Assert.True(frames.Resized > minutes, $"The window changed its size only {frames.Resized} times.");

        void Configure(BootstrapSettings settings) => settings.Layout = isWide ? WindowLayout.Wide : WindowLayout.Standard;
    }

    static void Collect(Node node, List<Node> shown)
    {
        shown.Add(node);
        foreach (var child in node.Children)
        {
            if (child is { IsShown: true, IsStarted: true })
                Collect(child, shown);
        }
    }

    /// <summary>Runs each frame in a real window as the game does, and holds every frame drawn against a whole repaint.</summary>
    sealed unsafe class WindowFrames : FrameRunner, IDisposable
    {
        readonly Random random;
        readonly GameWindow window;
        Stage? stage;

        public WindowFrames(Random random, (int Width, int Height) size)
        {
            this.random = random;
            window = new("Kavro", size.Width, size.Height, vsync: false);
            SDL_SetWindowPosition(window.Handle, 0, 0);
            SDL_SyncWindow(window.Handle);
            TestDisplay.KeepErrors();
        }

        public Action<string> Note { get; set; } = _ => { };

        public double Now => stage?.Time ?? 0;

        public long Drawn => window.FramesDrawn;

        public int Resized { get; private set; }

        public void Resize((int Width, int Height) size)
        {
            Note($"resizes the window to {size.Width}x{size.Height}");
            SDL_SetWindowSize(window.Handle, size.Width, size.Height);
            SDL_SyncWindow(window.Handle);
            Resized++;
        }

        public override void RunFrame(Stage stage)
        {
            this.stage = stage;
            window.PumpEvents(stage);
            stage.Tick();
            var drawn = window.FramesDrawn;
            window.Draw(stage);
            if (window.FramesDrawn > drawn)
                Check(stage);
        }

        public void Dispose() => window.Dispose();

        void Check(Stage stage)
        {
            var shown = Shown();

            // Now and then the window is told that its pixels were lost, and must paint the same frame whole over them, as
            // when it is uncovered; between those times, the partial frames pile up on each other.
            if (random.OneIn(4))
            {
                var e = new SDL_Event
                {
                    window = new() { type = SDL_EventType.SDL_EVENT_WINDOW_EXPOSED, windowID = SDL_GetWindowID(window.Handle) },
                };
                Assert.True(SDL_PushEvent(&e));
                window.PumpEvents(stage);
                window.Draw(stage);
                Compare(shown, Shown(), 0, 0, "the window painted whole");
            }

            var whole = window.PaintWhole(stage);
            Compare(shown, whole, Tolerance, whole.Length / OneUnlikePixelIn, "the frame painted whole apart from the window");
        }

        uint[] Shown()
        {
            var shown = TestDisplay.Shown(window.Handle);
            Assert.Empty(TestDisplay.TakeErrors());
            return shown;
        }

        /// <summary>Fails unless at most <paramref name="unlike"/> pixels differ by more than a tolerance.</summary>
        void Compare(uint[] shown, uint[] whole, int tolerance, int unlike, string what)
        {
            var size = stage!.ScreenSize;
            Assert.Equal(whole.Length, shown.Length);
            var (differ, first) = (0, -1);
            for (var i = 0; i < whole.Length; i++)
            {
                if (!Alike(whole[i], shown[i], tolerance))
                    (differ, first) = (differ + 1, first < 0 ? i : first);
            }

            if (differ > unlike)
            {
                var folder = Directory.CreateDirectory(Path.Combine(Repository.Root, "artifacts", "screens", "repaint"));
                Save(shown, size, Path.Combine(folder.FullName, "shown.png"));
                Save(whole, size, Path.Combine(folder.FullName, "whole.png"));
                Assert.Fail($"Drawn with {SDL_GetRendererName(SDL_GetRenderer(window.Handle))} at {size.X}x{size.Y}, "
                    + $"{differ} pixels differ from {what}, the first at "
                    + $"({first % (int)size.X}, {first / (int)size.X}): {shown[first]:X6} where {whole[first]:X6} belongs");
            }
        }

        static bool Alike(uint a, uint b, int tolerance)
        {
            for (var shift = 0; shift < 24; shift += 8)
            {
                if (Math.Abs((int)(a >> shift & 0xFF) - (int)(b >> shift & 0xFF)) > tolerance)
                    return false;
            }

            return true;
        }

        static void Save(uint[] pixels, Vector2 size, string path)
        {
            using var picture = new SKBitmap(new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Bgra8888, SKAlphaType.Opaque));
            for (var i = 0; i < pixels.Length; i++)
                picture.SetPixel(i % (int)size.X, i / (int)size.X, new SKColor(pixels[i] | 0xFF000000));
            using var file = File.Create(path);
            picture.Encode(file, SKEncodedImageFormat.Png, 100);
        }
    }
}
