using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Engine.Input;

namespace Zelvendo.Client.Tests.Harness;

/// <summary>What a player does with pointer and keyboard. Everything goes through real hit-testing and takes a frame.</summary>
public static class Gestures
{
    const float PatienceSeconds = 5;

    extension(TestGame game)
    {
        /// <summary>
        /// Clicks a node once it can be reached, scrolling to it if need be. Fails when something keeps covering it.
        /// </summary>
        public void Click(Node node) => game.ClickAt(game.Reach(node));

        /// <summary>
        /// Clicks the reachable button that reads as the Turkish <paramref name="text"/> does in the game's language.
        /// </summary>
        public void Click(string text)
        {
            Button? Match() => game.FindAll<Button>()
                .LastOrDefault(button => button.IsLabelled(text) && game.ReachablePoint(button) is not null);
            game.RunUntil(() => Match() is not null, PatienceSeconds, $"a button \"{text}\"");
            game.Click(Match()!);
        }

        /// <summary>Clicks a button once it is shown and its lock has passed.</summary>
        public void ClickWhenReady(Button button, float limit = 40)
        {
            game.RunUntil(() => button is { IsShown: true, Interactable: true }, limit, $"{button} to be ready");
            game.Click(button);
        }

        /// <summary>
        /// Waits for an alert, presses one of its buttons and lets what that sends be answered. Returns its text.
        /// </summary>
        public string AnswerAlert(string button = "KAPAT")
        {
            var alert = game.Find<AlertView>();
            var text = alert.Text.PlainText;
            game.Click(alert.ButtonContainer.Children.OfType<Button>().Single(choice => choice.IsLabelled(button)));
            game.RunUntil(() => alert.IsDestroyed);
            game.Step();
            return text;
        }

        /// <summary>A press and a release within one frame, at a point in screen pixels from the bottom-left corner.</summary>
        public void ClickAt(Vector2 point)
        {
            game.Frames.HandleInput(() =>
            {
                game.Stage.Input.Press(point);
                game.Stage.Input.Release(point);
            });
            game.Step();
        }

        public void Drag(Node node, Vector2 by, int frames = 6) => game.Drag(game.Reach(node), by, frames);

        public void Drag(Vector2 from, Vector2 by, int frames = 6)
        {
            game.Stage.Input.Press(from);
            for (var frame = 1; frame <= frames; frame++)
            {
                game.Step();
                game.Stage.Input.MovePointer(from + by * frame / frames);
            }

            game.Stage.Input.Release(from + by);
            game.Step();
        }

        /// <summary>Clicks into a field and types over what it holds.</summary>
        public void Type(InputField field, string text)
        {
            game.Click(field);
            game.Stage.Input.PressKey(new(Key.A, Control: true));
            game.Stage.Input.PressKey(new(Key.Backspace));
            game.Stage.Input.Type(text);
            game.Step();
        }

        public void Press(Key key)
        {
            game.Stage.Input.PressKey(new(key));
            game.Stage.Input.ReleaseKey(key);
            game.Step();
        }

        /// <summary>A point at which a click would reach the node, or none while it is hidden or covered.</summary>
        public Vector2? ReachablePoint(Node node)
        {
            float[] fractions = [0.5f, 0.25f, 0.75f, 0.08f, 0.92f];
            var points = from y in fractions
                         from x in fractions
                         select Vector2.Transform(node.Rect.Min + node.Size * new Vector2(x, y), node.ToScreen);
            var handler = node.Closest<IPressHandler>();
            return points.Cast<Vector2?>().FirstOrDefault(point => game.Stage.Input.HitTest(point!.Value) is { } hit
                && (handler is null ? hit.IsWithin(node) : hit.Closest<IPressHandler>() == handler));
        }

        Vector2 Reach(Node node)
        {
            game.RunUntil(() => node.IsShown && node.IsStarted, PatienceSeconds, $"{node} to be shown");
            if (node.Parent?.Closest<ScrollView>() is { } view)
                ScrollToShow(view, node);
            game.RunUntil(() => game.ReachablePoint(node) is not null, PatienceSeconds, $"{node} to be uncovered");
            return game.ReachablePoint(node)!.Value;
        }
    }

    static bool IsLabelled(this Button button, string text) => button.Text == _(text) || button.Text == text;

    /// <summary>Scrolls just far enough to show a node of the content whole, as a player who drags the list would.</summary>
    static void ScrollToShow(ScrollView view, Node node)
    {
        var (own, area) = (view.Rect, new Rect(view.FromScreen(node.ScreenRect.Min), view.FromScreen(node.ScreenRect.Max)));
        var (before, after) = view.IsHorizontal
            ? (own.Min.X - area.Min.X, area.Max.X - own.Max.X)
            : (area.Max.Y - own.Max.Y, own.Min.Y - area.Min.Y);
        view.StopGliding();
        view.Offset += before > 0 ? -before : Math.Max(after, 0);
    }
}
