using Zelvendo.Client.Lobby.Salon.Users;
using Zelvendo.Client.Tests.Harness;
using Zelvendo.Engine.Scene;
using Zelvendo.Engine.Widgets;
using Zelvendo.Testing;
using Zelvendo.Testing.Tables;

namespace Zelvendo.Bench.Client;

/// <summary>A frame's own work while the lists of a full salon scroll, and people come, go and chat.</summary>
static class SalonUpdates
{
    const int Tables = 60, FramesPerSweep = 100, NotchesPerFrame = 1;

    /// <summary>At 40 frames a second: four people a second leave or return, and four say something.</summary>
    const int FramesPerEvent = 10;

    public static double[] Measure(Effort effort)
    {
        using var client = new WindowedGame { DrawEvery = effort.Of(full: 4, brief: 50) };
        var game = client.Game;
        var others = effort.Of(full: 249, brief: 70);
        var crowd = Enumerable.Range(1, others).Select(_ => game.Server.Guest(TakingSeats.Tier)).ToList();
        crowd[..Tables].ForEach(owner => owner.CreateTable(TableActions.FourSeats));
        ScrollView[] lists = [game.EnterSalon().RoomList.Scroll, game.Find<RoomUserListView>().Scroller.Scroll];

        void Scroll()
        {
            for (var frame = 0; frame < effort.Of(full: 24, brief: 2) * FramesPerSweep; frame++)
            {
                var sweep = frame / FramesPerSweep;
                var point = lists[sweep / 2 % lists.Length].ScreenRect.Center;
                client.HandleInput(() =>
                {
                    game.Stage.Input.MovePointer(point);
                    game.Stage.Input.TurnWheel(sweep % 2 == 0 ? -NotchesPerFrame : NotchesPerFrame);
                });
                if (frame % FramesPerEvent == 0)
                    Stir(crowd, frame / FramesPerEvent);
                game.Step();
            }
        }

        return [client.WatchWork(Scroll, during: "a salon").P99];
    }

    /// <summary>Somebody leaves on an even turn and returns on the next; an owner's table closes and opens with them.</summary>
    static void Stir(List<Peer> crowd, int turn)
    {
        const int Stride = 37;
        var index = turn / 2 * Stride % crowd.Count;
        var (mover, speaker) = (crowd[index], crowd[(index + 1) % crowd.Count]);
        if (turn % 2 == 0)
        {
            mover.Disconnect();
        }
        else
        {
            mover.Reconnect();
            mover.EnterSalon(TakingSeats.Tier);
            if (index < Tables)
                mover.CreateTable(TableActions.FourSeats);
        }

        speaker.Say(speaker.Salon, $"Herkese merhaba, {turn}. masaya bir oyuncu lazım, gelen var mı?");
        crowd.ForEach(peer => peer.Clear());
    }
}
