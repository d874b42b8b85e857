/*
 * Plays one run of the level banner on a node that the view keeps and reuses. Each new level sets
 * the starting state again and begins the run afresh.
 */
using System.Globalization;
using Zelvendo.Client.Session.Pushes;

namespace Zelvendo.Client.Table.Screen;

/// <summary>Celebrates a new level with a banner that springs up and fades away.</summary>
sealed class LevelBanner : TableCollaborator
{
    const float FadeSeconds = 0.5f, SpringSeconds = 2, StaySeconds = 1;

    [Inject] public required LevelChangedSignal LevelChanged { get; init; }

    protected override void OnRegister() => Mediator.Listen(LevelChanged, OnLevelChanged);

    void OnLevelChanged(KeyValueObject data)
    {
        var banner = View.LevelChangedView;
        View.LevelText.Text = data.GetInt(LevelKeys.Level).ToString(CultureInfo.InvariantCulture);
        // Without this, the waiting fade-out of an earlier level would hide the new banner too
        // soon.
        banner.KillTweens();
        (banner.Scale, banner.Alpha, banner.Active) = (new(0.1f), 0, true);
        banner.FadeTo(1, FadeSeconds);
        banner.ScaleTo(1, SpringSeconds).Eased(Ease.OutElastic);
        // The fade-out waits 2 + 1 = 3 seconds, so the banner is gone after 3.5.
        banner.FadeTo(0, FadeSeconds).Delay(SpringSeconds + StaySeconds).OnComplete(() => banner.Active = false);
    }
}
