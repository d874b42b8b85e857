/*
 * Keeps the messages in the database and answers three operations on them: count, list and delete.
 * Other code adds lines through Post, which also sends the owner a fresh count if they are online.
 * Answer builds the common part of all replies, and counts the rows at the moment it is called, so
 * any change must come before it.
 */
using System.Globalization;
using Zelvendo.Protocol;
using Zelvendo.Server.Core;
using Zelvendo.Server.Network;
using Zelvendo.Server.Storage;
using Zelvendo.Server.Users;

namespace Zelvendo.Server.Social.Messages;

/// <summary>"$GM": each account's message box. Every answer carries the counts, which the badge reads from any.</summary>
public sealed class Inbox(Database database, OnlineUsers online, SocialSettings settings) : IRequestHandler
{
    /// <summary>
    /// The values are those of the protocol, so a client's number can be cast to an operation and
    /// written back as a number in the answer.
    /// </summary>
    private enum Operation { Count = InboxKeys.Count, List = InboxKeys.List, Delete = InboxKeys.Delete }

    public string Command => GameServerExtensionCommands.GetMessage;

    /// <summary>Leaves a line of rich text. Inside a transaction its owner hears of it after the commit.</summary>
    public void Post(int accountId, Text line) => database.InTransaction(() =>
    {
        // The new line goes in first, then all but the newest MaxMessages are deleted. With a
        // maximum of 100, the 101st line pushes out the one with the lowest id. LIMIT -1 means no
        // limit, which SQLite needs written out before OFFSET.
        database.Execute(
            """
            INSERT INTO messages (account_id, turkish, english) VALUES (@accountId, @Turkish, @English);
            DELETE FROM messages
            WHERE id IN (SELECT id FROM messages WHERE account_id = @accountId ORDER BY id DESC LIMIT -1 OFFSET @MaxMessages);
            """,
            new { accountId, line.Turkish, line.English, settings.MaxMessages });
        // The answer is built inside the callback, so it counts what was committed.
        database.AfterCommit(() => online.Find(accountId)?.Send(Command, Answer(accountId, Operation.Count)));
    });

    public void Handle(UserRequest request)
    {
        var user = request.User;
        // A number that matches no operation gets no reply.
        switch ((Operation)request.Data.GetInt(InboxKeys.Operation))
        {
            case Operation.Count:
                request.Reply(Answer(user.Id, Operation.Count));
                break;
            case Operation.List:
                request.Reply(ReadAll(user));
                break;
            case Operation.Delete:
                // The account is part of the condition, so users can delete only their own lines.
                // An id that matches nothing deletes nothing, and the reply still brings the
                // counts.
                database.Execute(
                    "DELETE FROM messages WHERE id = @messageId AND account_id = @Id",
                    new { messageId = request.Data.GetInt(InboxKeys.Id), user.Id });
                request.Reply(Answer(user.Id, Operation.Delete));
                break;
        }
    }

    private KeyValueObject ReadAll(User user)
    {
        // Must run before Answer, so that the reply already reports the listed lines as read.
        database.Execute("UPDATE messages SET is_read = 1 WHERE account_id = @Id AND NOT is_read", new { user.Id });
        var lines = database.Query<(int Id, string Turkish, string English)>(
            "SELECT id, turkish, english FROM messages WHERE account_id = @Id ORDER BY id DESC", new { user.Id });
        var answer = Answer(user.Id, Operation.List);
        answer[InboxKeys.Lines] = new KeyValueArray(lines.Select(line => new KeyValueObject
        {
            [GameServerExtensionCommands.Message] = new Text(line.Turkish, line.English).In(user.Language),
            [InboxKeys.Id] = line.Id,
        }));
        return answer;
    }

    private KeyValueObject Answer(int accountId, Operation operation)
    {
        // One query gives both numbers: a box of 10 lines with 3 unread gives (3, 10).
        var (unread, kept) = database.First<(int, int)>(
            "SELECT COUNT(*) FILTER (WHERE NOT is_read), COUNT(*) FROM messages WHERE account_id = @accountId",
            new { accountId });
        // The counts are sent as strings, but the operation as a number.
        return new()
        {
            [InboxKeys.Operation] = (int)operation,
            [InboxKeys.Unread] = unread.ToString(CultureInfo.InvariantCulture),
            [InboxKeys.Kept] = kept.ToString(CultureInfo.InvariantCulture),
        };
    }
}
