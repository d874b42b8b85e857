/*
 * Words the refusals that ChatRules sends to the writer of a line or nudge, Turkish first and
 * English second. Its checks stop at the first refusal, so a player sees one reason even when
 * several apply.
 */
using Zelvendo.Server.Core;

namespace Zelvendo.Server.Chat;

internal static class ChatTexts
{
    /// <summary>
    /// Comes last: the rate is tried only for a line that nothing else refused.
    /// </summary>
    public static readonly Text TooFast =
        new("Çok hızlı yazıyorsunuz. Biraz bekleyin.", "You are writing too fast. Wait a moment.");

    /// <summary>
    /// Salons give this for any silence, tables and private lines only for one that holds
    /// everywhere.
    /// </summary>
    public static readonly Text Silenced = new(
        "Adminler tarafından mesaj yazmanız geçici bir süre için engellenmiştir.",
        "The administrators have stopped you from writing for a while.");

    public static readonly Text SalonChatClosed = new(
        "Salon sohbeti adminler tarafından kapatılmıştır.",
        "The administrators have closed the salon chat.");

    public static readonly Text Offline = new("Bu oyuncu şu anda oyunda değil.", "This player is not online.");

    /// <summary>
    /// Checked before the blocks and before the recipient's own setting.
    /// </summary>
    public static readonly Text OwnPrivateChatOff = new(
        "Özel Sohbet ayarınız kapalı!\nAyarlar bölümünden Özel Sohbet özelliğini açmalısınız.",
        "Your private chat is off!\nTurn it on in the settings.");

    public static readonly Text PrivateChatOff =
        new("Bu oyuncu özel mesaj kabul etmiyor.", "This player does not accept private messages.");

    public static readonly Text YouBlock = new(
        "Sohbet edebilmeniz için kişinin engelini kaldırmalısınız.",
        "You must unblock this player before you can chat.");

    public static readonly Text YouAreBlocked = new(
        "Sizi engellediği için bu kişiyle sohbet edemezsiniz.",
        "You cannot chat with this player, who has blocked you.");

    public static readonly Text SameTable = new(
        "Bu oyuncu ile aynı masada bulunduğunuz için özel mesaj özelliğini kullanamazsınız!",
        "You cannot send private messages to a player at your own table!");
}
