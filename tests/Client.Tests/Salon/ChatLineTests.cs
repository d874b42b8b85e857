using Zelvendo.Client.Social.Chat;
using Zelvendo.Engine.Text;

namespace Zelvendo.Client.Tests.Salon;

public sealed class ChatLineTests
{
    [Theory]
    [InlineData("#1a2B3c", "#000000", "<color=#1a2B3c>a< b</color>: <color=#000000>< b>x< /b></color>")]
    [InlineData("", "#000000", "a< b: <color=#000000>< b>x< /b></color>")]
    [InlineData("#000000><size=200", "#00000G", "a< b: < b>x< /b>")]
    [InlineData("#00000000", "#000000\n", "a< b: < b>x< /b>")]
    [InlineData("red", null, "a< b: < b>x< /b>")]
    public void Neither_a_text_nor_a_colour_can_open_a_tag(string? nickColor, string? textColor, string expected)
    {
        var line = new ChatLine("a<b", "<b>x</b>", nickColor, textColor).ToRichText();

        Assert.Equal(expected, line);
        Assert.Equal("a< b: < b>x< /b>", RichText.Strip(line));
    }
}
