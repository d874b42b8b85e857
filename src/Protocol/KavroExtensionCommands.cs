/*
 * Holds wire codes as constants, which the compiler copies into each assembly that uses them, so a
 * changed value needs all of those rebuilt.
 */
namespace Zelvendo.Protocol;

/// <summary>The command codes of the card game itself.</summary>
public static class KavroExtensionCommands
{
    public const string GetScoreboard = "$GST";
    public const string SetFirstCards = "$SFC";
    public const string SetNextPlayer = "$NP";
    public const string MiddleCards = "$MC";
    /// <summary>
    /// One letter apart from &lt;see cref="MiddleCards"/&gt;, so match the whole code.
    /// </summary>
    public const string TurnCards = "$SMC";
    public const string LastCardWinner = "$LMC";
    public const string PlayedCard = "$PC";
    public const string SetHalfGame = "$SHG";
    public const string CardMoveNotAccepted = "$MNA";
}
