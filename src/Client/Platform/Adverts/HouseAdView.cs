namespace Zelvendo.Client.Platform.Adverts;

/// <summary>The game's own advert: a few animated scenes under a countdown. It closes itself when that ends.</summary>
public sealed class HouseAdView : View
{
    public const float Seconds = 9;

    /// <summary>Whether the countdown ran to its end.</summary>
    public bool WasWatched { get; set; }

    /// <summary>Shown one after another, for equal times. Each starts its own animation when it is made.</summary>
    public required IReadOnlyList<Func<Node>> Scenes { get; init; }

    public required Node Screen { get; init; }
    public required Label Countdown { get; init; }
    public required Node Progress { get; init; }
    public required Button CloseButton { get; init; }
}

public sealed class HouseAdViewMediator : ScreenMediator<HouseAdView>
{
    const float SceneFadeSeconds = 0.25f;

    public override void OnRegister()
    {
        OnClick(View.CloseButton, Close);
        ShowScene(0);
        ShowProgress(0);
        Tween.Value(0, 1, HouseAdView.Seconds, ShowProgress).Eased(Ease.Linear).OwnedBy(View).OnComplete(() =>
        {
            View.WasWatched = true;
            Close();
        });
    }

    void ShowProgress(float progress)
    {
        View.Progress.AnchorMax = new(progress, 1);
        View.Countdown.Text = _("Ödüle {0} sn", (int)MathF.Ceiling(HouseAdView.Seconds * (1 - progress)));
    }

    void ShowScene(int index)
    {
        View.Screen.DestroyChildren();
        var scene = View.Scenes[index]().Fill();
        View.Screen.Add(scene);
        scene.Alpha = 0;
        scene.FadeTo(1, SceneFadeSeconds);
        if (index + 1 < View.Scenes.Count)
        {
            var fadeOutAt = HouseAdView.Seconds / View.Scenes.Count - SceneFadeSeconds;
            scene.FadeTo(0, SceneFadeSeconds).Delay(fadeOutAt).OnComplete(() => ShowScene(index + 1));
        }
    }
}
