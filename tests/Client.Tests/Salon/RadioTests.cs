/*
 * Tests the salon radio against a small HTTP station that runs on the loopback address. Station
 * streams the bytes it is given, the client decodes and mixes them, and the tests pull sound
 * straight from the mixer. Hear waits for the station's tone and measures it, while Loudness lets
 * other sounds end and measures what is left. SwitchOn has to come first, since the radio starts
 * folded and off. The stream runs over real sockets, so waits that depend on it use RealTime
 * instead of the game's own stepped clock.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Zelvendo.Client.Lobby.Radio;
using Zelvendo.Client.Lobby.Salon;
using Zelvendo.Client.Lobby.Settings;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Engine.Audio;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Client.Tests.Salon;

public sealed class RadioTests
{
    /// <summary>A second of a 440 Hz sine at about half of full scale: mono, 22,050 samples a second.</summary>
    static readonly byte[] Tone = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Fixtures", "tone-440.mp3"));

    [Theory]
    [MemberData(nameof(TestGame.Languages), MemberType = typeof(TestGame))]
    public void The_station_is_heard_at_the_sliders_volume_from_the_salon_to_a_table_and_back(string language)
    {
        using var station = new Station("200 OK", Tone, endless: true);
        using var game = new TestGame(language, configure: settings => settings.RadioStation = station.Url);
        var salon = game.EnterSalon();
        var radio = SwitchOn(game);
        game.SavePicture(nameof(RadioView));
        // Measured with the slider untouched. At full volume the tone must be about twice as loud,
        // so the slider is expected to start near the middle.
        var half = Hear(game);

        radio.Slider.Value = 1;
        game.CreateTable(TableActions.TwoSeats);
        game.SavePicture($"{nameof(RadioView)}-table");
        Assert.Equal(new(-290, 0), radio.Container.Position);
        Assert.Equal(2, Hear(game) / half, tolerance: 0.3);

        game.Get<IRoomService>().LeaveGame();
        game.Find<RoomView>();
        Assert.Equal(new(-500, -5), radio.Container.Position);
        Hear(game);
        // The station was reached once, so going to a table and back kept the same stream instead
        // of opening it again.
        Assert.Equal(1, station.Connections);

        game.Click(salon.BackButton);
        game.Home();
        Assert.Equal(0, Loudness(game));
        // Going home must close the connection as well as silence it; the station notices when its
        // next write fails.
        RealTime.WaitUntil(() => station.HasBeenLeft);
    }

    [Fact]
    public void Switching_sounds_off_stops_the_radio_until_the_player_asks_for_it_again()
    {
        using var station = new Station("200 OK", Tone, endless: true);
        using var game = new TestGame(configure: settings => settings.RadioStation = station.Url);
        game.EnterSalon();
        var radio = SwitchOn(game);
        Hear(game);

        var settings = game.Views.Create<SettingsView>()!;
        game.Click(settings.SoundsSwitcher);
        game.Click(settings.BackButton);
        Assert.Equal((false, 0), (radio.Switcher.Checked, Loudness(game)));

        game.Click(radio.Switcher);
        // Sounds are still off in the settings. Opening and closing them again must not stop the
        // radio that the player has since switched back on.
        game.Click(game.Views.Create<SettingsView>()!.BackButton);
        Hear(game);
    }

    [Theory]
    [InlineData("404 Not Found", false)]
    [InlineData("200 OK", false)]
    [InlineData("200 OK", true)]
    public void A_station_that_sends_no_MP3_is_given_up_in_silence(string status, bool endless)
    {
        // Plain HTML, though the station announces audio/mpeg. The cases cover an error status, a
        // page that ends and a page repeated without end, which must not keep the client searching
        // for sound for ever.
        var page = Encoding.ASCII.GetBytes($"<html>{new string('.', 3000)}</html>");
        using var station = new Station(status, page, endless);
        using var game = new TestGame(configure: settings => settings.RadioStation = station.Url);
        game.EnterSalon();

        SwitchOn(game);

        RealTime.WaitUntil(() => game.Logged.Any(line => line.StartsWith("The radio fell silent")));
        Assert.Equal(0, Loudness(game));
    }

    [Fact]
    public void A_station_that_never_answers_does_not_hold_the_game_up()
    {
        using var mute = new TcpListener(IPAddress.Loopback, 0);
        mute.Start();
        using var game = new TestGame(configure: settings => settings.RadioStation = $"http://{mute.LocalEndpoint}/");
        game.EnterSalon();
        var radio = SwitchOn(game);
        // The listener never accepts, so a pending connection shows that the client is now waiting
        // for an answer. Switching off before that would test nothing.
        RealTime.WaitUntil(mute.Pending);

        game.Click(radio.Switcher);
        game.Click(radio.Button);

        game.RunUntil(() => radio.Container.SizeDelta.Y == RadioView.FoldedHeight);
        Assert.Null(game.ReachablePoint(radio.Switcher));
        // A radio the player switches off himself is not a failure, so the line written for a lost
        // station must not appear.
        Assert.DoesNotContain(game.Logged, line => line.StartsWith("The radio fell silent"));
    }

    /// <summary>
    /// The switch can only be clicked once the panel is unfolded, so the button comes first and the
    /// full height is awaited.
    /// </summary>
    static RadioView SwitchOn(TestGame game)
    {
        var radio = game.Find<RadioView>();
        Assert.False(radio.Switcher.Checked);
        game.Click(radio.Button);
        game.RunUntil(() => radio.Container.SizeDelta.Y == RadioView.UnfoldedHeight);
        game.Click(radio.Switcher);
        return radio;
    }

    /// <summary>Waits until the mixed output is the station's tone and nothing else, and gives its amplitude.</summary>
    static double Hear(TestGame game)
    {
        var amplitude = 0.0;
        // Takes 50 ms of sound and correlates it with 440 Hz. That span holds exactly 22 periods,
        // so a pure sine gives its own amplitude. Silence fails the 0.1 floor, and any other sound
        // lifts the peak until the tone is no longer 95% of it.
        bool IsTone()
        {
            var left = Mix(game).Where((_, i) => i % AudioMixer.Channels == 0).ToArray();
            var bin = left.Select((level, i) => Complex.FromPolarCoordinates(level, Math.Tau * 440 * i / AudioMixer.SampleRate));
            amplitude = 2 * bin.Aggregate(Complex.Add).Magnitude / left.Length;
            return amplitude > 0.1 && amplitude > 0.95 * left.Max();
        }

        RealTime.WaitUntil(IsTone);
        return amplitude;
    }

    /// <summary>The peak of the mixed output once the game's own sounds have died away.</summary>
    static float Loudness(TestGame game)
    {
        // Each Mix moves the voices on by a twentieth of a second, so the loop ends when the last
        // one has played out.
        while (game.App.Device.Mixer.VoiceCount > 0)
            Mix(game);
        return Mix(game).Max(Math.Abs);
    }

    /// <summary>
    /// Draws the next twentieth of a second from the mixer, with the channels interleaved. Each
    /// call uses that sound up, so two calls never return the same stretch.
    /// </summary>
    static float[] Mix(TestGame game)
    {
        var output = new float[AudioMixer.SampleRate / 20 * AudioMixer.Channels];
        game.App.Device.Mixer.Mix(output);
        return output;
    }

    /// <summary>Answers as a radio station does: without a length, and for as long as somebody listens.</summary>
    sealed class Station : IDisposable
    {
        /// <summary>
        /// Port 0 lets the system pick a free port, which Url can give only after the constructor
        /// has started the listener.
        /// </summary>
        readonly TcpListener listener = new(IPAddress.Loopback, 0);

        public Station(string status, byte[] body, bool endless)
        {
            listener.Start();
            Task.Run(async () =>
            {
                // Listeners are served one after another: the next is accepted only when Serve
                // returns. Disposing the listener makes the accept fail, which ends the loop.
                while (true)
                    await Serve(await listener.AcceptTcpClientAsync(), status, body, endless);
            });
        }

        public string Url => $"http://{listener.LocalEndpoint}/live";

        public int Connections { get; private set; }

        public bool HasBeenLeft { get; private set; }

        public void Dispose() => listener.Dispose();

        async Task Serve(TcpClient client, string status, byte[] body, bool endless)
        {
            Connections++;
            await using var stream = client.GetStream();
            // Waits for the first bytes of the request but does not look at them, so every path
            // gets the same answer.
            await stream.ReadAtLeastAsync(new byte[4096], 1);
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.0 {status}\r\nContent-Type: audio/mpeg\r\n\r\n"));
            try
            {
                // Without endless the body is sent once and the stream then closes, which tells
                // the client that it is over.
                do
                    await stream.WriteAsync(body);
                while (endless);
            }
            catch (IOException)
            {
                HasBeenLeft = true;
            }
        }
    }
}
