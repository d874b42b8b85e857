/*
 * Builds the page for a message to all players online: a multiline field that takes the free
 * height, and a foot with the limit and the send button.
 */
using static Zelvendo.Client.Social.Admin.AdminParts;

namespace Zelvendo.Client.Social.Admin.Broadcast;

static class AdminMessageTemplate
{
    /// <summary>
    /// Serves both as the field's limit and as the number in the note, so the two stay equal.
    /// </summary>
    const int LongestMessage = 500;

    public static AdminMessageView Build() => new AdminMessageView
    {
        MessageInputField = Fields.Input("Mesajınızı yazınız...", InputKind.Multiline)
            .Set(field => field.CharacterLimit = LongestMessage),
        SendButton = Buttons.Green("Gönder", "send").Width(220),
    }.AsPage("Admin Mesajı", "Oyundaki herkese aynı anda seslenin.", view =>
    [
        Section(
            Line(Emblem("megaphone"), "Duyuru", "Masadakiler dahil, çevrimiçi olan her oyuncunun ekranında açılır."),
            view.MessageInputField.Grow(),
            Foot(Labels.Note($"En fazla {LongestMessage} karakter").Grow(), view.SendButton)).Grow(),
    ]);
}
