using Zelvendo.Client.Social.Chat;
using Zelvendo.Engine.Text;

namespace Zelvendo.Client.Tests.Salon;

public sealed class ChatLineTests
{
    [Theory]
    [InlineData("#1a2B3c", "#000000", "<color=#1a2B3c>a&lt;b</color>: <color=#000000>&lt;b>x&lt;/b></color>")]
    [InlineData("", "#000000", "a&lt;b: <color=#000000>&lt;b>x&lt;/b></color>")]
    [InlineData("#000000><size=200", "#00000G", "a&lt;b: &lt;b>x&lt;/b>")]
    [InlineData("#00000000", "#000000\n", "a&lt;b: &lt;b>x&lt;/b>")]
    [InlineData("red", null, "a&lt;b: &lt;b>x&lt;/b>")]
    public void Neither_a_text_nor_a_colour_can_open_a_tag(string? nickColor, string? textColor, string expected)
    {
        var line = new ChatLine("a<b", "<b>x</b>", nickColor, textColor).ToRichText();

        // "&lt;" stands for a "<" that opens no tag.
        Assert.Equal(expected.Replace("&lt;", RichText.Escape("<")), line);
        Assert.Equal("a<b: <b>x</b>", RichText.Strip(line));
    }
}
