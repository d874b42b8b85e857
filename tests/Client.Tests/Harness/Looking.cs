using Zelvendo.Client.Table.Contract;
using Zelvendo.Engine.Rendering;

namespace Zelvendo.Client.Tests.Harness;

/// <summary>What a player sees: the nodes that are shown, their texts, and a picture of it all.</summary>
public static class Looking
{
    extension(TableSummary summary)
    {
        /// <summary>Stake, type, turn time and winning score, as they read.</summary>
        public string[] Figures => [summary.BetText.Text, summary.TypeText.Text, summary.TimeText.Text, summary.ScoreText.Text];
    }

    extension(TestGame game)
    {
        public List<T> FindAll<T>() =>
            [.. game.Stage.Root.Descendants().Where(node => node.IsShown && node.IsStarted).OfType<T>()];

        public bool Shows<T>() => game.FindAll<T>().Count > 0;

        /// <summary>Waits until a node of that class is shown, and returns the last one.</summary>
        public T Find<T>(float limit = 30)
        {
            game.RunUntil(game.Shows<T>, limit, typeof(T).Name);
            return game.FindAll<T>()[^1];
        }

        public void WaitUntilGone<T>(float limit = 30) => game.RunUntil(() => !game.Shows<T>(), limit, $"{typeof(T).Name} to go");

        public List<string> VisibleTexts() =>
            [.. game.FindAll<Label>().Select(label => label.PlainText).Where(text => text.Length > 0)];

        /// <summary>Whether any shown label contains <paramref name="text"/>.</summary>
        public bool Reads(string text) => game.VisibleTexts().Any(shown => shown.Contains(text, StringComparison.Ordinal));

        /// <summary>
        /// Lets animations settle, then saves artifacts/screens/&lt;language&gt;/&lt;name&gt;.png for people to look at.
        /// It fails when a text had to be cut short, unless <paramref name="mayTruncate"/> is set.
        /// </summary>
        public void SavePicture(string name, float settleSeconds = 0.6f, bool mayTruncate = false)
        {
            game.Stage.Input.LosePointer();
            game.Run(settleSeconds);
            var folder = Directory.CreateDirectory(Path.Combine(Repository.Root, "artifacts", "screens", game.Language));
            using var picture = Snapshot.Take(game.Stage, keepArt: true);
            File.WriteAllBytes(Path.Combine(folder.FullName, $"{name}.png"), picture.ToPng());
            if (!mayTruncate)
                Assert.Empty(game.FindAll<Label>().Where(label => label.IsTruncated).Select(label => label.PlainText));
        }
    }
}
