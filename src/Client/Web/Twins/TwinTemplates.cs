using Zelvendo.Client.Lobby.Settings;
using Zelvendo.Client.Table.Screen;

namespace Zelvendo.Client.Web.Twins;

static class TwinTemplates
{
    [Template($"Views/{WideLayoutConfig.ViewFolder}/{nameof(WebGLSettingsView)}")]
    public static WebGLSettingsView Settings() => SettingsTemplate.LayOut(new WebGLSettingsView());

    /// <summary>The salon's chat and users open on the side of the buttons that call them, clear of the own hand.</summary>
    [Template($"Views/{WideLayoutConfig.ViewFolder}/{nameof(WebGLIngameView)}")]
    public static WebGLIngameView Table()
    {
        var view = IngameTemplate.Arrange(new WebGLIngameView());
        view.RoomUserListContainer.OnLayer(Layer.SidePanel).Sized(340, 384).At(Anchor.TopRight, -24, -88);
        return view.With(
            view.RoomChatContainer.Fill().OnLayer(Layer.SidePanel + 1).With(view.RoomChat.At(Anchor.BottomRight, -88, 16)));
    }
}
