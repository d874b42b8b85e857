using Zelvendo.Client.Session.Connection;
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Server.Storage;
using Zelvendo.Server.Users;

namespace Zelvendo.Client.Tests.Table;

/// <summary>The other people at a table, and messages that only they or the server could cause.</summary>
static class Company
{
    /// <summary>As long as a name may be.</summary>
    public const string LongName = "Abdurrahman_Gülmezer";

    extension(TestGame game)
    {
        /// <summary>A guest of that name, in the salon of the tests' tier.</summary>
        public Peer Person(string name)
        {
            var peer = game.Server.Guest(TakingSeats.Tier);
            game.Server.Run((Database database) =>
            {
                database.Execute("UPDATE accounts SET screen_name = @name WHERE id = @Id", new { name, peer.Id });
                game.Server.Get<OnlineUsers>().Refresh(peer.Id);
            });
            return peer;
        }

        /// <summary>Hands the client an extension response as if the server had sent it.</summary>
        public void Receive(string command, KeyValueObject data)
        {
            game.Get<GameServerExtensionResponseSignal>()
                .Dispatch(command, data, new ExtensionResponseEvent(command, data));
            game.Step();
        }
    }
}
