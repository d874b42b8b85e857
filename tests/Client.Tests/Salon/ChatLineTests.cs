/*
 * Checks that a chat line turns into rich text with the nickname and the message coloured, while a
 * "<" typed by a player stays plain text.
 */
using Zelvendo.Client.Social.Chat;
using Zelvendo.Engine.Text;

namespace Zelvendo.Client.Tests.Salon;

public sealed class ChatLineTests
{
    /// <summary>
    /// "#1a2B3c" comes out in capitals, "0x00FF0080" loses its last two digits, and a colour that
    /// cannot be read leaves its part without a tag.
    /// </summary>
    [Theory]
    [InlineData("#1a2B3c", "#000000", "<color=#1A2B3C>a&lt;b</color>: <color=#000000>&lt;b>x&lt;/b></color>")]
    [InlineData("", "0x00FF0080", "a&lt;b: <color=#00FF00>&lt;b>x&lt;/b></color>")]
    [InlineData("#000000><size=200", "#00000G", "<color=#000000>a&lt;b</color>: &lt;b>x&lt;/b>")]
    [InlineData("#0000", "#000000\n", "a&lt;b: <color=#000000>&lt;b>x&lt;/b></color>")]
    [InlineData("red", null, "a&lt;b: &lt;b>x&lt;/b>")]
    public void A_line_is_coloured_as_the_colour_helper_reads_it_and_nothing_in_it_opens_a_tag(
        string? nickColor, string? textColor, string expected)
    {
        var line = new ChatLine("a<b", "<b>x</b>", nickColor, textColor).ToRichText();

        // "&lt;" stands for a "<" that opens no tag.
        Assert.Equal(expected.Replace("&lt;", RichText.Escape("<")), line);
        // Whatever the colours, the reader sees the same plain line.
        Assert.Equal("a<b: <b>x</b>", EngineInsides.ReadsAs(line));
    }
}
