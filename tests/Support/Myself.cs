using Zelvendo.Protocol.Client;

namespace Zelvendo.Testing;

/// <summary>
/// What a test reads of a client as its player would: which of the users that it knows is the player, and who is who.
/// </summary>
public static class Myself
{
    extension(GameServerClient client)
    {
        /// <summary>The logged-in user, whom the client keeps among the users it knows for as long as it is logged in.</summary>
        public User? MySelf => client.UserList.Find(user => user.IsItMe);

        /// <summary>The known user with this id.</summary>
        public User? GetUserById(int id) => client.UserList.Find(user => user.Id == id);
    }
}
