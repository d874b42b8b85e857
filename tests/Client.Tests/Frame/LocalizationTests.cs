/*
 * Tests which language the localization service starts in, and what its lookups return when the
 * catalogues cannot be read.
 */
using System.Globalization;
using Zelvendo.Client.Frame;
using Zelvendo.Client.Frame.Localization;

namespace Zelvendo.Client.Tests.Frame;

public sealed class LocalizationTests : FrameFixture
{
    [Theory]
    [InlineData(SystemLanguage.Unknown, "tr-TR", SystemLanguage.Turkish)]
    [InlineData(SystemLanguage.Unknown, "de-DE", SystemLanguage.English)]
    [InlineData(SystemLanguage.Unknown, "", SystemLanguage.English)]
    [InlineData(SystemLanguage.Turkish, "en-US", SystemLanguage.Turkish)]
    [InlineData(SystemLanguage.English, "tr-TR", SystemLanguage.English)]
    public void The_setting_wins_then_the_device_then_English(SystemLanguage setting, string device, SystemLanguage chosen)
    {
        (ZRManager.DefaultLanguage, CultureInfo.CurrentUICulture) = (setting, new(device));

        // The service picks its language while it is created, so the setting and the device
        // culture are put in place before.
        var service = Binder.Create<Service>();

        // The choice is also written back: Unknown on a tr-TR device turns DefaultLanguage into
        // Turkish.
        Assert.Equal((chosen, chosen), (service.GetCurrentLanguage(), ZRManager.DefaultLanguage));
        Assert.False(service.ChangeLanguage(chosen));
    }

    [Fact]
    public void With_unreadable_catalogues_the_ids_are_shown_and_no_lookup_fails()
    {
        // OpenResource is replaced before injection, because the catalogue is opened during it.
        var service = Binder.Inject(new Service { OpenResource = _ => new MemoryStream([1, 2, 3]) });

        Assert.Contains("LocalizationService: Cant create catalog", Logged);
        Assert.Equal(SystemLanguage.Unknown, service.GetCurrentLanguage());
        // The first id serves even for a count of 5, and its placeholder is still filled.
        Assert.Equal("5 Oyuncu", service._n("{0} Oyuncu", "{0} Oyuncular", 5, 5));
        Assert.Equal("{{ :}", service._("{{ :}"));
        // A text that cannot be formatted, here for want of a second argument, comes back as it
        // stands.
        Assert.Equal("{0} ve {1}", service._("{0} ve {1}", "one argument"));
    }
}
