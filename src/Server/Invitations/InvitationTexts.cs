/*
 * Holds the messages about invitations, each in Turkish and then English; With fills the {0} with
 * a screen name, so both versions need the same placeholders.
 */
using Zelvendo.Server.Core;

namespace Zelvendo.Server.Invitations;

internal static class InvitationTexts
{
    public static readonly Text TooMany =
        new("Çok fazla davet gönderdiniz. Biraz bekleyin.", "You have sent too many invitations. Wait a moment.");

    public static readonly Text NotInSalon = new("Bu oyuncu artık salonda değil.", "This player is no longer in the salon.");

    public static readonly Text AtTable = new("{0} şu anda bir masada.", "{0} is at a table just now.");

    /// <summary>
    /// Also sent when either user blocks the other, so the wording must not hint at that.
    /// </summary>
    public static readonly Text NotAccepting = new("{0} davet kabul etmiyor.", "{0} does not accept invitations.");

    public static readonly Text Expired = new("Bu davet artık geçerli değil.", "This invitation is no longer valid.");
}
