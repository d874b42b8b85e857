/*
 * Holds the notices of the social commands, each as a Turkish and an English text, in that order.
 * A handler fills the placeholders using With, and In picks the language of the reader. Both
 * versions of a text must use the same placeholder numbers, since the same arguments serve either
 * language.
 */
using Zelvendo.Server.Core;

namespace Zelvendo.Server.Social;

internal static class SocialTexts
{
    /// <summary>
    /// FriendRequestHandler sends this for any name without an account, so not only for robots.
    /// </summary>
    public static readonly Text NotAPlayer = new("Bu işlem robotlara uygulanamaz.", "That cannot be done with a robot.");

    public static readonly Text RequestSent =
        new("{0} isimli kişiye arkadaşlık isteği gönderildi.", "Your request was sent to {0}.");

    /// <summary>
    /// Goes to the one who asked, with the name of the one who accepted.
    /// </summary>
    public static readonly Text RequestAccepted = new("{0} ile artık arkadaşsınız.", "You and {0} are friends now.");

    /// <summary>
    /// Sent when a request is refused, when the sender asks again after that, and also when the
    /// other player blocks the sender, who is thus not told of the block.
    /// </summary>
    public static readonly Text RequestRefused =
        new("{0} arkadaşlık isteğinizi kabul etmiyor.", "{0} does not accept your friend request.");

    /// <summary>
    /// The answer to an acceptance for which no request is pending.
    /// </summary>
    public static readonly Text RequestGone =
        new("Bu arkadaşlık isteği artık geçerli değil.", "This friend request is no longer valid.");

    public static readonly Text TooManyRequests = new(
        "Çok fazla arkadaşlık isteği gönderdiniz. Biraz bekleyin.",
        "You have sent too many friend requests. Wait a moment.");

    public static readonly Text UnblockFirst = new("Önce bu kişinin engelini kaldırmalısınız.", "Unblock this player first.");

    /// <summary>
    /// The name may be the reader's own, as either of the two lists can be the full one.
    /// </summary>
    public static readonly Text FriendListFull = new("{0} daha fazla arkadaş ekleyemez.", "{0} has no room for more friends.");

    public static readonly Text BlockListFull = new("Daha fazla kişiyi engelleyemezsiniz.", "You cannot block any more players.");

    public static readonly Text NoProfile =
        new("Bu oyuncunun profili artık görülemiyor.", "This player's profile can no longer be seen.");

    public static readonly Text NotAFriend = new("Bu oyuncu arkadaş listenizde değil.", "This player is not your friend.");

    public static readonly Text GiftAlreadySent =
        new("Bu arkadaşınıza bugün zaten hediye gönderdiniz.", "You have already sent this friend a gift today.");

    public static readonly Text GiftRefused = new("Bu oyuncuya hediye gönderilemiyor.", "This player cannot be sent a gift.");

    /// <summary>
    /// N0 writes the number with group separators and no decimals.
    /// </summary>
    public static readonly Text GiftReceived = new("{0} size {1:N0} VQ gönderdi.", "{0} sent you {1:N0} chips.");

    public static readonly Text AlreadyAtTable = new("{0} zaten bu masada.", "{0} is at this table already.");

    /// <summary>
    /// Has no placeholder: InviteFriendHandler sends the inviter and the table in fields of their
    /// own.
    /// </summary>
    public static readonly Text TableInvitation =
        new("Arkadaşınız sizi masasına davet ediyor.", "Your friend invites you to a table.");
}
