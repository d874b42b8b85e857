namespace Zelvendo.Protocol;

/// <summary>
/// The keys and values of the marquee list: "$GTM", which the root administrator asks for and the server answers, and "$VTM",
/// the administrator's verdict on one line. Server and client read them from here alone.
/// </summary>
public static class MarqueeKeys
{
    /// <summary>
    /// "$GTM" from the server: the lines, newest first, each with <see cref="Id"/>, <see cref="Sender"/>, <see cref="Text"/>,
    /// <see cref="Date"/> and <see cref="IsApproved"/>.
    /// </summary>
    public const string Lines = "m";

    /// <summary>A line's number, and "$VTM" to the server: the line judged.</summary>
    public const string Id = "id";

    /// <summary>A line's sender: the screen name of the VIP who broke the pot.</summary>
    public const string Sender = "un";

    /// <summary>A line's text, in the reader's language.</summary>
    public const string Text = "m";

    /// <summary>When the line was posted, as a text.</summary>
    public const string Date = "d";

    /// <summary>A line's mark: 1 once it is approved, else 0.</summary>
    public const string IsApproved = "v";

    /// <summary>"$VTM" to the server: <see cref="Approve"/> or <see cref="Delete"/>.</summary>
    public const string Verdict = "s";

    /// <summary>The <see cref="Verdict"/> that takes the line off the list.</summary>
    public const int Delete = 0;

    /// <summary>The <see cref="Verdict"/> that sends the line once to everybody online.</summary>
    public const int Approve = 1;
}
