/*
 * Listens to the extension responses and handles three of their commands: changes of the friend
 * list, blocks, and news of a friend's status. The friends are kept in ZRManager.myFriendList by
 * account id, and after a change the array ZRManager.myFriends is rebuilt from it, which
 * FriendsService hands out. Signals go out after the rebuild, so their listeners read the new
 * table.
 */
using Zelvendo.Client.Frame;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Users;

namespace Zelvendo.Client.Session.Friends;

/// <summary>Keeps <see cref="ZRManager.myFriendList"/> in step with the server's pushes, and announces the changes.</summary>
internal sealed class FriendTableKeeper : IInitializable
{
    private const int WhereaboutsStatus = FriendKeys.WhereaboutsStatus;
    private const int SettingsStatus = FriendKeys.SettingsStatus;
    private const int ChangedFlag = 1;

    [Inject] public required GameServerExtensionResponseSignal GameServerExtensionResponse { get; init; }
    [Inject] public required UserBlockedSignal UserBlocked { get; init; }
    [Inject] public required FriendStatusInformationSignal FriendStatusInformation { get; init; }

    public void Initialize() => GameServerExtensionResponse.AddListener(OnExtensionResponse);

    private void OnExtensionResponse(string command, KeyValueObject data, ClientEvent raised)
    {
        // Without this key the name is an empty string, so the lookups below never get null.
        var name = data.GetString(FriendKeys.Name, "");
        switch (command)
        {
            case GameServerExtensionCommands.MyFriends:
                OnMyFriends(name, data);
                break;
            case GameServerExtensionCommands.MyBlocks:
                // A block leaves the friend table alone and is only announced.
                UserBlocked.Dispatch(name, ChangedFlag);
                break;
            case GameServerExtensionCommands.FriendStatusInformation:
                OnFriendStatus(name, data);
                break;
        }
    }

    private void OnMyFriends(string name, KeyValueObject data)
    {
        switch (data.GetString(FriendKeys.ListChange))
        {
            case FriendKeys.List:
                // A list is taken in silently, while a single added friend is announced.
                AddNewFriends(data);
                break;
            case FriendKeys.Add:
                // The result is null if the friend was already in the table, so a repeated push
                // announces nothing.
                if (AddNewFriends(data) is { } id)
                    UserBlocked.Dispatch(id, ChangedFlag);
                break;
            case FriendKeys.Remove:
                ZRManager.myFriendList.Remove(name);
                SetMyFriends();
                UserBlocked.Dispatch(name, ChangedFlag);
                break;
        }
    }

    private void OnFriendStatus(string name, KeyValueObject data)
    {
        // Null for somebody who is not in the table. The whereabouts are then not stored, but they
        // are still announced below.
        var record = ZRManager.myFriendList.GetValueOrDefault(name)?.Data;
        switch (data.GetInt(FriendKeys.StatusType))
        {
            case WhereaboutsStatus:
                var (tier, table) = (data.GetString(FriendHelper.ROOM_GROUP, ""), data.GetString(FriendHelper.ROOM_NAME, ""));
                var online = data.GetBool(FriendHelper.ONLINE);
                record?[FriendHelper.ROOM_GROUP] = tier;
                record?[FriendHelper.ROOM_NAME] = table;
                record?[FriendHelper.ONLINE] = online;
                // A push without chips leaves the last known number standing.
                if (data.TryGetInt(UserHelper.POINTS, out var chips))
                    record?[UserHelper.POINTS] = chips;
                SetMyFriends();
                FriendStatusInformation.Dispatch(name, tier, table, online);
                break;
            // Settings are only stored, never announced, so for an unknown friend there is nothing
            // to do.
            case SettingsStatus when record is not null:
                record[UserSettingsHelper.INVITATION] = data.GetInt(UserSettingsHelper.INVITATION);
                record[UserSettingsHelper.VISIBLE] = data.GetInt(UserSettingsHelper.VISIBLE);
                SetMyFriends();
                break;
        }
    }

    /// <summary>Known friends keep their records. Returns the account id of the last friend who was new.</summary>
    private static string? AddNewFriends(KeyValueObject data)
    {
        string? lastAdded = null;
        // An answer without the friends object counts as an empty list.
        foreach (var (id, record) in data.GetObject(FriendKeys.Friends)?.Records() ?? [])
        {
            var friend = new FriendHelper { Data = record };
            // TryAdd leaves a known friend's entry untouched, with the gift mark and whereabouts
            // noted since. If A is known and B and C are new, in that order, the method returns
            // C's id.
            if (ZRManager.myFriendList.TryAdd(id, friend))
                lastAdded = friend.Id ?? id;
        }

        // Done even if nobody was new, so that myFriends is set after the first list, however
        // short.
        SetMyFriends();
        return lastAdded;
    }

    /// <summary>
    /// Makes a new array each time. A caller who kept the old one still has the old selection, but
    /// the helpers in it are the same objects.
    /// </summary>
    private static void SetMyFriends() => ZRManager.myFriends = [.. ZRManager.myFriendList.Values];
}
