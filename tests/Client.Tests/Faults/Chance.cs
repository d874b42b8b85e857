/*
 * Draws yes-or-no chances, picks, ranges and points from the caller's Random, so a fixed seed and
 * call order give the same choices again.
 */
namespace Zelvendo.Client.Tests.Faults;

static class Chance
{
    extension(Random random)
    {
        public bool OneIn(int times) => random.Next(times) == 0;

        public T Pick<T>(params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

        public float Between(float least, float most) => float.Lerp(least, most, random.NextSingle());

        public Vector2 PointIn(Rect area) => area.Min + area.Size * new Vector2(random.NextSingle(), random.NextSingle());
    }
}
