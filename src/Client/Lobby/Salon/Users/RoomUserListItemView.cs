using Zelvendo.Client.Session.Users;

namespace Zelvendo.Client.Lobby.Salon.Users;

/// <summary>One user of the salon.</summary>
public sealed class RoomUserListItemView : View
{
    static readonly Color UserNormal = Color.White, UserFemaleNormal = Color.Rgb(0xFFF3F5);
    static readonly Color UserVipMale = Color.Rgb(0xFFEDBD), UserVipFemale = Color.Rgb(0xFFDFDA);

    public User? User { get; set; }

    public required Box Background { get; init; }
    public required Button Button { get; init; }
    public required Avatar ProfilePicture { get; init; }
    public required Label UsernameText { get; init; }
    public required Label ChipsText { get; init; }

    /// <summary>The badge with the number of the user's table.</summary>
    public required Node GameContainer { get; init; }

    public required Label GameNumberText { get; init; }

    /// <summary>The badge of a VIP member or an operator.</summary>
    public required Image Icon { get; init; }

    public required string UserVipMaleIcon { get; init; }
    public required string UserVipFemaleIcon { get; init; }

    /// <summary>Sprite names by privilege id; an empty one means no badge.</summary>
    public required string[] PrivilegeIcons { get; init; }

    public void UpdateBackground() => Background.Color = (UserHelper.IsVIP(User), UserHelper.IsFemale(User)) switch
    {
        (true, true) => UserVipFemale,
        (true, false) => UserVipMale,
        (false, true) => UserFemaleNormal,
        (false, false) => UserNormal,
    };
}
