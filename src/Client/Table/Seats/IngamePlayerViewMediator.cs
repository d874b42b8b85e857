/*
 * Draws a seat from the state its view holds, and turns presses into actions. The table screen
 * writes user, action and turn into the view, whose signal calls Refresh; that derives the whole
 * look from the view again, so it may be repeated freely. Changed user variables take a shorter
 * way through ShowVariables, and public messages go straight to the bubble. A press opens a
 * profile for a person, and goes through Perform for free seats and robots.
 */
using Zelvendo.Client.Frame.Helpers;
using Zelvendo.Client.Frame.ProfilePictures;
using Zelvendo.Client.Session.Chat;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Social.Invitations;
using Zelvendo.Client.Social.Profile;
using Zelvendo.Client.Table.Contract;
using static Zelvendo.Client.Table.Seats.IngamePlayerView;

namespace Zelvendo.Client.Table.Seats;

public sealed class IngamePlayerViewMediator : ScreenMediator<IngamePlayerView>
{
    /// <summary>Whose picture was asked for last. A seat redraws at every turn, and must not ask each time.</summary>
    (User? User, string? Photo) pictured;

    [Inject] public required IProfilePictureService ProfilePictureService { get; init; }
    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required IIngameModel IngameModel { get; init; }
    [Inject] public required GameServerPublicMessageSignal GameServerPublicMessage { get; init; }
    [Inject] public required GameServerUserVariablesUpdateSignal GameServerUserVariablesUpdate { get; init; }

    /// <summary>A spectator may take a robot's seat, and the owner may invite somebody to it.</summary>
    ButtonAction RobotAction =>
        IngameModel.AmISpectator ? ButtonAction.Play : IngameModel.AmIOwner ? ButtonAction.Invite : ButtonAction.None;

    public override void OnRegister()
    {
        OnClick(View.Button, OnSeatClicked);
        View.GiftButton.Clicked += OnGiftClicked;
        Listen(GameServerPublicMessage, OnPublicMessage);
        Listen(View.OnChangedSignal, Refresh);
        Listen(GameServerUserVariablesUpdate, OnUserVariablesUpdate);
        // The view may have been filled before this listened, so the first drawing cannot wait for
        // a signal.
        Refresh();
    }

    void Refresh()
    {
        var user = View.User;
        // A new value raises the change signal, and so Refresh from within itself; the nested run
        // finds the value equal and raises nothing more. Without a user the flag stays as the
        // seating set it.
        if (user is not null)
            View.IsBot = UserHelper.IsRobot(user);

        // A robot can hold a seat without a user, and such a seat counts as taken.
        var isFree = user is null && !View.IsBot;
        View.FreePicture.Active = isFree;
        View.EmptyContainer.Active = isFree && View.Action == ButtonAction.None;
        View.InviteContainer.Active = isFree && View.Action == ButtonAction.Invite;
        View.PlayContainer.Active = isFree && View.Action == ButtonAction.Play;
        View.ProfilePicture.Active = View.UserInfoContainer.Active = !isFree;
        View.GiftButton.Active = View.ChatClosedContainer.Active = !isFree && !View.IsBot;
        // A free seat that offers nothing ignores presses; a taken one accepts them whatever its
        // action.
        View.Button.Interactable = !isFree || View.Action != ButtonAction.None;

        View.PlatformView.SetPlatform(user?.Variables.GetString(UserVariables.Platform) ?? "");
        View.UsernameText.Text = View.IsBot ? _("Bot") : UserHelper.ScreenName(user) ?? "";
        ShowVariables(user);
        ShowGift(user);
        ShowPicture(View.IsBot ? null : user);
        PaintPlate();
    }

    void ShowVariables(User? user)
    {
        View.ChipsText.Text = View.IsBot ? "0" : user is null ? "" : UserHelper.Points(user).ToCasual(full: false);
        View.ChatClosed.Active = user is not null && !UserHelper.TableChat(user);
    }

    void ShowGift(User? user)
    {
        // The default id stands for "no temporary gift" here, and lets the permanent one show. Any
        // other temporary gift hides the permanent one.
        var temporary = UserHelper.TemporaryGiftId(user);
        View.SetGift(temporary == UserHelper.DefaultGiftId ? UserHelper.PermanantGiftId(user) : temporary);
    }

    void ShowPicture(User? human)
    {
        // Free seats come here too, with their picture hidden. Showing the figure drops a picture
        // still on its way, and since the user is then remembered as null, the next person's
        // picture is loaded afresh.
        if (human is null)
            View.ProfilePicture.Show(AvatarFigure.Robot);
        else if (pictured != (human, UserHelper.Photo(human)))
            View.ProfilePicture.Load(ProfilePictureService, human);
        pictured = (human, UserHelper.Photo(human));
    }

    void PaintPlate()
    {
        // Slot 3 takes BackgroundDefault and slot 4 BackgroundDefault2; a running turn overrides
        // either.
        var side = int.IsOddInteger(View.Slot) ? View.BackgroundDefault : View.BackgroundDefault2;
        var finish = View.HasTurn ? View.BackgroundActive : side;
        (View.UserInfoContainer.Color, View.UserInfoContainer.BottomColor) = (finish.Top, finish.Bottom);
        View.UsernameText.Color = finish.Content;
        // The template makes the active plate gold, on which light gold chips would hardly show.
        View.ChipsText.Color = View.HasTurn ? finish.Content : Palette.LightGold;
    }

    void OnSeatClicked()
    {
        // A robot without a user falls under this first case and follows the seat's action, while
        // one with a user follows RobotAction. A user with id 0 who is no robot gets no response.
        if (View.User is not { } user)
            Perform(View.Action);
        else if (UserHelper.IsRobot(user))
            Perform(RobotAction);
        else if (user.Id != 0)
            ViewManagerService.Create<ProfileView>()?.SetUser(user, gift: false);
    }

    void Perform(ButtonAction action)
    {
        // Slot is 0 until the seating assigns one, and a press then asks for no seat. None does
        // nothing.
        if (action == ButtonAction.Invite)
            ViewManagerService.Create<InviteView>();
        else if (action == ButtonAction.Play && View.Slot >= 1)
            RoomService.SpectatorToPlayer(View.Slot);
    }

    void OnGiftClicked()
    {
        if (View.User is { } user && !IngameModel.AmISpectator)
            ViewManagerService.Create<ProfileView>()?.SetUser(user, gift: true);
    }

    void OnPublicMessage(Room room, User? sender, string message, PublicMessageEvent raised)
    {
        // Every seat's mediator hears the message, and this leaves it to the speaker's seat at the
        // current table. Without the null check, a message with no sender would match the free
        // seats.
        if (sender is not null && sender == View.User && room == RoomService.CurrentGame)
            View.ChatBubble.Say(message);
    }

    void OnUserVariablesUpdate(User user, string[] changed, ClientEvent raised)
    {
        // Comparing names also matches another object for the same player. Chips and the
        // closed-chat mark change at once; the rest waits for the next Refresh.
        if (user.Name == View.User?.Name)
            ShowVariables(user);
    }
}
