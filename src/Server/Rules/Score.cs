/*
 * Holds one total per side, so hands can be scored side by side through Of, added up with the plus
 * operator, and compared through Leader; the default value is zero for both.
 */
namespace Zelvendo.Server.Rules;

/// <summary>The points of both sides.</summary>
public readonly record struct Score(int Odd, int Even)
{
    /// <summary>Null at a tie.</summary>
    public Side? Leader => Odd == Even ? null : Odd > Even ? Side.Odd : Side.Even;

    public int this[Side side] => side == Side.Odd ? Odd : Even;

    public static Score Of(Func<Side, int> points) => new(points(Side.Odd), points(Side.Even));

    public static Score operator +(Score left, Score right) => new(left.Odd + right.Odd, left.Even + right.Even);
}
