/*
 * Builds the page for the salon the operator is in: turning its chat on or off, clearing it,
 * hiding from lists and lifting the bans one admin gave. The initializer makes the controls, and
 * AsPage places them in sections.
 */
using static Zelvendo.Client.Social.Admin.AdminParts;

namespace Zelvendo.Client.Social.Admin.Salon;

static class AdminRoomTemplate
{
    /// <summary>
    /// Two sections are members of the view, unlike the others, so code that holds the view can
    /// show or hide them whole. The switch for hiding from lists starts off.
    /// </summary>
    public static AdminRoomView Build() => new AdminRoomView
    {
        DeleteRoomChatButton = Buttons.Red("Temizle", "trash").Width(220),
        RoomChatEnabledSwitcher = Fields.Switch(),
        HideFromListsContainer = Section(),
        HideFromListsSwitcher = Fields.Switch(on: false),
        BulkUnbanContainer = Section(),
        AdminUsernameInputField = NameField("Admin adı"),
        UnBanButton = Buttons.Green("Banları Aç", "check").Width(220),
    }.AsPage("Salon", "Bulunduğunuz salonun sohbetini yönetin.", view =>
    [
        Section(
            Line(Emblem("chat"), "Salon sohbeti açık", "Kapalıyken yalnızca yetkililer yazar.", view.RoomChatEnabledSwitcher)),
        Section(Line(Emblem("trash"), "Sohbeti temizle", "Yazılanlar herkesin ekranından silinir.", view.DeleteRoomChatButton)),
        view.HideFromListsContainer.With(
            Line(Emblem("eye-off"), "Listelerden gizlen", "Adınız oyuncu listelerinde görünmez.", view.HideFromListsSwitcher)),
        view.BulkUnbanContainer.With(
            Line(Emblem("key"), "Toplu ban açma", "Bir adminin verdiği bütün hesap ve IP banları kalkar."),
            Layout.Row(gap: 16).With(view.AdminUsernameInputField.Grow(), view.UnBanButton)),
    ]);
}
