using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Users;
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;

namespace Zelvendo.Client.Tests.Harness;

/// <summary>The other people in the game, and messages that only they or the server could cause.</summary>
static class Company
{
    /// <summary>As long as a name may be.</summary>
    public const string LongName = "Abdurrahman_Karaoğlu";

    extension(TestGame game)
    {
        /// <summary>A guest of that name, in the salon of the tests' tier.</summary>
        public Peer Person(string name) => game.Server.Person(name, TakingSeats.Tier);

        /// <summary>The peer asks for the player's friendship, and the player accepts.</summary>
        public void Befriend(Peer friend)
        {
            friend.AskFriendship(game.Me.Name);
            game.AnswerAlert("KABUL ET");
            game.RunUntil(() => UserHelper.IsFriend(game.Me, friend.Name));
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
