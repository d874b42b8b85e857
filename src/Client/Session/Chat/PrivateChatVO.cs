using Zelvendo.Client.Session.Users;

namespace Zelvendo.Client.Session.Chat;

/// <summary>A private conversation. The partner's name and picture are those at its first line.</summary>
public sealed class PrivateChatVO(User partner)
{
    public User User { get; } = partner;

    /// <summary>The partner's account id.</summary>
    public string Id { get; } = partner.Name;

    public string Name { get; } = UserHelper.ScreenName(partner) ?? "";

    public string PictureName { get; } = UserHelper.Photo(partner) ?? "";

    /// <summary>The lines, oldest first.</summary>
    public List<PrivateChatMessageVO> Messages { get; } = [];
}
