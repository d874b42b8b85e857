/*
 * Plays the pot sound, sets the share button's picture and, on a click, hands a link to the social
 * network and closes the offer.
 */
using Zelvendo.Client.App;
using Zelvendo.Client.Frame;
using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Frame.Configuration;
using Zelvendo.Client.Platform.Social;
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Table.Pot;

public sealed class SharePotBrokenViewMediator : FeltMediator<SharePotBrokenView>
{
    [Inject] public required ISocialNetwork SocialNetwork { get; init; }
    [Inject] public required IConfigLoaderService ConfigLoaderService { get; init; }
    [Inject] public required BootstrapSettings Settings { get; init; }

    public override void OnRegister()
    {
        base.OnRegister();
        Play(Sounds.Canak);
        // Goes through the translation lookup, so that a catalogue can name another picture.
        View.ShareImage.AssetName = _("Share-Tr");
        OnClick(View.ShareButton, OnClicked);
    }

    void OnClicked()
    {
        // The share site from the settings wins; when it is empty, the loaded configuration's
        // root_path is used. Trailing slashes are trimmed below, so that the path is not joined
        // with two.
        var site = Settings.ShareSiteURL.Length > 0 ? Settings.ShareSiteURL : ConfigLoaderService.Config?.root_path;
        SocialNetwork.ShareLink($"{site?.TrimEnd('/')}/share/fb.php?g={ZRGameManager.GameId}&t=2&v=1");
        Close();
    }
}
