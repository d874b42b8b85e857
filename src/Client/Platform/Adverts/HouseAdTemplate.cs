/*
 * Lays out the house advert: a top row, the felt stage, the progress bar and a note. Jacks, Gifts
 * and Pot are handed over as functions, which HouseAdViewMediator calls in turn to fill Screen.
 * Three scenes in 9 seconds get 3 each and start to fade out at 2.75, so a scene's one-time
 * animations have to end before that.
 */
using Zelvendo.Client.Frame.Cards;

namespace Zelvendo.Client.Platform.Adverts;

static class HouseAdTemplate
{
    [Template("Views/HouseAdView")]
    public static HouseAdView Build() => new HouseAdView
    {
        Scenes = [Jacks, Gifts, Pot],
        Screen = new Node { ClipsChildren = true },
        Countdown = Labels.Strong().Light(),
        Progress = new Box { Color = Finish.Gold.Top, BottomColor = Finish.Gold.Bottom, Radius = Box.Round }.Fill(),
        CloseButton = Buttons.Close(),
    }.Modal(view =>
    [
        Panels.Glass(radius: 28).Tinted(Palette.Night).Width(960).Set(frame => frame.Layout = new ColumnLayout(16, 24)).With(
            Layout.Row(gap: 16).With(
                Art.Picture("Common/logo", height: 56),
                Layout.Spacer(),
                Panels.Pill("Icons/clock", view.Countdown),
                view.CloseButton),
            new Box { Color = Palette.Felt, BottomColor = Color.Lerp(Palette.Felt, Palette.Night, 0.6f), Radius = 20 }.Height(460)
                .With(view.Screen.Fill()),
            new Box { Color = Palette.Steel, Radius = Box.Round }.Height(12).With(view.Progress),
            Labels.Note(_("Bağlı bir reklam ağı yok: bu, Kavro'nun kendi tanıtımı. Erken kapatırsanız ödül verilmez."), 18)
                .Light().Centered()),
    ]);

    /// <summary>The four jacks fan out.</summary>
    static Node Jacks() => Scene(_("Valeyi sakla, yeri topla!"), [.. Enumerable.Range(0, 4).Select(i =>
    {
        var value = Card.GetValue((CardSuit)(i + 1), CardType.Jack);
        // The pivot lies 0.6 of the height, 138 units, below the card's lower edge; all four cards
        // share it, so turning them spreads a fan.
        var card = Art.Picture($"Cards/{value}", height: 230).At(Anchor.Center, pivot: new(0.5f, -0.6f), y: -250);
        // Gives 27, 9, -9 and -27 degrees, symmetric about the upright.
        card.RotateTo(27 - i * 18, 0.7f).Delay(0.3f).Eased(Ease.OutBack);
        return card;
    })]);

    /// <summary>Gifts pop up one by one, and bob.</summary>
    static Node Gifts() => Scene(
        _("Arkadaşlarına bir çay ısmarla!"),
        [.. new[] { "baklava", "simit", "tea", "turkish-coffee", "bouquet" }.Select((name, i) =>
        {
            // Runs from -2 to 2, which puts the five gifts at x -340 to 340; a list of another
            // length would no longer be centred.
            var fromMiddle = i - 2;
            var gift = Art.Picture($"Gifts/{name}", height: fromMiddle == 0 ? 210 : 140).At(fromMiddle * 170, 0);
            gift.MoveYTo(16, 0.6f).Delay(i * 0.15f).Eased(Ease.InOutSine).Loops(Tween.Forever, yoyo: true);
            // The middle gift comes at 0.1 s, its neighbours at 0.3 and the outer two at 0.5.
            return PopUp(gift, delay: 0.1f + Math.Abs(fromMiddle) * 0.2f);
        })]);

    /// <summary>The pot trembles between two heaps of chips.</summary>
    static Node Pot()
    {
        var pot = Art.Picture("Table/pot", height: 280);
        // Waits until the last chips are up, at 0.6 + 0.45 = 1.05 s, and ends at 2.4, before the
        // scene fades.
        pot.Shake(duration: 1.2f, strength: 8, vibrato: 18).Delay(1.2f);
        return Scene(
            _("Üç kavro yap, çanağı kır!"),
            PopUp(Art.Picture("Shop/chips-4", height: 170).At(-250, -50), delay: 0.4f),
            PopUp(Art.Picture("Shop/chips-5", height: 170).At(250, -50), delay: 0.6f),
            PopUp(pot, delay: 0.1f));
    }

    static Node Scene(string slogan, params Node[] pictures) => new Node().With(
        new Node().At(0, 44).With(Art.Rays(620).Set(rays => rays.Alpha = 0.5f)).With(pictures),
        Labels.Title(slogan).Set(title => title.FontSize = 40).At(Anchor.Bottom, y: 32));

    static Node PopUp(Node picture, float delay)
    {
        // Set at once, because the delayed tween would leave the picture at full size until it
        // starts.
        picture.Scale = Vector2.Zero;
        picture.ScaleTo(1, 0.45f).Delay(delay).Eased(Ease.OutBack);
        return picture;
    }
}
