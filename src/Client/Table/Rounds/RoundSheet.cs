using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Table.Rounds;

/// <summary>
/// A sheet that lies on the felt between games. It dims nothing, so that seats, menu and chat stay within reach.
/// </summary>
static class RoundSheet
{
    /// <summary>Between the top seat's name plate and the card table's waiting banner.</summary>
    const float CentreY = 24;

    const float AppearSeconds = 0.3f;

    public static T OnFelt<T>(this T view, Func<T, Node> sheet)
        where T : FeltView
    {
        var content = view.Sheet = sheet(view).At(0, CentreY);
        (content.Scale, content.Alpha) = (new(0.9f), 0);
        content.ScaleTo(1, AppearSeconds).Eased(Ease.OutBack);
        content.FadeTo(1, AppearSeconds);
        return view.Fill().OnLayer(Layer.RoundOverlay).With(content);
    }
}
