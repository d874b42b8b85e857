/*
 * Fills the scoreboard once, as the screen registers, from the scoreboard model and the current
 * game. Without scores it hides the view and closes it after a delay. Otherwise ShowPlayer fills
 * the players' boxes and ShowSide the two columns, summing each total from the hands it lists. It
 * listens for no later change of the scores, so an open scoreboard keeps what it first showed.
 */
using System.Globalization;
using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Frame.ProfilePictures;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Session.Users;
using Zelvendo.Client.Social.Profile;
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Table.Scoreboard;

public sealed class ScoreboardViewMediator : ScreenMediator<ScoreboardView>
{
    const float EmptyCloseSeconds = 1, SecondScrollSeconds = 0.2f;

    [Inject] public required IScoreboardModel ScoreboardModel { get; init; }
    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required IProfilePictureService ProfilePictureService { get; init; }

    public override void OnRegister()
    {
        if (!ScoreboardModel.IsAvailable())
        {
            View.Active = false;
            After(EmptyCloseSeconds, OnCloseButtonClicked);
            return;
        }

        View.CloseButton.Clicked += OnCloseButtonClicked;
        foreach (var (index, box) in View.Users.Index())
            ShowPlayer(box, slot: index + 1);
        ShowSide(slot: 1, View.ScoreContainerTeam1, View.TotalScoreTeam1);
        ShowSide(slot: 2, View.ScoreContainerTeam2, View.TotalScoreTeam2);

        View.ScoreScroller.ScrollToEnd();
        // Repeats the scroll a moment later, so that the last hand comes into sight even if the
        // column's height settles only after this call.
        After(SecondScrollSeconds, View.ScoreScroller.ScrollToEnd);
    }

    void ShowPlayer(ScoreboardUserView box, int slot)
    {
        // The slot is checked against the table's size before the seat is asked for: at a table
        // with MaxUsers 2, boxes 3 and 4 are hidden.
        if (RoomService.CurrentGame is not { } table || slot > table.MaxUsers || GameRoomHelper.Seat(table, slot) is not { } seat)
        {
            box.Active = false;
            return;
        }

        var user = GameServerService.Client.GetUserByName(seat.UserId);
        var isRobot = GameRoomHelper.IsRobotSeat(table, slot) || UserHelper.IsRobot(user);
        box.UsernameText.Text = isRobot ? _("Bot") : UserHelper.ScreenName(user) ?? "";
        if (isRobot || user is null)
        {
            box.Interactable = false;
            box.UserImage.Show(isRobot ? AvatarFigure.Robot : AvatarFigure.Empty);
            return;
        }

        box.UserImage.Load(ProfilePictureService, user);
        OnClick(box, () => ViewManagerService.Create<ProfileView>()?.SetUser(user, gift: false));
    }

    /// <summary>Fills the column of the side whose first seat is <paramref name="slot"/>.</summary>
    void ShowSide(int slot, Node column, Label totalText)
    {
        var total = 0L;
        foreach (var (index, hand) in ScoreboardModel.Get().Index())
        {
            // A side's score may stand under either of its seats. For slot 2, a hand of {1: 50, 4:
            // 30} has no key 2, so key 4 gives 30; with both keys the first seat's score counts
            // alone, and with neither the cell shows 0.
            var score = hand.GetValueOrDefault(slot, defaultValue: hand.GetValueOrDefault(slot + 2));
            total += score;

            var cell = column.Add(View.ScoreCellPrefab());
            cell.Color = View.ScoreCellBackgrounds[index % View.ScoreCellBackgrounds.Length];
            cell.ScoreText.Text = score.ToString(CultureInfo.InvariantCulture);
            (cell.TurnText.Text, cell.TurnText.Active) = (_("{0}. El", index + 1), slot == 1);
        }

        totalText.Text = total.ToString(CultureInfo.InvariantCulture);
    }

    void OnCloseButtonClicked()
    {
        Close();
        Play(Sounds.Click);
    }
}
